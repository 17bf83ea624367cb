/*
 * Drives the message boxes the way a player would, by opening them through the game's own calls
 * and clicking at canvas points. MessageBox builds the shared template with two button groups, and
 * the arguments of each question decide which group, description and labels show. One box instance
 * is reused for successive questions, so several checks are about what a new question must reset.
 * The remaining tests cover the purchase box, the server result box and the quit question, the
 * last two of which use the same shared template.
 */
using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;
using Qirvane.Game.UI;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class UIBoxTests : IDisposable
{
    readonly UIFixture m_f = new();

    /// <summary>
    /// The fixture field is initialised before this body runs, so the texts are installed after the
    /// singletons were reset. They supply the labels used when a question names none.
    /// </summary>
    public UIBoxTests() => UITexts.Install(("$strKey_UI_OK", "OK"), ("$strKey_UI_CANCEL", "Cancel"));

    public void Dispose() => m_f.Dispose();

    /// <summary>The box as its screen file lays it out: the lone OK in one group, the pair in another.</summary>
    internal static Template MessageBox()
    {
        var b = new UIScreenBuilder("UI_MessageBox", typeof(UIMessageBox));
        b.Blocker();
        b.Set("m_textTitle", b.Label("Title", 0f, 150f)).Set("m_textDescription", b.Label("Description", 0f, 40f))
            .Set("m_textDescription2", b.Label("Description2", 0f, 60f)).Set("m_textWarningMsg", b.Label("Warning", 0f, 0f));
        // Both groups share the same place, y -120, so only one may be active at a time. A click
        // at 0, -120 hits the lone OK; the pair lies 120 to either side.
        var yes = b.Node("Yes", 0f, -120f, 600f, 80f);
        var yesNo = b.Node("YesNo", 0f, -120f, 600f, 80f);
        b.Set("m_objYes", yes).Set("m_objYesNo", yesNo);
        var ok = b.Button("OK", 0f, 0f, nameof(UIMessageBox.OnClickOK), yes);
        var pairOk = b.Button("PairOK", -120f, 0f, nameof(UIMessageBox.OnClickOK), yesNo);
        var cancel = b.Button("Cancel", 120f, 0f, nameof(UIMessageBox.OnClickCancle), yesNo);
        // Index 0 labels the lone OK, 1 the OK of the pair and 2 the cancel button.
        b.Set("m_textLocalize[0]", b.Label("OKLabel", 0f, 0f, ok.SceneObject)).Set("m_textLocalize[1]", b.Label("PairOKLabel", 0f, 0f, pairOk.SceneObject))
            .Set("m_textLocalize[2]", b.Label("CancelLabel", 0f, 0f, cancel.SceneObject));
        return b.Template;
    }

    /// <summary>
    /// Looks at the whole parent chain, so a label inside a hidden group counts as not shown, as
    /// does a missing one.
    /// </summary>
    static bool Shown(Component? c) => c is not null && c.SceneObject.ActiveInHierarchy;

    [Fact]
    public void The_lone_OK_hands_the_box_to_its_listener_which_decides_when_it_closes()
    {
        m_f.Add(MessageBox());
        m_f.Register();
        var asked = new List<UIMessageBox>();
        // The doubled backslash puts a literal backslash and n into the text, as table texts carry
        // it, and the box turns the two characters into a line break. With no warning text the
        // first description label is used.
        var box = PopUpManager.OnMessageBox("Title", "Body\\nline", "", "", "", asked.Add)!;
        m_f.Host.Step();

        Assert.True(Shown(box.m_textDescription));
        Assert.False(Shown(box.m_textDescription2));
        Assert.False(Shown(box.m_textWarningMsg));
        Assert.True(box.m_objYes!.ActiveInHierarchy);
        Assert.False(box.m_objYesNo!.ActiveInHierarchy);
        Assert.Equal("Body\nline", box.m_textDescription!.Text);
        Assert.Equal("OK", box.m_textLocalize[0]!.Text);

        box.SetData(7);
        // The listener only records the box, so the box stays open and keeps its data of 7.
        m_f.Click(0f, -120f);
        Assert.Equal([box], asked);
        Assert.True(box.IsOpened());
        Assert.Equal(7, box.GetData());

        // The shared listener only closes; a cancel listener set later brings no cancel button.
        box.SetCancleEvent(PopUpManager.MessageBoxCancleEvent);
        Assert.False(box.m_objYesNo.ActiveInHierarchy);
        box.OnOKEvent = PopUpManager.MessageBoxCancleEvent;
        m_f.Click(0f, -120f);
        Assert.False(box.IsOpened());
    }

    [Fact]
    public void The_pair_runs_the_cancel_listener_and_a_new_question_redresses_the_whole_box()
    {
        m_f.Add(MessageBox());
        m_f.Register();
        var answers = new List<string>();
        var box = PopUpManager.OnMessageBox("Quit?", "Leave the game", "Progress is kept", "Leave", "Stay",
            _ => answers.Add("ok"), b => { answers.Add("cancel"); b.Close(); })!;
        m_f.Host.Step();
        // A warning text switches the box to the second description label and shows the warning,
        // hiding the first description.
        Assert.True(Shown(box.m_textDescription2));
        Assert.True(Shown(box.m_textWarningMsg));
        Assert.False(Shown(box.m_textDescription));
        Assert.Equal(("Leave", "Stay"), (box.m_textLocalize[1]!.Text, box.m_textLocalize[2]!.Text));

        m_f.Click(120f, -120f);
        Assert.Equal(["cancel"], answers);
        Assert.False(box.IsOpened());

        // Left on the closed box on purpose: the next question must reset it to 0, drop the old
        // cancel listener and restore the default labels, even those of the hidden pair.
        box.SetData(3);
        var again = PopUpManager.OnMessageBox("Note", "Saved", "", "", "", null)!;
        Assert.Same(box, again);
        Assert.Equal(0, box.GetData());
        Assert.Null(box.OnCancleEvent);
        Assert.Equal(("OK", "Cancel"), (box.m_textLocalize[1]!.Text, box.m_textLocalize[2]!.Text));
        // Without an OK listener the click closes the box itself.
        m_f.Click(0f, -120f);
        Assert.False(box.IsOpened());
    }

    [Fact]
    public void The_spend_box_shows_the_price_with_or_without_separators_and_closes_after_OK()
    {
        var b = new UIScreenBuilder("UI_MessageBoxBuy", typeof(UIMessageBoxBuy));
        b.Set("m_textPayCount", b.Label("Pay")).Button("OK", 0f, -100f, nameof(UIMessageBoxBuy.OnClickOK));
        b.Localize(2);
        m_f.Add(b.Template);
        var buy = m_f.Open<UIMessageBoxBuy>(m_f.Main, UI_ID.UI_MESSAGEBOX_BUY);
        var bought = 0;
        buy.SetEvent(() => bought++);
        // The cast on null picks the overload that takes an item. The last argument turns the
        // thousands separators on or off.
        buy.SetInfo("Buy", "Sure?", "", 1234567, (Qirvane.DesignData.Tables.rtDataItem?)null, true);
        Assert.Equal("1,234,567", buy.m_textPayCount!.Text);
        buy.SetInfo("Buy", "Sure?", "", 1234567, (Qirvane.DesignData.Tables.rtDataItem?)null, false);
        Assert.Equal("1234567", buy.m_textPayCount.Text);
        // Unlike the shared message box, this one closes by itself after running its listener.
        m_f.Click(0f, -100f);
        Assert.Equal(1, bought);
        Assert.False(buy.IsOpened());
    }

    [Fact]
    public void Server_requests_show_their_result_codes_in_the_shared_box()
    {
        m_f.Add(MessageBox());
        m_f.Register();
        var answered = new List<object>();
        // With no cancel listener and no button texts to pass, the request code gets the lone OK,
        // and the listener receives the box itself.
        var shown = Assert.IsType<UIMessageBox>(Qirvane.Game.Online.WebNetwork.MessageBox!.Open("Notice", "Try again", answered.Add, null));
        Assert.Equal("Try again", shown.m_textDescription!.Text);
        Assert.False(shown.m_objYesNo!.ActiveSelf);
        m_f.Click(0f, -120f);
        Assert.Equal([shown], answered);
    }

    [Fact]
    public void The_quit_question_blocks_the_back_key_is_asked_once_and_its_OK_quits()
    {
        m_f.Add(MessageBox());
        m_f.Register();
        var quits = 0;
        // Replaces the device's quit action with a counter, so the OK can be clicked without
        // ending the test run.
        Qirvane.Engine.Device.DeviceServices.Of(m_f.World).QuitHandler = () => quits++;

        Qirvane.Game.Foundation.OndrelTool.AndroidKeyManager.MessageApplicationQuit();
        var box = Assert.IsType<UIMessageBox>(m_f.Main.GetTopPopUpUI());
        Assert.True(box.GetDisableAndroidKey());
        Assert.True(box.m_objYesNo!.ActiveSelf);
        // Asking again while the question is open must not stack a second box.
        Qirvane.Game.Foundation.OndrelTool.AndroidKeyManager.MessageApplicationQuit();
        Assert.Equal(1, m_f.Main.GetOpenPopupCount());

        // The back key must not dismiss the question; only its buttons answer it.
        box.UpdateAndroidKey(AndroidKeyReult.AKR_Back);
        Assert.True(box.IsOpened());
        m_f.Click(-112f, -120f);
        Assert.Equal(1, quits);
    }
}
