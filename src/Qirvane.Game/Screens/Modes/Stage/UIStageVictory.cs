using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The adventure's victory screen over the running stage; its OK asks the clear phase whether it may close.</summary>
public class UIStageVictory : UIPopUp
{
    public ulong m_ulGold;
    public ulong m_ulExp;
    public int m_nLevel;
    public int m_nPrevLevel;
    public GDReceiveReawrdInfo? m_Reward;
    Func<bool>? OnNextStageEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
    }

    public override int GetPopUIID() => (int)UI_ID.UI_STAGE_VICTORY;

    public override void SetLocalize()
    {
    }

    public void SetEvent(Func<bool>? onNextStage) => OnNextStageEvent = onNextStage;

    public void SetInfo(ulong ulGold, ulong ulExp, int nLevel, int nPrevLevel, GDReceiveReawrdInfo? reward)
    {
        (m_ulGold, m_ulExp, m_nLevel, m_nPrevLevel, m_Reward) = (ulGold, ulExp, nLevel, nPrevLevel, reward);
    }

    /// <summary>Closing asks the stage first: it may keep the screen up (the hero is too weak for the next stage).</summary>
    public override void Close()
    {
        if (OnNextStageEvent is null || OnNextStageEvent()) base.Close();
    }
}
