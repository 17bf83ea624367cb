/*
 * Checks the tool popup stack: placement and depth, first and last callbacks, the opening
 * animation, the back key and the shared message box. Templates must be put in the resource cache
 * and then registered through `InitPopUpUI`; after that the popup manager opens them by id. The
 * tests keep the returned popups and compare them with what the manager reports as the top.
 */
using Qirvane.Editors.Common;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Rendering;
using Qirvane.Engine.Templates;

namespace Qirvane.Editors.Tests;

public sealed class PopupStackTests : IDisposable
{
    readonly EditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>A plain popup of its own id, with an effect camera.</summary>
    sealed class PlainPopup : UIToolPopup
    {
        public int m_nId = 0;

        public override int GetPopUIID() => m_nId;

        public override void SetLocalize()
        {
        }
    }

    static Template Plain(string name, int id)
    {
        var (template, popup) = EditorFixture.PopupTemplate(name, typeof(PlainPopup));
        // The id is written into the template, so a popup made from it already answers
        // `GetPopUIID` with the number it is opened by.
        TemplateAuthoring.SetField(popup, "m_nId", AuthoredValue.FromNumber(id));
        var effect = template.AddObject("EffectCamera").AddComponent<Camera>();
        TemplateAuthoring.SetField(popup, "m_PopupEffectCamera", AuthoredValue.FromReference(effect));
        return template;
    }

    void Register(params Template[] templates)
    {
        var resources = ToolResourceManager.Instance!;
        foreach (var template in templates) resources.ToolUICache.AddResource(template.Name, template);
        // Runs after the loop because it registers the popups from what the cache holds by then.
        resources.InitPopUpUI();
    }

    static void AssertPlace(UIToolPopup popup, float y, int depth)
    {
        Assert.Equal(new Vector3(0f, y, 0f), popup.GetLocalPosition());
        Assert.Equal(depth, popup.GetDepth());
        // The effect camera must draw one depth step above its popup, which still leaves it below
        // the next popup, ten steps higher.
        Assert.Equal(depth + 1, (int)popup.m_PopupEffectCamera!.Depth);
    }

    [Fact]
    public void Each_popup_opens_1000_below_the_top_one_ten_depth_steps_above_it_and_the_callbacks_mark_first_and_last()
    {
        Register(Plain("A", 1), Plain("B", 2), Plain("C", 3));
        var firsts = new List<UIToolPopup>();
        var lasts = new List<UIToolPopup>();
        m_f.Popups.SetEvent(firsts.Add, lasts.Add);

        var a = m_f.Popups.OpenPopUpUI(1)!;
        var b = m_f.Popups.OpenPopUpUI(2)!;
        AssertPlace(a, -1000f, 100);
        AssertPlace(b, -2000f, 110);
        // Opening the second popup does not report a first one again; that callback belongs to the
        // step from an empty stack to one popup.
        Assert.Equal([a], firsts);

        b.Close();
        Assert.False(b.IsOpened());
        Assert.Same(a, m_f.Popups.GetTopPopUpUI());
        // Closing B freed the second place, so C gets B's position and depth, not a third set.
        var c = m_f.Popups.OpenPopUpUI(3)!;
        AssertPlace(c, -2000f, 110);

        m_f.Popups.AllOpenPopUpUIClose();
        Assert.Null(m_f.Popups.GetTopPopUpUI());
        Assert.False(a.IsOpened() || c.IsOpened());
        // Closing B while A was open did not count as the last close. Only the emptying of the
        // stack did, and it is reported once although two popups were closed.
        Assert.Single(lasts);
        // An id with no registered template gives null.
        Assert.Null(m_f.Popups.OpenPopUpUI(99));
    }

    [Fact]
    public void A_reopened_popup_grows_from_a_tenth_to_full_size_in_a_fifth_of_a_second()
    {
        Register(Plain("A", 1));
        var a = m_f.Popups.OpenPopUpUI(1)!;
        a.Close();
        // A second close of the same popup must be harmless.
        a.Close();
        Assert.False(a.SceneObject.ActiveSelf);
        m_f.Popups.OpenPopUpUI(1);
        // No frame has run since opening, so the scale is still near its start of 0.1. The 0.25
        // seconds that follow outlast the 0.2 second growth.
        Assert.True(a.GetLocalScale().X < 0.3f);
        m_f.Host.StepSeconds(0.25);
        Assert.Equal(1f, a.GetLocalScale().X, 3);
    }

    [Fact]
    public void The_back_key_closes_only_the_top_popup_unless_it_refuses()
    {
        Register(Plain("A", 1), Plain("B", 2));
        var a = m_f.Popups.OpenPopUpUI(1)!;
        var b = m_f.Popups.OpenPopUpUI(2)!;
        b.SetDisableAndroidKey(true);
        // The key counts as handled even when the top popup refuses it, and it does not pass down
        // to A.
        Assert.True(m_f.Popups.UpdateAndroidKey(Game.UI.AndroidKeyReult.AKR_Back));
        Assert.True(b.IsOpened());
        b.SetDisableAndroidKey(false);
        m_f.Popups.UpdateAndroidKey(Game.UI.AndroidKeyReult.AKR_Back);
        Assert.False(b.IsOpened());
        Assert.True(a.IsOpened());
    }

    [Fact]
    public void A_message_box_with_a_listener_stays_open_and_the_lone_button_sits_centred_until_a_two_button_box()
    {
        Register(EditorFixture.MessageBox());
        var confirmed = new List<UIMessageBoxForTool>();
        // The text holds a backslash and an n as two characters, which the box turns into a real
        // line break.
        var box = ToolPopupManager.OnMessageBox("Title", "one\\ntwo", confirmed.Add)!;
        m_f.Host.Step();
        Assert.Equal("one\ntwo", box.m_textDescription!.Text);
        Assert.Equal(0f, box.m_transYes!.LocalPosition.X);
        Assert.False(box.m_objNo!.ActiveSelf);

        m_f.Click(0f, -120f);
        Assert.Equal([box], confirmed);
        // With a listener, confirming calls it and leaves the closing to the caller.
        Assert.True(box.IsOpened());
        box.Close();

        var same = ToolPopupManager.OnMessageBox("Title", "Sure?", "Yes", "No", null, null)!;
        Assert.Same(box, same);
        // The reopened box grows again; waiting past 0.2 seconds lets the buttons reach their
        // final places before the click.
        m_f.Host.StepSeconds(0.3);
        Assert.Equal(-120f, box.m_transYes.LocalPosition.X);
        Assert.True(box.m_objNo.ActiveSelf);
        // Yes has moved to x -120, so x 120 hits No, which closes the box although its listener is
        // null.
        m_f.Click(120f, -120f);
        Assert.False(box.IsOpened());
    }
}
