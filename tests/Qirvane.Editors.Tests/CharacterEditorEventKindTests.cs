/*
 * Takes one event kind at a time through its whole life in the character editor: added from the
 * list, given its parameter, confirmed, then deleted. The theory gets its kinds from the editor's
 * own list, while s_kinds holds the text to type for each and the way to read it back. After both
 * confirms the model is read again from its saved file, so the test proves what was written and
 * not just what the editor shows. The steps depend on each other, as each popup is opened by the
 * click before it.
 */
using Qirvane.Editors.Character;
using Qirvane.Editors.Common;
using Qirvane.Engine.Canvas;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.DesignData;

namespace Qirvane.Editors.Tests;

/// <summary>Every event kind the editor offers, added, edited and deleted by pointer and keys, as the saved file shows.</summary>
public sealed class CharacterEditorEventKindTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each kind starts with a fixture of
    /// its own and Dispose ends it.
    /// </summary>
    readonly CharacterEditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    // Effects and sounds the game has: a save that names one it lacks is refused.
    static readonly Dictionary<string, (string Typed, Func<AniEventInfo, string?> Read)> s_kinds = new()
    {
        ["OnEvent_AttackHit"] = ("FX_Hit_Test", static e => ((AniEvent_AttackHit)e).m_strEffectName),
        ["OnEvent_ShowEffect"] = ("FX_Area_Fire", static e => ((AniEvent_ShowEffect)e).m_strEffectName),
        ["OnEvent_HideEffect"] = ("FX_Area_Fire", static e => ((AniEvent_String)e).m_strValue),
        ["OnEvent_CameraShaking"] = ("Shake_Light", static e => ((AniEvent_String)e).m_strValue),
        ["OnEvent_SoundPlay"] = ("SFX_Hit_Fire", static e => ((AniEvent_String)e).m_strValue),
        ["OnEvent_SoundStop"] = ("Swing_1", static e => ((AniEvent_String)e).m_strValue),
        ["OnEvent_Dash_Start"] = ("", static _ => ""),
        ["OnEvent_WeaponTrailStart"] = ("Dummy_Weapon_R", static e => ((AniEvent_Trail)e).m_strTrailName),
        ["OnEvent_WeaponTrailEnd"] = ("Dummy_Weapon_R", static e => ((AniEvent_Trail)e).m_strTrailName),
        ["OnEvent_ShowSkillEffect"] = ("SAT_BuffTime", static e => ((AniEvent_ShowSkillEffect)e).m_eSkillAbilityType.ToString()),
        ["OnEvent_HideSkillEffect"] = ("FX_Area_Fire", static e => ((AniEvent_String)e).m_strValue),
    };

    /// <summary>
    /// The cases come from the editor's list, so a kind added there is tested without a change
    /// here, and fails at the lookup until s_kinds has an entry for it.
    /// </summary>
    public static TheoryData<string> Kinds() => [.. UIEventList.EventNames];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_is_added_at_the_shown_time_edited_and_deleted_and_each_confirm_saves(string kind)
    {
        Assert.Equal(11, s_kinds.Count);
        var (typed, read) = s_kinds[kind];
        m_f.LoadModel(CharacterEditorFixture.Hero);
        m_f.SelectState("Attack02");
        // Paused so that the time read next is still the shown time when Add is clicked; the new
        // event must carry exactly that value.
        m_f.Click(m_f.ButtonNamed(m_f.Control.SceneObject, "Pause"));
        var time = m_f.Control.NormalizedTime;
        // The state may already have events, so the checks on the saved file compare with this
        // count.
        var count = m_f.Control.ShownAnimation!.m_listAniEvent.Count;

        m_f.Click(m_f.ButtonNamed(m_f.Control.SceneObject, "Add"));
        m_f.Settle();
        var add = Assert.IsType<UIAddEvent>(m_f.Popups.GetTopPopUpUI());
        var captions = add.GetComponentsInChildren<Label>().Select(l => l.Text).ToList();
        Assert.Contains(qirDataManager.ToLocalize("$strKey_Tool_Add_Event_Title"), captions);
        Assert.Contains(qirDataManager.ToLocalize("$strKey_Tool_Chosen"), captions);
        // The second tab puts the new event on layer LT_2. Together with the kind, that picks it
        // out of the saved list below.
        m_f.Click(m_f.ButtonNamed(add.SceneObject, "Tab2"));
        m_f.Click(add.m_UIEventList!.Items.OfType<UIEventListItem>().First(i => i.EventName == kind));
        Assert.Equal(kind, add.SelectedName);
        m_f.Click(m_f.ButtonNamed(add.SceneObject, "Next"));

        m_f.Settle();
        var edit = Assert.IsType<UIEditEvent>(m_f.Popups.GetTopPopUpUI());
        var added = edit.EditedEvent!;
        Assert.Equal(kind, added.m_strEventName);
        Assert.Equal(time, added.m_fEventTimeScale);
        Assert.Equal((int)LayerTab.LT_2, added.m_nLayerNumberForTool);
        // An empty text marks a kind without parameters, such as OnEvent_Dash_Start, for which the
        // edit popup must show no first row.
        if (typed.Length > 0)
        {
            var row = edit.m_UIEventParamList!.Row(0)!;
            m_f.Type(row.m_input!, typed);
        }
        else
        {
            Assert.Null(edit.m_UIEventParamList!.Row(0));
        }
        m_f.Click(m_f.ButtonNamed(edit.SceneObject, "OK"));
        Assert.False(edit.IsOpened());

        // Read from the file after OK, with no separate save step: confirming the edit is what
        // writes it.
        var saved = m_f.ReadSaved(CharacterEditorFixture.Hero).GetAniInfo("Attack02")!.m_listAniEvent;
        Assert.Equal(count + 1, saved.Count);
        var written = Assert.Single(saved, e => e.m_strEventName == kind && e.m_nLayerNumberForTool == (int)LayerTab.LT_2);
        // The reader returns the field as text, the enum of OnEvent_ShowSkillEffect by its name,
        // and null counts as empty.
        Assert.Equal(typed, read(written) ?? "");
        Assert.Equal(time, written.m_fEventTimeScale);

        // The new event is still the selected one, the same object the popup edited, so Delete
        // acts on it without another click.
        Assert.Same(added, m_f.Control.SelectedEvent);
        m_f.Click(m_f.ButtonNamed(m_f.Control.SceneObject, "Delete"));
        m_f.Settle();
        var box = Assert.IsType<UIMessageBoxForTool>(m_f.Popups.GetTopPopUpUI());
        // The question names the kind on its first line, which shows that the box is about this
        // event.
        Assert.Equal(kind + "\n" + UIAnimationEventControl.DeleteQuestion, box.m_textDescription!.Text);
        m_f.Click(box.m_transYes!.SceneObject.GetComponentInChildren<Button>()!);
        Assert.False(box.IsOpened());
        // Yes saves as well: the file is back at the first count, and the list in memory no longer
        // holds the event.
        Assert.Equal(count, m_f.ReadSaved(CharacterEditorFixture.Hero).GetAniInfo("Attack02")!.m_listAniEvent.Count);
        Assert.DoesNotContain(added, m_f.Control.ShownAnimation!.m_listAniEvent);
    }
}
