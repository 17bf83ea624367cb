/*
 * Shows the tier points of a drawn duel and runs the opener's callback once as the box closes.
 * SetInfo fills in the points and sets the timed close, while the OK button goes straight to
 * Close.
 */
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>The battle timer ran out: the tier points of the draw. It closes by itself after 3 s; every close ends the duel.</summary>
public class UIPVPDraw : UIPopUp
{
    public const float AutoCloseSeconds = 3f;

    public Label? m_textTierPointVal;
    public Func<bool>? OnOKEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_PVP_Draw;

    public override void SetLocalize()
    {
        string[] keys = ["$strKey_PvP_Draw", "$strKey_PvP_Tier_Point", "$strKey_UI_OK"];
        for (var i = 0; i < keys.Length && i < m_textLocalize.Length; i++) IUITools.SetLabelText(m_textLocalize[i], qirDataManager.ToLocalize(keys[i]));
    }

    public void SetEvent(Func<bool>? okEvent) => OnOKEvent = okEvent;

    public void SetInfo(int nTierResult)
    {
        IUITools.SetLabelText(m_textTierPointVal, UI_PVPVictory.TierChange(nTierResult));
        SetAutoClose(AutoCloseSeconds);
    }

    public void OnClickOk() => Close();

    public override void Close()
    {
        if (m_bClosing) return;
        var ok = OnOKEvent;
        // Cleared before the call, so a callback that closes this box again finds nothing to run a
        // second time; its bool result is not used.
        OnOKEvent = null;
        ok?.Invoke();
        base.Close();
    }
}
