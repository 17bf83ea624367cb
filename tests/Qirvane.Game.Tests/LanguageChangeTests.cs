/*
 * Checks that text already on a screen follows a change of language. Both tests install one
 * string, open a screen, install the same key with a Korean value, trigger the reset and let the
 * host run before reading the label. The first goes through the main stack's StartResetLang, the
 * second through UIChangeLanguage.ResetScreens for a screen on the system stack.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.Screens.Hero;
using Qirvane.Game.Screens.Lobby;
using Qirvane.Game.Screens.Modes.Duel;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class LanguageChangeTests
{
    [Fact]
    public void A_change_of_language_fills_the_arenas_main_panel_labels_again()
    {
        using var f = new UIFixture();
        UITexts.Install(("$strKey_PvP_My_Battle_Power", "Battle power"));
        var b = new UIScreenBuilder("UI_PvP", typeof(UIPvP));
        var info = b.Node("info", 0f, 0f, 10f, 10f);
        b.Set(nameof(UIPvP.MyBattleInfo), info.AddComponent<UIPvPMyBattleInfo>());
        b.Label("power_tag", parent: info);
        f.Add(b.Template);
        var arena = f.Open<UIPvP>(f.Main, UI_ID.UI_PVP);
        var tag = arena.GetComponentsInChildren<Label>().Single(l => l.Name == "power_tag");
        // The array is assigned on the opened screen, so SetLocalize has to be called by hand for
        // the first fill.
        arena.MyBattleInfo!.m_textLocalize = [tag];
        arena.MyBattleInfo.SetLocalize();
        Assert.Equal("Battle power", tag.Text);

        UITexts.Install(("$strKey_PvP_My_Battle_Power", "전투력"));
        f.Main.StartResetLang();
        // The reset gets half a second of host time to finish before the label is read.
        f.Host.StepSeconds(0.5);
        Assert.Equal("전투력", tag.Text);
    }

    [Fact]
    public void A_change_of_language_fills_the_notices_of_the_second_stack_again()
    {
        using var f = new UIFixture();
        UITexts.Install(("$strKey_Hero_Battle_Power", "Battle Power"));
        var b = new UIScreenBuilder("UI_BattlePower", typeof(UIBattlePower)).Localize(1);
        f.Add(b.Template);
        var notice = f.Open<UIBattlePower>(f.System, UI_ID.UI_BATTLE_POWER);
        Assert.Equal("Battle Power", notice.m_textLocalize[0]!.Text);
        // The notice is closed before the language changes, so the last assertion covers a screen
        // that is no longer open.
        notice.Close();

        UITexts.Install(("$strKey_Hero_Battle_Power", "전투력"));
        UIChangeLanguage.ResetScreens();
        f.Host.StepSeconds(0.5);
        Assert.Equal("전투력", notice.m_textLocalize[0]!.Text);
    }
}
