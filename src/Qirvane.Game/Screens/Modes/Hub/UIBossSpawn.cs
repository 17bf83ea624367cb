using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Game.DesignData;
using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>
/// The boss-summon popup: two seconds hidden, a three-second countdown, then the boss-spawn callback and the close.
/// Play goes on under it, and the back key cannot dismiss it: the stage waits on its callback.
/// </summary>
public class UIBossSpawn : UIPopUp
{
    public const float WaitSeconds = 2f;
    public const float ShowSeconds = 3f;

    public Label? m_textCount;
    public Label? m_textRemainBuffCount;
    public float m_fWaitTime;
    public BossSpawnStep m_eBossSpawnStep;

    public Action? OnBossSpawnEvent;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_bGamePause = false;
        SetDisableAndroidKey(true);
    }

    public override int GetPopUIID() => (int)UI_ID.UI_BOSS_SPAWN;

    protected override void OnActivate()
    {
        base.OnActivate();
        SetLocalize();
    }

    public override void SetLocalize()
    {
        if (m_textLocalize.Length > 0) IUITools.SetLabelText(m_textLocalize[0], qirDataManager.ToLocalize("$strKey_Boss_Spawn_Get_Buff_Description"));
        if (m_textLocalize.Length > 1) IUITools.SetLabelText(m_textLocalize[1], qirDataManager.ToLocalize("$strKey_BossSummon"));
    }

    public void SetEvent(Action? bossSpawnEvent) => OnBossSpawnEvent = bossSpawnEvent;

    public void SetInfo()
    {
        SetLocalize();
        IUITools.SetLabelText(m_textRemainBuffCount, qirDataManager.ToLocalize("$strKey_Boss_Spawn_Get_Buff") + " " + 5 + "/" + 5);
        m_fWaitTime = WaitSeconds;
        m_eBossSpawnStep = BossSpawnStep.BSS_Wait;
        IUITools.SetActive(m_transUIPopup, false);
    }

    public void OnClickGetBuff()
    {
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_fWaitTime <= 0f) return;
        if (Qirvane.Engine.Core.Clock.CountDown(ref m_fWaitTime, Clock.DeltaTime))
        {
            if (m_eBossSpawnStep == BossSpawnStep.BSS_Wait)
            {
                IUITools.SetActive(m_transUIPopup, true);
                m_fWaitTime = ShowSeconds;
                m_eBossSpawnStep = BossSpawnStep.BSS_Show;
            }
            else if (m_eBossSpawnStep == BossSpawnStep.BSS_Show)
            {
                if (OnBossSpawnEvent is { } spawn)
                {
                    spawn();
                    Close();
                }
                m_eBossSpawnStep = BossSpawnStep.BSS_Done;
            }
        }
        // The step's time plus one, truncated: 4 as the panel shows, 3, 2, 1, and 0 in the frame the summon comes.
        var count = m_eBossSpawnStep == BossSpawnStep.BSS_Done ? 0 : (int)(m_fWaitTime + 1f);
        IUITools.SetLabelText(m_textCount, count.ToString(CultureInfo.InvariantCulture));
    }
}
