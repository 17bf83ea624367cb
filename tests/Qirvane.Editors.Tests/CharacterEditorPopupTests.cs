/*
 * Checks the event edit popup, the model picker and the animation state box through a headless
 * editor. The popup tests open the popup on an event, type into its numbered rows and confirm with
 * OK, then read the event's fields, since typed text reaches the event only at that point. The
 * picker tests filter and reopen the model list, and fold the state box frame by frame. Pointer
 * clicks depend on where widgets stand, so a popup must finish growing before it is clicked.
 */
using Qirvane.Editors.Character;
using Qirvane.Editors.Common;
using Qirvane.Game.Combat.Animation;
using static Qirvane.DesignData.Engine.CommDefine;

namespace Qirvane.Editors.Tests;

/// <summary>The edit popup's rows and what they write back, and the two pickers.</summary>
public sealed class CharacterEditorPopupTests : IDisposable
{
    readonly CharacterEditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Opens the popup without going through the time line. Of the four arguments to `SetEvent`
    /// only the source of bone names is given, so the tests look at what the popup does to the
    /// event itself. `length` is the clip's length in seconds, which turns the event's time scale
    /// into a time.
    /// </summary>
    UIEditEvent Open(AniEventInfo info, float length = 2f)
    {
        var edit = (UIEditEvent)m_f.Popups.OpenPopUpUI(UI_Tool_ID.UI_EditEvent)!;
        edit.SetEvent(null, null, m_f.Manager.m_UnitManager.GetBoneNameList, null);
        edit.SetInfo(info, length);
        m_f.Settle();
        return edit;
    }

    [Fact]
    public void The_header_names_the_event_and_its_time_and_each_kind_shows_its_rows()
    {
        var sound = Open(new AniEvent_SoundPlay { m_strEventName = "OnEvent_SoundPlay", m_fEventTimeScale = 0.4f });
        // A time scale of 0.4 on the default two-second clip gives 0.8 seconds, shown as 00:00.80.
        Assert.Equal("OnEvent_SoundPlay(00:00.80)", sound.Header);
        sound.Close();

        var shake = Open(new AniEvent_CameraShaking { m_strEventName = "OnEvent_CameraShaking", m_fCameraShakingDuration = 0.5f });
        var rows = shake.m_UIEventParamList!;
        Assert.Equal(("Camera Shaking Animation Name", "Camera Shaking Duration"), (rows.Row(0)!.m_labelName!.Text, rows.Row(1)!.m_labelName!.Text));
        // `Row` gives null past the last row in use, which is how the tests count a kind's rows.
        Assert.Null(rows.Row(2));
        // The names come from the shake clips the fixture builds. They are sorted here, so the
        // order in the popup's list is not part of the check.
        Assert.Equal(["Shake_Heavy", "Shake_Light", "Shake_Medium"], rows.CameraShakeNames.Order());
        shake.Close();

        var dash = new AniEvent_DashStart { m_strEventName = "OnEvent_Dash_Start", m_fEventTimeScale = 0.3f };
        var before = dash.StartJsonEncodeToString();
        var edit = Open(dash);
        Assert.Null(edit.m_UIEventParamList!.Row(0));
        // With no rows there is nothing to write back, so confirming must leave the encoded event
        // exactly as it was.
        edit.OnClickEditOK();
        Assert.Equal(before, dash.StartJsonEncodeToString());
    }

    [Fact]
    public void Number_rows_drop_letters_as_they_are_typed_and_text_rows_keep_them()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        var hit = new AniEvent_AttackHit { m_strEventName = "OnEvent_AttackHit", m_strBoneName = "Model" };
        var edit = Open(hit);
        var rows = edit.m_UIEventParamList!;
        // The first text goes into a text row and keeps its letters. In the number rows the
        // letters drop out and the rest closes up: "0.2five5" becomes 0.25, and "-1.5m" keeps its
        // sign and point as -1.5.
        m_f.Type(rows.Row(0)!.m_input!, "Hit_01x");
        m_f.Type(rows.Row(2)!.m_input!, "0.2five5");
        m_f.Type(rows.Row(3)!.m_inputY!, "-1.5m");
        Assert.Equal(("Hit_01x", "0.25", "-1.5"), (rows.Row(0)!.m_input!.Text, rows.Row(2)!.m_input!.Text, rows.Row(3)!.m_inputY!.Text));
        // The typed values get into `hit` only when OK is clicked.
        m_f.Click(m_f.ButtonNamed(edit.SceneObject, "OK"));
        Assert.Equal(("Hit_01x", 0.25f, -1.5f), (hit.m_strEffectName, hit.m_fDelayAttack, hit.m_vOffsetPos.Y));
    }

    /// <summary>
    /// Follow is true for "True" and "true" alike, while another word such as "yes" gives false.
    /// The skill ability type is taken by its name: the bare number "4" comes back as 0. Picking
    /// "clear" stands for an empty bone name.
    /// </summary>
    public static TheoryData<string, string, string, bool, SkillAbilityType> Written() => new()
    {
        // typed follow, typed skill ability type, picked bone → follow, type
        { "True", "SAT_BuffTime", "Muzzle", true, SkillAbilityType.SAT_BuffTime },
        { "yes", "4", "clear", false, 0 },
        { "true", "0", "Muzzle", true, 0 },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Rows_write_back_follow_skill_type_and_bone_and_clear_empties_the_bone(string follow, string type, string bone, bool isFollow,
        SkillAbilityType isType)
    {
        // Bone names are asked of the unit manager, so a model must be shown before the bone row
        // can offer "Muzzle".
        m_f.LoadModel(CharacterEditorFixture.Hero);
        var info = new AniEvent_ShowSkillEffect { m_strEventName = "OnEvent_ShowSkillEffect", m_strBoneName = "Model" };
        var edit = Open(info);
        var rows = edit.m_UIEventParamList!;
        Assert.Contains("Muzzle", rows.BoneNames);
        Assert.Equal(UIEditEventParamListItem.Clear, rows.BoneNames[0]);
        // For this kind of event row 0 holds the skill ability type, row 2 the bone and row 3 the
        // follow flag. Changing the order of the rows means changing these indices.
        m_f.Type(rows.Row(0)!.m_input!, type);
        m_f.Type(rows.Row(3)!.m_input!, follow);
        var boneRow = rows.Row(2)!;
        m_f.Click(m_f.ButtonNamed(boneRow.SceneObject, "List"));
        Assert.True(boneRow.IsDataListShown);
        var choice = boneRow.m_DataList!.Items.OfType<UIEditEventParamDataListItem>().First(i => i.GetInfo() == bone);
        // The handlers are called directly instead of through the pointer. The double click takes
        // the entry and closes the list.
        choice.OnClick();
        choice.OnDoubleClick();
        Assert.False(boneRow.IsDataListShown);
        m_f.Click(m_f.ButtonNamed(edit.SceneObject, "OK"));

        Assert.Equal((isFollow, isType, bone == "clear" ? "" : bone), (info.m_bFollow, info.m_eSkillAbilityType, info.m_strBoneName));
        Assert.True(File.Exists(m_f.SavedFile(CharacterEditorFixture.Hero)));
    }

    [Fact]
    public void Closing_the_edit_popup_with_the_back_key_after_an_add_keeps_the_new_event_in_memory_only()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        m_f.SelectState("Idle");
        m_f.Control.OnClickPause();
        // Taken after the load's own write, so the comparison at the end shows whether the add or
        // the back key wrote again.
        var saved = File.ReadAllBytes(m_f.SavedFile(CharacterEditorFixture.Hero));
        // Puts the event into the shown state's list and opens the edit popup on it, so by the
        // time the popup is dismissed the event is already in the record.
        m_f.Control.OnAddEventDone(new AniEvent_SoundStop { m_strEventName = "OnEvent_SoundStop", m_fEventTimeScale = 0.5f });
        m_f.Settle();
        var edit = Assert.IsType<UIEditEvent>(m_f.Popups.GetTopPopUpUI());
        // Escape is the back key: it closes the top popup as its exit control does.
        m_f.Input.SetKey(Engine.Input.Key.Escape, true);
        m_f.Host.Step();
        m_f.Input.SetKey(Engine.Input.Key.Escape, false);
        m_f.Host.Step();
        Assert.False(edit.IsOpened());
        Assert.Contains(m_f.Control.ShownAnimation!.m_listAniEvent, e => e.m_strEventName == "OnEvent_SoundStop");
        Assert.Equal(saved, File.ReadAllBytes(m_f.SavedFile(CharacterEditorFixture.Hero)));
        // The selection panel stays up after the popup has closed.
        Assert.True(m_f.Control.m_objSelectEvent!.ActiveSelf);
    }

    [Fact]
    public void The_model_filter_is_a_case_sensitive_part_of_the_name_and_the_list_button_shows_every_model()
    {
        var picker = m_f.UI.m_UIModelLoad!;
        // Reads the list anew at each call and takes active items only, because items that are not
        // shown can still be in `Items`.
        string[] Shown() => [.. picker.m_UIModelList!.Items.OfType<UIModelLoadListItem>().Where(RUITools.GetActive).Select(i => i.GetModelName())];

        m_f.Type(picker.m_inputSearch!, "Warrior");
        m_f.Click(m_f.ButtonNamed(picker.SceneObject, "Find"));
        Assert.Equal([CharacterEditorFixture.Hero], Shown());
        m_f.Type(picker.m_inputSearch!, "warrior");
        m_f.Click(m_f.ButtonNamed(picker.SceneObject, "Find"));
        Assert.Empty(Shown());
        // The last search left nothing to show. Opening with the Dropdown button lists every model
        // again, whatever was searched before.
        picker.OnCloseList();
        m_f.Click(m_f.ButtonNamed(picker.SceneObject, "Dropdown"));
        // `Shown` is sorted but the expected pair is not, so the hero's name has to sort before
        // the monster's if the fixture's choice of units changes.
        Assert.Equal([CharacterEditorFixture.Hero, CharacterEditorFixture.Monster], Shown().Order());

        // A click on empty space closes the list.
        m_f.Click(new Engine.Maths.Vector2(640f, 300f));
        Assert.False(picker.IsListOpen);
    }

    [Fact]
    public void The_state_box_unfolds_on_a_load_and_folds_in_a_fifth_of_a_second_hiding_the_list_below_110()
    {
        var box = m_f.UI.m_UIModelAnimationList!;
        m_f.LoadModel(CharacterEditorFixture.Hero);
        // Gives the box time to unfold fully, as `LoadModel` returns as soon as the unit is shown.
        m_f.Host.StepSeconds(0.3);
        Assert.Equal(UIModelAnimationList.OpenHeight, box.BoxHeight);
        var looping = box.m_UIAnimationList!.Items.OfType<UIAnimationListItem>().Where(i => RUITools.GetActive(i.m_objLoop)).Select(i => i.m_AniInfo!.m_strAniName);
        Assert.Contains("Idle", looping);
        Assert.DoesNotContain("Attack01", looping);

        box.OnClickFold();
        // Set once the list is found hidden at a height below `ListShownFrom`. At that height or
        // above, the list must be active in each frame looked at.
        var hidden = false;
        for (var t = 0f; t < 0.2f; t += 0.025f)
        {
            m_f.Host.Step();
            if (box.BoxHeight < UIModelAnimationList.ListShownFrom) hidden |= !box.m_objList!.ActiveSelf;
            else Assert.True(box.m_objList!.ActiveSelf);
        }
        // One more frame after the counted fifth of a second, so that the height can reach its
        // exact folded value.
        m_f.Host.Step();
        Assert.Equal(UIModelAnimationList.FoldedHeight, box.BoxHeight);
        Assert.True(hidden && !box.m_objList!.ActiveSelf);
    }
}
