using Qirvane.Game.Online;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Flow.Stage;

/// <summary>
/// A hunt run as the server keeps it: its requests and the run's records in the player state. The expedition and the
/// rank battle each supply one, so the spawn cycle, the result phases and the hero switch are written once.
/// </summary>
public interface IHuntRun
{
    bool IsSpawnRequestInFlight();

    /// <summary>Asks for the next spawn; <paramref name="onGrant"/> receives a granted row, <paramref name="onEnd"/> the end of the spawns.</summary>
    void SendSpawn(Action<string> onGrant, Action onEnd);

    /// <summary>Appends the granted spawn record.</summary>
    void AddSpawn(string strData);

    int GetSpawnCount();

    /// <summary>The granted row of the spawn record at a position, or none.</summary>
    int? GetSpawnStageIndex(int nPosition);

    void BindSpawn(int nPosition, long cuid);

    /// <summary>Marks the unreported record of a unit reported and gives its row; false when the unit has none.</summary>
    bool TakeKill(long cuid, out int nStageIndex);

    /// <summary>Reports a kill (queued behind one in flight, so every kill is paid).</summary>
    void SendKill(IUnitIndex unit, int nStageIndex, Action<IUnitIndex, string> onReward);

    /// <summary>Applies a kill reply; gives the kill's items.</summary>
    List<GDItemInfo> ReceiveReward(string strData);

    List<GDItemInfo> GetRewardTally();

    bool SendHeroDead(int nHeroIndex, Action<string> onSuccess, Action onDone);

    bool SendHeroChange(int nHeroIndex, Action<string> onSuccess, Action<WebNetworkResultType> onFail);

    /// <summary>Re-reads the run record from a reply.</summary>
    void UpdateRecord(string strData);

    int GetSelectedHeroIndex();

    /// <summary>The run record's index: the entry row.</summary>
    int GetRecordIndex();

    DateTime GetChangeNextTime();

    /// <summary>Whether the run record lists a hero, and whether it has fallen.</summary>
    bool? IsHeroDead(int nHeroIndex);

    bool AnyHeroAlive();

    bool SendClear(Action<string> onSuccess, Action onDone);
}
