using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Screens.Modes.Stage;

/// <summary>
/// What a hunt's play phase reports to its battle screen: spawns, kills, the play clock, the time to the next spawn,
/// monster HP and the current target. The expedition and the rank battle screens fill these in.
/// </summary>
public abstract class UIGameModeHunt : Hub.UIGameMode
{
    public bool m_bGameStart;

    public virtual void SetGameStart(bool bStart) => m_bGameStart = bStart;

    public virtual void OnSpawnMonsterCount(int nSpawnIndex)
    {
    }

    public virtual void OnRewardMonsterCount(int nRewardIndex)
    {
    }

    public virtual void OnUpdatePlayTime(TimeSpan timePlay)
    {
    }

    public virtual void OnUpdateSpawnRemainTime(float fRemainTime, bool bMax)
    {
    }

    public virtual void OnSpawnMonster(Unit unitMonster)
    {
    }

    public virtual void OnTargetMonster(Unit unit)
    {
    }

    public virtual void OnUpdateHP(Unit unitMonster)
    {
    }
}
