using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Lobby.Rewards;

/// <summary>A block of 21 days of the daily page; a block already attended in full reads complete and takes no tap.</summary>
public class UIAttendanceDayTab : UIObjTab
{
    public UIButtonEffect? m_ButtonEffect;
    public Label? m_textDay;
    public Label? m_textDayOff;
    public AttendanceDayTabType m_eType;

    protected override void OnCreate() => m_ButtonEffect ??= GetComponent<UIButtonEffect>();

    bool m_bActive = true;

    public void SetActive(bool bActive)
    {
        m_bActive = bActive;
        m_ButtonEffect?.OnActiveButton(bActive, 0.4f);
        var text = bActive ? UIFunction.GetAttendanceDayString(m_eType) : qirDataManager.ToLocalize("$strKey_Attendance_Complete");
        IUITools.SetLabelText(m_textDay, text);
        IUITools.SetLabelText(m_textDayOff, text);
    }

    public bool IsActive() => m_bActive;
}
