namespace Qirvane.Journeys.Endurance;

/// <summary>Random play over a new save and a late one: no exception, no logged error, nothing the player cannot leave.</summary>
[Collection(JourneyCollection.Name)]
public sealed class RandomPlayJourneys
{
    /// <summary>Actions of each run; the endurance bench sets a long count.</summary>
    static int Actions => Saves.Setting("QIRVANE_RANDOM_ACTIONS", 1200);

    [Theory]
    [InlineData(false, 11)]
    [InlineData(true, 12)]
    public void Random_clicks_drags_and_back_keys_break_nothing(bool late, int seed)
    {
        using var game = Journey.Start();
        if (late) Saves.LateSave(game, "Veteran", stage: 60);
        else Saves.NewSave(game, "Newcomer");
        // Another run of seeds, for a long run that should not retrace the short one.
        var play = new RandomPlay(game, seed + Saves.Setting("QIRVANE_SEED_OFFSET", 0));
        play.Run(Actions);
        Assert.True(play.Clicks > Actions / 3, $"only {play.Clicks} of {Actions} actions found something to click");
    }
}
