using Qirvane.Game.Flow.Stage;
using Qirvane.Game.PlayerState;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// The game through a proxy that drops, delays, repeats and garbles its requests: it recovers by its boxes, retries
/// and the title, and a clean start afterwards finds everything the game was told had happened, once.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class FaultJourneys
{
    /// <summary>The stage played up to through the faults; the endurance bench asks for more.</summary>
    static int Stages => Saves.Setting("QIRVANE_FAULT_STAGES", 3);

    [Theory]
    [InlineData(31, 0.2)]
    [InlineData(32, 0.35)]
    public void Spoiled_requests_leave_a_game_that_recovers_and_keeps_what_was_acknowledged(int seed, double rate)
    {
        using var proxy = new FaultProxy(seed + Saves.Setting("QIRVANE_SEED_OFFSET", 0), rate);
        using var game = Journey.Start(route: proxy.Route);
        int restarts;
        try
        {
            restarts = Recovery.PlayThrough(game, "Stubborn", () => PlayerGameInfo.Instance is { m_GameData: not null } state && state.GetDoingAdventureStageCount() >= Stages
                && FirstRunJourneys.Phase(game) == InGamePhaseType.IGPT_Play, $"stage {Stages} through the faults", gameSeconds: 300 * Stages);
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
        var stored = StoredAccount.Read(Path.Combine(game.DataFolder, "server"), uid);
        Assert.Equal(uid, state.GetUID());
        Assert.True(stored.DoingStage >= acknowledged, $"stage {acknowledged} was acknowledged; the store holds {stored.DoingStage}");
        Assert.Equal(stored.DoingStage - 1, stored.ClearedStage);
        Assert.Equal((stored.DoingStage, stored.Gold, stored.Gem), (state.GetDoingAdventureStageCount(), (long)state.GetGoldCount(), (long)state.GetGemCount()));
    }
}
