/*
 * Guards the numeric values and storage sizes of the enumerations in CommDefine, because design
 * data carries enum members as numbers and a shifted member would silently change meaning.
 * Reflection covers sizes and gaps, while chosen attribution events are pinned one by one.
 */
using Qirvane.DesignData.Engine;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.DesignData.Tests;

public sealed class EnumerationTests
{
    /// <summary>
    /// Enum.GetValues returns values in ascending order, so a gap or a duplicate breaks the match
    /// with 0 to count - 1.
    /// </summary>
    private static void Contiguous<T>(int count) where T : struct, Enum =>
        Assert.Equal(Enumerable.Range(0, count), Enum.GetValues<T>().Select(v => (int)dataStringToenum.ToNumber(v)));

    [Fact]
    public void AbilitiesAndBuffsRunWithoutGaps()
    {
        // A count of 33 means the values 0 to 32; adding a member requires raising it.
        Contiguous<AbilityType>(33);
        Contiguous<BuffType>(34);
    }

    [Fact]
    public void OnlyThreeEnumerationsAre32Bit()
    {
        // Nested enums outside this list must be stored as a byte.
        var wide = typeof(CommDefine).GetNestedTypes().Where(t => t.IsEnum && Enum.GetUnderlyingType(t) == typeof(int)).Select(t => t.Name);
        Assert.Equal(["ATTRIBUTIONEVENT", "BuffKind", "ShopMarketID"], wide.Order());
        Assert.All(typeof(CommDefine).GetNestedTypes().Where(t => t.IsEnum && !wide.Contains(t.Name)),
            t => Assert.Equal(typeof(byte), Enum.GetUnderlyingType(t)));
    }

    [Theory]
    [InlineData(ATTRIBUTIONEVENT.app_start, 1)]
    [InlineData(ATTRIBUTIONEVENT.cplt_daily_quest, 61)]
    [InlineData(ATTRIBUTIONEVENT.level_warrior_002, 62)]
    [InlineData(ATTRIBUTIONEVENT.level_magicknight_003, 102)]
    [InlineData(ATTRIBUTIONEVENT.level_magicknight_200, 140)]
    [InlineData(ATTRIBUTIONEVENT.stage_clear_001, 181)]
    [InlineData(ATTRIBUTIONEVENT.stage_clear_480, 278)]
    [InlineData(ATTRIBUTIONEVENT.up_ring_myth, 390)]
    [InlineData(ATTRIBUTIONEVENT.arena_tier_legend_1, 551)]
    [InlineData(ATTRIBUTIONEVENT.level_magicknight_002, 578)]
    [InlineData(ATTRIBUTIONEVENT.solvanes_dia_08, 583)]
    public void AttributionEventsKeepTheirNumbers(ATTRIBUTIONEVENT member, int number)
    {
        // Numbers do not follow the names: level_magicknight_003 is 102 but level_magicknight_002
        // is 578, so sorting the members would break them.
        Assert.Equal(number, (int)member);
    }

    [Fact]
    public void AttributionEventsAreNumberedOneTo583()
    {
        // This numbering starts at 1, unlike the ones checked by Contiguous.
        Assert.Equal(Enumerable.Range(1, 583), Enum.GetValues<ATTRIBUTIONEVENT>().Select(v => (int)v));
    }
}
