/*
 * Checks the main menu's buttons and its notice badge. Menu builds a cut-down menu template with
 * three buttons, the localized labels and one quest icon, which the tests add to the fixture and
 * open on the main stack. One test clicks the buttons and compares the order of callbacks gathered
 * in m_calls; the other steps the host's clock to follow the badge through its silent period. The
 * constructor installs the text the labels look up, and Dispose puts back the shared effect
 * source.
 */
using Qirvane.Engine.Maths;
using Qirvane.Engine.Templates;
using Qirvane.Game.Combat.Effects;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class UIMenuTests : IDisposable
{
    readonly UIFixture m_f = new();
    readonly List<string> m_calls = [];

    /// <summary>
    /// TemplateSource is static and outlives the test, so its value is saved here, before a test
    /// replaces it, and restored in Dispose.
    /// </summary>
    readonly Func<string, Template?> m_previousEffects = EffectObjectPoolManager.TemplateSource;

    public UIMenuTests() => UITexts.Install(("$strKey_Quest_Mission_Name", "Quests"));

    public void Dispose()
    {
        EffectObjectPoolManager.TemplateSource = m_previousEffects;
        m_f.Dispose();
    }

    /// <summary>
    /// The buttons are 160 wide and 200 apart, so a click at x = -200, 0 or 200 hits exactly one of
    /// them.
    /// </summary>
    internal static Template Menu()
    {
        var b = new UIScreenBuilder("UI_Menu", typeof(UIMenu));
        b.Localize(14);
        b.Button("Quest", -200f, 0f, nameof(UIMenu.OnClickQuest));
        b.Button("Post", 0f, 0f, nameof(UIMenu.OnClickPost));
        b.Button("Notice", 200f, 0f, nameof(UIMenu.OnClickNotice));
        var quest = b.Node("QuestIcon", -200f, 40f, 20f, 20f);
        b.Set("m_UIMenuQuest", quest.AddComponent<UIMenuIcon>());
        return b.Template;
    }

    void Record(string name) => m_calls.Add(name);

    [Fact]
    public void A_menu_button_closes_the_menu_first_then_hands_over_and_the_menu_never_pauses()
    {
        var page = new UIScreenBuilder("Page", typeof(UIStackTests.TestPage)).Set("m_nScreenId", (int)UI_ID.UI_INVENTORY);
        m_f.Add(Menu(), page.Template);
        var pauses = 0;
        // Set before the menu opens, so a pause raised by the opening would be counted.
        m_f.Main.SetEvent(_ => pauses++, _ => Record("resume"));
        var menu = m_f.Open<UIMenu>(m_f.Main, UI_ID.UI_MENU);
        Assert.Equal("Quests", menu.m_textLocalize[1]!.Text);
        Assert.Equal("Localize3", menu.m_textLocalize[3]!.SceneObject.Name);
        menu.SetEvent(() => Record("close"), () => Record("quest"), null, null, () => Record("post"), null, null, null, null, null, null, null, null);
        // The notice callback was passed as null, so this click must leave the menu open and
        // record nothing.
        m_f.Click(200f, 0f);
        Assert.True(menu.IsOpened());
        Assert.Empty(m_calls);

        m_f.Click(-200f, 0f);
        Assert.Equal(["resume", "close", "quest"], m_calls);
        Assert.False(menu.IsOpened());
        Assert.Equal(0, pauses);

        // Over another screen the menu still sits at the origin, and the next screen goes below it.
        m_f.Open<UIStackTests.TestPage>(m_f.Main, UI_ID.UI_INVENTORY);
        m_f.Open<UIMenu>(m_f.Main, UI_ID.UI_MENU);
        Assert.Equal(Vector3.Zero, menu.m_PopupCamera!.Transform.LocalPosition);
        var above = m_f.Open<UIStackTests.TestPage>(m_f.Main, UI_ID.UI_INVENTORY);
        Assert.Equal(new Vector3(0f, -1000f, 0f), above.m_PopupCamera!.Transform.LocalPosition);
    }

    [Fact]
    public void An_automatic_badge_is_silenced_for_ten_minutes_then_asks_for_a_recheck()
    {
        var badge = new Template("FX_UI_Notice");
        EffectObjectPoolManager.TemplateSource = name => name == "FX_UI_Notice" ? badge : null;
        m_f.Add(Menu());
        var menu = m_f.Open<UIMenu>(m_f.Main, UI_ID.UI_MENU);
        var icon = menu.m_UIMenuQuest!;
        // The template sets only the quest icon, so an alarm for another item must leave that icon
        // unmarked.
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_Make, true);
        Assert.False(icon.IsNew());
        menu.SetMenuIconAlram(UIMenuItemType.UMIT_Quest, true);
        Assert.True(icon.IsNew());
        Assert.Equal("FX_UI_Notice", icon.Transform.GetChild(0).Name);

        var rechecks = 0;
        icon.SetEvent(() => rechecks++);
        // After this call OnNew(true, false) has no effect until ten minutes have passed.
        icon.OnNew(false, true);
        Assert.False(icon.IsNew());
        m_f.Host.FrameSeconds = 0.25;
        // 590 seconds is still inside the 600; the further 11 below make 601, and the recheck must
        // then fire once.
        m_f.Host.StepSeconds(590);
        icon.OnNew(true, false);
        Assert.False(icon.IsNew());
        Assert.Equal(0, rechecks);
        m_f.Host.StepSeconds(11);
        Assert.Equal(1, rechecks);
        icon.OnNew(true, false);
        Assert.True(icon.IsNew());
        // A single child shows that the second marking did not stack another badge on the first.
        Assert.Single(icon.Transform.Children);
    }
}
