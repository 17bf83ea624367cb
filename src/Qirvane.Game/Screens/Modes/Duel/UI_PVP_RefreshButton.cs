using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Duel;

/// <summary>
/// The arena's start button: one face while every ticket is in, another with the countdown until they are while some
/// are spent, and a cover while duels are closed. Its countdown steps once a second and calls back when it runs out.
/// </summary>
public class UI_PVP_RefreshButton : UIBase
{
    public SceneObject? EableRefresh;
    public SceneObject? DisableRefresh;
    public SceneObject? OffImg;
    public Label? m_textPvPRefreshTicketRemainTime;
    public Action? OnClickEvent;
    public Action? m_TicketrefreshEvent;
    public DateTime m_refreshTicketTime;
    public TimeSpan minussp = TimeSpan.FromSeconds(1);

    bool m_bCounting;
    float m_fStep;
    TimeSpan m_timeLeft;

    public void SetEvent(Action? clickEvent, Action? ticketRefreshEvent)
    {
        OnClickEvent = clickEvent;
        m_TicketrefreshEvent = ticketRefreshEvent;
    }

    /// <summary>Shows the full face when the tickets are all back by <paramref name="refreshTicketTime"/>, else counts down to it.</summary>
    public void SetInfo(DateTime refreshTicketTime, int useTicketCount)
    {
        var left = refreshTicketTime - TimeManager.Device.GetUtcNow().UtcDateTime;
        m_bCounting = false;
        if (left <= TimeSpan.Zero)
        {
            IUITools.SetActive(EableRefresh, true);
            IUITools.SetActive(DisableRefresh, false);
            return;
        }
        IUITools.SetActive(EableRefresh, false);
        IUITools.SetActive(DisableRefresh, true);
        m_timeLeft = left;
        m_fStep = 0f;
        m_bCounting = true;
        CountStep();
    }

    public void SetOnOff(bool bOff)
    {
        if (OffImg is not null) IUITools.SetActive(OffImg, bOff);
    }

    public void OnClickRefreshOpp() => OnClickEvent?.Invoke();

    public bool IsCounting() => m_bCounting;

    protected override void OnFrame()
    {
        if (!m_bCounting) return;
        m_fStep += Clock.DeltaTime;
        while (m_bCounting && Clock.Passed(m_fStep, 1f))
        {
            m_fStep -= 1f;
            CountStep();
        }
    }

    /// <summary>One second of the countdown; the callback once the time has gone below zero.</summary>
    void CountStep()
    {
        if (m_timeLeft < TimeSpan.Zero)
        {
            m_bCounting = false;
            m_TicketrefreshEvent?.Invoke();
            return;
        }
        m_timeLeft -= minussp;
        var shown = m_timeLeft < TimeSpan.Zero ? TimeSpan.Zero : m_timeLeft;
        IUITools.SetLabelText(m_textPvPRefreshTicketRemainTime,
            QuorinFunction.FormatRemainTime(shown, false, false, true, true, false, true, false, false, false, true, true, false));
        if (m_timeLeft < TimeSpan.FromSeconds(1))
        {
            IUITools.SetActive(EableRefresh, true);
            IUITools.SetActive(DisableRefresh, false);
        }
    }
}
