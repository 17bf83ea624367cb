/*
 * Checks how the client queues spawn requests and kill reports, using a listener that answers from
 * a script instead of a game server. A test fills m_script, calls the senders through Net and
 * steps the world until the packet type is idle or enough callbacks have run. It then compares the
 * posted indexes, the callbacks noted in m_calls and the boxes opened.
 */
using System.Collections.Concurrent;
using Qirvane.Game.Online;
using P = Qirvane.Game.Online.NetworkDataPacketType;

namespace Qirvane.Game.Tests;

/// <summary>The spawn senders of the wave modes and the queued kill reports.</summary>
[Collection(FoundationCollection.Name)]
public sealed class OnlineQueueTests : IDisposable
{
    sealed record Monster(int Index) : IUnitIndex
    {
        public int GetUnitIndex() => Index;
    }

    /// <summary>
    /// Filled by the test and emptied by the listener's serving task, hence the concurrent queue.
    /// </summary>
    readonly ConcurrentQueue<string> m_script = new();
    readonly OnlineFakeListener m_listener;
    readonly OnlineHarness m_game;
    readonly List<string> m_calls = [];

    public OnlineQueueTests()
    {
        // Each post takes the next scripted answer; with none left it succeeds.
        m_listener = new OnlineFakeListener(_ => (200, m_script.TryDequeue(out var body) ? body : OnlineHarness.Envelope(1)));
        m_game = new OnlineHarness(m_listener.BaseAddress, m_listener.LogAddress);
        // The token is set directly, without a login, so m_listener.Requests holds only what the
        // test itself sends.
        m_game.SetToken("tok");
    }

    public void Dispose()
    {
        // The client goes first, so it is not left running against a closed listener.
        m_game.Dispose();
        m_listener.Dispose();
    }

    WebNetwork Net => m_game.Net;

    /// <summary>
    /// Worked out anew on each read, in order of arrival; a request without a spawn_index would
    /// show as an empty string.
    /// </summary>
    string[] SpawnIndexes => [.. m_listener.Requests.Select(r => System.Text.RegularExpressions.Regex.Match(r.Data!, "\"spawn_index\": (\\d+)").Groups[1].Value)];

    [Fact]
    public void Spawn_requests_are_queued_once_per_index_and_posted_in_order_by_one_sender()
    {
        // The answers go to indexes 1, 2 and 3 in turn. Only the first leads to a grant, and the
        // 426 for index 2 does not keep index 3 from being posted.
        foreach (var body in new[] { OnlineHarness.Envelope(1, "\"a\""), OnlineHarness.Envelope(426), OnlineHarness.Envelope(2) })
            m_script.Enqueue(body);
        // Shows that the packet type still counts as in flight while the grant callback runs.
        var markedInside = false;
        Net.OnSendPESpawnMonster(1, data => { m_calls.Add("grant:" + data); markedInside = Net.IsDoingNetworkDataPacket(P.NDTP_PESpawnMonster); },
            () => m_calls.Add("end"));
        // Index 1 is already queued, so this call adds no post. Callbacks of calls made while a
        // sender is running are not used, so "other sender" must not appear.
        Net.OnSendPESpawnMonster(1, _ => m_calls.Add("other sender"), null);
        Net.OnSendPESpawnMonster(2, _ => m_calls.Add("other sender"), null);
        Net.OnSendPESpawnMonster(3, _ => m_calls.Add("other sender"), null);

        m_game.Until(() => !Net.IsDoingNetworkDataPacket(P.NDTP_PESpawnMonster));

        Assert.Equal(["1", "2", "3"], SpawnIndexes);
        Assert.Equal(["grant:a", "end"], m_calls);
        Assert.True(markedInside);
        Assert.Empty(m_game.Boxes.Opened);
    }

    [Fact]
    public void A_refused_spawn_is_posted_again_with_a_box_each_time_and_dropped_at_the_bound()
    {
        // Exactly as many refusals as the bound allows, so the script is empty when index 6 is
        // posted and the default success answers it.
        for (var i = 0; i < WebNetwork.SpawnPostBound; i++) m_script.Enqueue(OnlineHarness.Envelope(435));
        Net.OnSendRankBattleSpawnMonster(5, _ => m_calls.Add("grant"), () => m_calls.Add("end"));
        m_game.Until(() => !Net.IsDoingNetworkDataPacket(P.NDTP_RankBattleSpawnMonster));

        Assert.Equal(["5", "5", "5"], SpawnIndexes);
        Assert.Equal(3, m_game.Boxes.Opened.Count);
        Assert.Empty(m_calls);

        // The sender has ended, so a new call starts a new one.
        Net.OnSendRankBattleSpawnMonster(6, _ => m_calls.Add("grant"), null);
        m_game.Until(() => m_calls.Count == 1);
        Assert.Equal("6", SpawnIndexes[^1]);
    }

    [Fact]
    public void A_kill_report_that_meets_another_in_flight_is_sent_next_instead_of_being_lost()
    {
        Assert.True(Net.OnSendPEDieMonster(new Monster(11), 1, (unit, _) => m_calls.Add($"direct:{unit.GetUnitIndex()}"), null));
        // Refused because 11 is in flight, and not queued either: the three posts counted below
        // are 11, 13 and 14.
        Assert.False(Net.OnSendPEDieMonster(new Monster(12), 1, null, null));
        Net.OnQueuePEDieMonster(new Monster(13), 1, (unit, _) => m_calls.Add($"queued:{unit.GetUnitIndex()}"), () => m_calls.Add("done13"));
        Net.OnQueuePEDieMonster(new Monster(14), 2, (unit, _) => m_calls.Add($"queued:{unit.GetUnitIndex()}"), null);

        // Four entries are the three unit callbacks and "done13".
        m_game.Until(() => m_calls.Count == 4);

        Assert.Equal(["direct:11", "queued:13", "done13", "queued:14"], m_calls);
        Assert.Equal(3, m_listener.Requests.Count);
        Assert.Contains("\"unit_index\": 14", m_listener.Requests.Last().Data);
    }
}
