/*
 * Ends a hunt run either with another hero or with the way out. OnClickContinue opens the popup
 * named by ContinueScreen and hooks OnStageContinue to it; once the change succeeds, that method
 * closes the popup, hands the reply to OnChangeCharacterEvent and tracks an attribution event.
 * OnClickExit runs OnExitEvent and closes the screen. Run and ContinueScreen have to belong to the
 * same hunt, so a subclass overrides them together.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Core;
using Qirvane.Game.Flow.Stage;
using Qirvane.Game.Online.Analytics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// The expedition lost or left: what its kills paid, and either another living hero (after a death) or the way out.
/// The back key does nothing here: only the screen's own controls lead on, so their callbacks always run.
/// </summary>
public class UIPunitiveExpeditionDefeat : UIPunitiveExpeditionVictory
{
    public enum DefeatType : byte
    {
        DT_Fail = 0,
        DT_Exit = 1,
    }

    public PlayerGameInfo? m_getGameInfo;
    public Qirvane.Game.UI.UIButtonEffect? m_UIBtnContinue;
    public SceneObject? m_objFailStage;
    public SceneObject? m_objExitState;
    public DefeatType m_eDefeatType;
    public Action? OnExitEvent;
    public Action<string>? OnChangeCharacterEvent;

    protected virtual IHuntRun Run { get; } = new PunitiveExpeditionRun();

    /// <summary>The hero-choice screen of this hunt.</summary>
    protected virtual UI_ID ContinueScreen => UI_ID.UI_PUNITIVE_EXPEDITION_CONTINUE;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bDisableAndroidKey = true;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_PUNITIVE_EXPEDITION_DEFEAT;

    public override void SetLocalize()
    {
        SetLabel(0, "$strKey_Result_Defeat");
        // SetLabel blanks the label for an empty key instead of looking it up.
        SetLabel(1, string.Empty);
        SetLabel(2, "$strKey_UI_Exit");
        SetLabel(3, "$strKey_Result_Continue");
        SetLabel(4, "$strKey_UI_Exit");
    }

    public void SetEvent(Action? exitEvent, Action<string>? changeCharacterEvent)
    {
        OnExitEvent = exitEvent;
        OnChangeCharacterEvent = changeCharacterEvent;
    }

    /// <summary>
    /// Unlike the victory screen's SetInfo, this one starts no auto-close, so the screen waits for
    /// the player's choice.
    /// </summary>
    public void SetInfo(PlayerGameInfo? gameInfo, DefeatType eType)
    {
        m_getGameInfo = gameInfo;
        m_eDefeatType = eType;
        m_UIRewardList?.SetInfo(gameInfo?.GetPERewardInfo(), PageCells);
        IUITools.SetActive(m_objFailStage, eType == DefeatType.DT_Fail);
        IUITools.SetActive(m_objExitState, eType == DefeatType.DT_Exit);
        m_UIBtnContinue?.OnActiveButton(Run.AnyHeroAlive(), 0.4f);
    }

    public void OnClickContinue()
    {
        // A greyed button, set when no hero of the run is alive, stops the click here; without a
        // button object the click goes on.
        if (m_UIBtnContinue is not null && !m_UIBtnContinue.IsActiveButton()) return;
        var owned = m_getGameInfo?.GetCharacterItemInfoList().Count ?? 0;
        // A change needs a second owned hero and a change time already reached. With two heroes
        // and 30 s left this is false: the choice still opens, but with OK greyed.
        var bContinue = owned > 1 && (Run.GetChangeNextTime() - TimeManager.GetGameUtcNow()).TotalSeconds <= 0;
        if (PopUpManager.Instance?.OpenPopUpUI(ContinueScreen) is not UIPunitiveExpeditionContinue next) return;
        next.OnChangeCharacterEvent = OnStageContinue;
        next.SetInfo(m_getGameInfo, bContinue);
    }

    public void OnStageContinue(string strData)
    {
        // The choice is closed before the callback runs, so the callback does not have to deal
        // with it.
        PopUpManager.Instance?.ClosePopUpUI(ContinueScreen);
        OnChangeCharacterEvent?.Invoke(strData);
        // Only the record indexes listed in ContinueEvent give an event; for others it returns
        // null and nothing is tracked.
        if (ContinueEvent(Run.GetRecordIndex()) is { } tracked) AttributionManager.Instance?.AttributionTracking(tracked);
    }

    /// <summary>The event a hero change records, by the run's entry row: the named and the boss hunt.</summary>
    public virtual CommDefine.ATTRIBUTIONEVENT? ContinueEvent(int nRecordIndex) => nRecordIndex switch
    {
        20000 => CommDefine.ATTRIBUTIONEVENT.continue_sup_elite,
        30000 => CommDefine.ATTRIBUTIONEVENT.continue_sup_boss,
        _ => null,
    };

    public virtual void OnClickExit()
    {
        OnExitEvent?.Invoke();
        Close();
    }

    public override void Close()
    {
        if (m_bClosing) return;
        // The inherited Close runs OnOKEvent first. Clearing it here keeps the victory callback
        // from running on this screen, which reports leaving through OnExitEvent instead.
        OnOKEvent = null;
        base.Close();
    }
}
