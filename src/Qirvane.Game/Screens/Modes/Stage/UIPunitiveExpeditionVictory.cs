using Qirvane.Game.DesignData;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The expedition won: everything its kills paid. Play goes on under it; it closes by itself after 3 s, and every
/// close runs the OK callback first.
/// </summary>
public class UIPunitiveExpeditionVictory : UIPopUp
{
    public const float AutoCloseSeconds = 3f;
    public const int PageCells = 12;

    public UIStageRewardList? m_UIRewardList;
    public Func<bool>? OnOKEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_PUNITIVE_EXPEDITION_VICTORY;

    public override void SetLocalize()
    {
        SetLabel(0, "$strKey_Result_Victory");
        SetLabel(1, "$strKey_UI_OK");
    }

    protected void SetLabel(int nIndex, string strKey)
    {
        if (nIndex < m_textLocalize.Length) IUITools.SetLabelText(m_textLocalize[nIndex], strKey.Length == 0 ? string.Empty : qirDataManager.ToLocalize(strKey));
    }

    public void SetEvent(Func<bool>? okEvent) => OnOKEvent = okEvent;

    public virtual void SetInfo(PlayerGameInfo? gameInfo)
    {
        m_UIRewardList?.SetInfo(gameInfo?.GetPERewardInfo(), PageCells);
        SetAutoClose(AutoCloseSeconds);
    }

    public override void Close()
    {
        if (m_bClosing) return;
        OnOKEvent?.Invoke();
        base.Close();
    }
}
