/*
 * Queues monster spawns for two modes, each with its own list and routine field, and posts them in
 * order, one at a time. An OnSend call appends a record and starts a SpawnSender routine if its
 * mode has none. The routine keeps the head queued until it is settled or dropped, and clears the
 * field once the list is empty. Callbacks belong to the routine: those of the call that started it
 * serve requests queued while it runs.
 */
using System.Collections;
using Qirvane.Engine.Core;
using Qirvane.Game.Online.Records;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Online;

// Spawn requests of the two wave modes: queued, and posted one after another by one sender per mode.
public sealed partial class WebNetwork
{
    /// <summary>Posts of one spawn request that may fail in a row before it is dropped.</summary>
    public const int SpawnPostBound = 3;

    readonly List<ND_PESpawnMonster> m_listPESpawnMonster = [];
    Routine? m_iePESpawn;
    readonly List<ND_RankBattleSpawnMonster> m_listRankBattleSpawnMonster = [];
    Routine? m_ieRankBattleSpawn;

    /// <summary>Queues the spawn request of an index not queued yet; the running sender, or a new one, posts it.</summary>
    public void OnSendPESpawnMonster(int nSpawnIndex, Action<string>? successEvent, Action? doneSpawnEvent)
    {
        // The request being posted is still in the list, so its index counts as a duplicate until
        // it is settled.
        foreach (var queued in m_listPESpawnMonster)
            if (queued.m_nSpawnIndex == nSpawnIndex) return;
        // Token runs now, not at the post, and retries send this same record.
        m_listPESpawnMonster.Add(Token(new ND_PESpawnMonster { m_nSpawnIndex = nSpawnIndex }));
        // The sender always waits for at least one answer, so it cannot end before this assignment.
        if (m_iePESpawn is null) m_iePESpawn = StartRoutine(sendPESpawnMonster(successEvent, doneSpawnEvent));
    }

    public IEnumerator sendPESpawnMonster(Action<string>? successEvent, Action? doneSpawnEvent) =>
        SpawnSender(m_listPESpawnMonster, P.NDTP_PESpawnMonster, "pe/spawnPEMonster",
            WebNetworkResultType.WNRS_STAGE_PE_SPANW_COUNT_FULL, successEvent, doneSpawnEvent, () => m_iePESpawn = null);

    public void OnSendRankBattleSpawnMonster(int nSpawnIndex, Action<string>? successEvent, Action? doneSpawnEvent)
    {
        foreach (var queued in m_listRankBattleSpawnMonster)
            if (queued.m_nSpawnIndex == nSpawnIndex) return;
        m_listRankBattleSpawnMonster.Add(Token(new ND_RankBattleSpawnMonster { m_nSpawnIndex = nSpawnIndex }));
        // The record was added first, so the new sender finds work and yields before ended could
        // clear the field.
        if (m_ieRankBattleSpawn is null) m_ieRankBattleSpawn = StartRoutine(sendRankBattleSpawnMonster(successEvent, doneSpawnEvent));
    }

    public IEnumerator sendRankBattleSpawnMonster(Action<string>? successEvent, Action? doneSpawnEvent) =>
        SpawnSender(m_listRankBattleSpawnMonster, P.NDTP_RankBattleSpawnMonster, "rank_battle/spawnRankBattleMonster",
            WebNetworkResultType.WNRS_STAGE_RANKBATTLE_SPANW_COUNT_FULL, successEvent, doneSpawnEvent, () => m_ieRankBattleSpawn = null);

    IEnumerator SpawnSender<T>(List<T> queue, NetworkDataPacketType type, string path, WebNetworkResultType countFull,
        Action<string>? successEvent, Action? doneSpawnEvent, Action ended) where T : NetworkData
    {
        // Counts failures in a row of the current head only.
        var failures = 0;
        while (queue.Count > 0)
        {
            var head = queue[0];
            // Marked before the wait, so the type is already active while another post finishes.
            ActiveNetworkDataPacket(type);
            while (WebNetworkLib.Instance!.IsSending()) yield return null;
            // Stays false if ErrorExit runs instead of the answer handler, which makes that a
            // failure too.
            var bSuccess = false;
            yield return WebNetworkLib.Instance!.StartSend(path, head, (code, data) =>
            {
                if (code == (int)WebNetworkResultType.WNRS_SUCCESS)
                {
                    bSuccess = true;
                    successEvent?.Invoke(data);
                }
                else if (code == (int)WebNetworkResultType.WNRS_NO_DATA)
                {
                    // No data settles the request without a retry; the loop still goes on to later
                    // entries.
                    bSuccess = true;
                    doneSpawnEvent?.Invoke();
                }
                else if (code == (int)countFull)
                {
                    // A full count is settled too, but silently: neither callback runs.
                    bSuccess = true;
                }
                else
                {
                    OnNetworkErrorMessage(code, null, null, "");
                }
            }, ErrorExit);
            DeactiveNetworkDataPacket(type);
            // With a bound of 3, the first and second failure leave the head in place to be posted
            // again, and the third drops it.
            if (bSuccess || ++failures >= SpawnPostBound)
            {
                // New entries go to the end, so index 0 is still the posted head.
                queue.RemoveAt(0);
                failures = 0;
            }
        }
        // Clearing the field lets the next OnSend call start a new sender; without it, later
        // requests would only queue up.
        ended();
    }
}
