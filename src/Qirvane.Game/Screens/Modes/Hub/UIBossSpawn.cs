using Qirvane.Game.UI;

namespace Qirvane.Game.Screens.Modes.Hub;

/// <summary>The boss-summon screen shown when the stage's kill target is reached and its boss is due.</summary>
public class UIBossSpawn : UIPopUp
{
    Action? OnBossSpawnEvent;

    public override int GetPopUIID() => (int)UI_ID.UI_BOSS_SPAWN;

    public override void SetLocalize()
    {
    }

    public void SetEvent(Action? onBossSpawn) => OnBossSpawnEvent = onBossSpawn;

    public void SetInfo()
    {
    }

    public void OnClickSummon()
    {
        Close();
        OnBossSpawnEvent?.Invoke();
    }
}
