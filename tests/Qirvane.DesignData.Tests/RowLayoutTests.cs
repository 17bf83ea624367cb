/*
 * Encodes one fresh row per listed table and compares the number of bytes with a pinned total.
 * Alloc makes the row, its EncodeDecode writes the fields into an empty coder, and GetEncodeInfo
 * gives the size. A changed total means that files written with the former layout no longer match
 * the row class.
 */
using Qirvane.DesignData.Engine;

namespace Qirvane.DesignData.Tests;

/// <summary>
/// Rows carry no lengths in the file, so one field of the wrong width misreads every later row. A fresh row writes
/// empty texts and arrays as two bytes each, so its length pins the kinds of its fields down.
/// </summary>
public sealed class RowLayoutTests
{
    /// <summary>
    /// LanguageEnglish gives 4 because its key and its value are empty texts of two bytes each. An
    /// odd total, such as 37 for EquipEnchant, needs an odd number of one-byte fields.
    /// </summary>
    [Theory]
    [InlineData(rtDataEnum.TABLE.LanguageEnglish, 4)]
    [InlineData(rtDataEnum.TABLE.KeyValue, 12)]
    [InlineData(rtDataEnum.TABLE.Unit, 40)]
    [InlineData(rtDataEnum.TABLE.Player, 82)]
    [InlineData(rtDataEnum.TABLE.Guardian, 60)]
    [InlineData(rtDataEnum.TABLE.Monster, 62)]
    [InlineData(rtDataEnum.TABLE.CharExpLevel, 20)]
    [InlineData(rtDataEnum.TABLE.GuardianEvolution, 18)]
    [InlineData(rtDataEnum.TABLE.GuardianRevivalWaitTime, 22)]
    [InlineData(rtDataEnum.TABLE.Skill, 102)]
    [InlineData(rtDataEnum.TABLE.Buff, 36)]
    [InlineData(rtDataEnum.TABLE.PlayerSkillLevel, 14)]
    [InlineData(rtDataEnum.TABLE.PlayerSkillpassiveLevel, 14)]
    [InlineData(rtDataEnum.TABLE.Currency, 20)]
    [InlineData(rtDataEnum.TABLE.GuardianItem, 34)]
    [InlineData(rtDataEnum.TABLE.Equip, 34)]
    [InlineData(rtDataEnum.TABLE.RandomboxItem, 18)]
    [InlineData(rtDataEnum.TABLE.PackageItem, 38)]
    [InlineData(rtDataEnum.TABLE.EquipEnchant, 37)]
    [InlineData(rtDataEnum.TABLE.EquipEnchantWingPay, 7)]
    [InlineData(rtDataEnum.TABLE.AdventureStage, 66)]
    [InlineData(rtDataEnum.TABLE.NamedStage, 18)]
    [InlineData(rtDataEnum.TABLE.BossRankStage, 16)]
    [InlineData(rtDataEnum.TABLE.DailyStage, 60)]
    [InlineData(rtDataEnum.TABLE.StageMode, 11)]
    [InlineData(rtDataEnum.TABLE.Tier, 28)]
    [InlineData(rtDataEnum.TABLE.PVPReward, 24)]
    [InlineData(rtDataEnum.TABLE.Quest, 32)]
    [InlineData(rtDataEnum.TABLE.UpgradeMission, 32)]
    [InlineData(rtDataEnum.TABLE.AttendanceNewUserEvent, 8)]
    [InlineData(rtDataEnum.TABLE.Tutorial, 28)]
    [InlineData(rtDataEnum.TABLE.Attribution, 8)]
    public void AFreshRowWritesItsFieldsInTheirWidths(rtDataEnum.TABLE table, int bytes)
    {
        // A new registry for each case keeps index 1 free, so Alloc cannot fail on a duplicate.
        var row = ContainerFixture.NewRegistry().Alloc(table, 1, out _)!;
        using var coder = new rtDataEncodeDecode();
        Assert.True(row.EncodeDecode(ENCODEDECODE.Encode, coder));
        // The coder has taken this one row and nothing else, so its size is the row's length.
        coder.GetEncodeInfo(out _, out var size);
        Assert.Equal(bytes, size);
    }
}
