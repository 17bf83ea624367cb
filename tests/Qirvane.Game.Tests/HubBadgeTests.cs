/*
 * Checks the opening hours of a mode and the text rules of the name and coupon boxes, mostly
 * through static methods that need no scene. The hours depend on TimeManager.Device, which is
 * static, so that test swaps in a fixed clock and puts the system clock back. Only the typing test
 * opens a real nickname box.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

/// <summary>The hub's time rules for the modes open now, and the name and coupon boxes' checks.</summary>
[Collection(FoundationCollection.Name)]
public sealed class HubBadgeTests
{
    /// <summary>
    /// Stands still at the given instant. The zero offset is accepted only for a time not marked as
    /// local, hence the SpecifyKind in the test.
    /// </summary>
    sealed class ManualClock(DateTime now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(now, TimeSpan.Zero);
    }

    /// <summary>
    /// The eleventh is a Monday, the twelfth a Tuesday and the thirteenth a Wednesday, so days 1, 3
    /// and 5 count from Sunday as 0.
    /// </summary>
    [Theory]
    [InlineData("2030-03-11 21:59:59", true)]
    [InlineData("2030-03-11 22:00:00", true)]
    [InlineData("2030-03-11 22:00:01", false)]
    [InlineData("2030-03-12 10:00:00", false)]
    [InlineData("2030-03-13 00:00:00", true)]
    public void A_mode_is_open_on_its_days_from_midnight_up_to_the_first_instant_of_its_hour(string utc, bool bOpen)
    {
        TimeManager.Device = new ManualClock(DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));
        try
        {
            Assert.Equal(bOpen, UIGameModeAdventure.IsOpenNow([1, 3, 5], 22));
        }
        finally
        {
            TimeManager.Device = TimeProvider.System;
        }
    }

    [Theory]
    [InlineData("A-b c1!", "Abc1")]
    [InlineData("영웅 7호", "영웅7호")]
    [InlineData("", "")]
    public void The_boxes_keep_letters_and_digits_of_any_script_in_their_order(string typed, string kept)
    {
        Assert.Equal(kept, UINicknameBox.checkLetterOrDigit(typed));
        Assert.Equal(kept, UICouponBox.checkLetterOrDigit(typed));
    }

    /// <summary>
    /// The lengths step over both limits, 1 to 2 and 12 to 13. The cuneiform name has two
    /// characters in four UTF-16 units, so either way of counting is within the limits and its
    /// refusal is not about length.
    /// </summary>
    [Theory]
    [InlineData("A", false)]
    [InlineData("Ab", true)]
    [InlineData("Abcdefghijkl", true)]
    [InlineData("Abcdefghijklm", false)]
    [InlineData("xXShitXx", false)]
    [InlineData("운영자", false)]
    [InlineData("ＡＤＭＩＮ７", false)]
    [InlineData("Мира", true)]
    [InlineData("\U00012000\U00012001", false)]
    [InlineData("שלום", false)]
    [InlineData("مرحبا", false)]
    public void A_nickname_has_two_to_twelve_characters_the_game_can_show_and_no_bad_word(string name, bool bValid) =>
        Assert.Equal(bValid, UINicknameBox.checkNicknameValidate(name));

    [Fact]
    public void Typing_into_the_nickname_field_leaves_only_letters_and_digits()
    {
        using var f = new UIFixture();
        var b = new UIScreenBuilder("UI_NicknameBox", typeof(UINicknameBox));
        var field = b.Node("Field", 0f, 0f, 400f, 56f).AddComponent<TextInput>();
        b.Set("m_inputField", field);
        f.Add(b.Template);
        var box = f.Open<UINicknameBox>(f.Main, UI_ID.UI_NICKNAME);
        string? made = null;
        box.SetEvent(name => made = name);
        // Assigning the text runs the field's filter at once: the hyphen, space and exclamation
        // mark go, and the five characters left pass the length rule when OK is pressed.
        box.m_inputField!.Text = "Mi-ra 7!";
        Assert.Equal("Mira7", box.m_inputField.Text);
        box.OnClickOK();
        Assert.Equal("Mira7", made);
        Assert.False(box.IsOpened());
    }
}
