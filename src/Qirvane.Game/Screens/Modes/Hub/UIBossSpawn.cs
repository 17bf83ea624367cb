using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The boss-summon screen shown when the stage's kill target is reached and its boss is due; it calls the boss when its count ends.</summary>
public class UIBossSpawn : UIPopUp
{
    public const float CountSeconds = 5f;

    public float m_fWaitTime;
    Action? OnBossSpawnEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_BOSS_SPAWN;

    public override void SetLocalize()
    {
    }

    public void SetEvent(Action? onBossSpawn) => OnBossSpawnEvent = onBossSpawn;

    public void SetInfo() => m_fWaitTime = CountSeconds;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_fWaitTime <= 0f) return;
        m_fWaitTime -= Clock.DeltaTime;
        if (m_fWaitTime > 0f) return;
        OnBossSpawnEvent?.Invoke();
        Close();
    }
}
