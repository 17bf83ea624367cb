using Qirvane.Game.PlayerState.Records;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>The adventure's victory screen over the running stage; its OK asks the clear phase whether it may close.</summary>
public class UIStageVictory : UIPopUp
{
    public int m_nGold;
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

    public void SetInfo(int nGold, ulong ulExp, int nLevel, int nPrevLevel, GDReceiveReawrdInfo? reward)
    {
        (m_nGold, m_ulExp, m_nLevel, m_nPrevLevel, m_Reward) = (nGold, ulExp, nLevel, nPrevLevel, reward);
    }

    public void OnClickOK()
    {
        if (OnNextStageEvent is null || OnNextStageEvent()) Close();
    }
}
