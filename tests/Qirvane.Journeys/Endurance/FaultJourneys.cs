using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// The game through a proxy that drops, delays, repeats and garbles its requests: it recovers by its boxes, retries
/// and the title, and a clean start afterwards finds everything the game was told had happened, once: the store's gold
/// is the start's plus each paid stage's roll.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class FaultJourneys
{
    /// <summary>The stage played up to through the faults; the endurance bench asks for more.</summary>
    static int Stages => Saves.Setting("QIRVANE_FAULT_STAGES", 3);

    /// <summary>Past stage 9 the player must train, and the gold spent on it is then not counted.</summary>
    static bool Trains => Stages > 9;

    [Theory]
    [InlineData(31, 0.2)]
    [InlineData(32, 0.35)]
    public void Spoiled_requests_leave_a_game_that_recovers_and_keeps_what_was_acknowledged(int seed, double rate)
    {
        using var proxy = new FaultProxy(seed + Saves.Setting("QIRVANE_SEED_OFFSET", 0), rate);
        using var game = Journey.Start(route: proxy.Route);
        var server = Path.Combine(game.DataFolder, "server");
        // Every stage roll the store was seen to hold, by run: a roll waits there for the whole fight.
        var rolls = new Dictionary<long, long>();
        bool StageReached()
        {
            if (PlayerGameInfo.Instance is not { m_GameData: not null } state) return false;
            if (state.GetUID() is { Length: > 0 } id && StoredAccount.TryRead(server, id)?.Run is { } run) rolls.TryAdd(run.Id, run.Gold);
            return state.GetDoingAdventureStageCount() >= Stages && FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play;
        }
        int restarts;
        try
        {
            restarts = Recovery.PlayThrough(game, "Stubborn", StageReached, $"stage {Stages} through the faults", gameSeconds: 300 * Stages, train: Trains);
        }
        catch (Exception failure) when (failure is Xunit.Sdk.XunitException or InvalidOperationException)
        {
            throw new Xunit.Sdk.XunitException($"{failure.Message}\nLately: {proxy.Recent()}", failure);
        }
        Assert.True(proxy.Spoiled > 0, "the proxy spoiled nothing");
        var uid = PlayerGameInfo.Instance!.GetUID();
        var acknowledged = PlayerGameInfo.Instance.GetDoingAdventureStageCount();

        proxy.Rate = 0;
        game.Restart();
        game.Until(() => game.Shows(Journey.Text("$strKey_Title_Start")), $"a clean start after {restarts} restarts and {proxy.Spoiled} spoiled requests");
        var state = PlayerGameInfo.Instance!;
        var stored = StoredAccount.Read(server, uid);
        Assert.Equal(uid, state.GetUID());
        Assert.True(stored.DoingStage >= acknowledged, $"stage {acknowledged} was acknowledged; the store holds {stored.DoingStage}");
        Assert.Equal(stored.DoingStage - 1, stored.ClearedStage);
        Assert.Equal((stored.DoingStage, stored.Gold, stored.Gem), (state.GetDoingAdventureStageCount(), (long)state.GetGoldCount(), (long)state.GetGemCount()));
        // The gold is the new account's and each paid stage's roll, once, however often its result was sent.
        Assert.DoesNotContain(stored.PaidRuns, r => !rolls.ContainsKey(r));
        var paid = new Qirvane.Server.NewAccountSettings().Gold + stored.PaidRuns.Sum(r => rolls[r]);
        if (Trains) Assert.True(stored.Gold <= paid, $"the store holds {stored.Gold} gold, more than the {paid} the new account and its paid stages make");
        else Assert.Equal(paid, stored.Gold);
    }
}
