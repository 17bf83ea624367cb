using Qirvane.Journeys.Endurance;

namespace Qirvane.Journeys.Adventure;

/// <summary>
/// A hero put straight at a boss stage with the level and trained stats given, played by the bot: the boss of a world
/// must fall to such a hero with a fall or two, as a player meets it.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class BossFightJourneys
{
    /// <summary>The magic knight: the frailest hero, whom the fire serpent of world 2 held longest.</summary>
    const int MagicKnight = 2200;

    static int Stage() => Game.PlayerState.PlayerGameInfo.Instance!.GetDoingAdventureStageCount();

    /// <summary>
    /// The fire serpent of world 2, early at par (level and trained stats as the curves have them, the starting gear
    /// only) and late with the level a long run of the bot had there, where it once walled the magic knight.
    /// </summary>
    [Theory]
    [InlineData(60, 26)]
    [InlineData(210, 116)]
    public void A_magic_knight_beats_the_boss_of_world_2_with_a_fall_or_two(int stage, int level)
    {
        using var game = CraftedSave.AtStage(MagicKnight, stage, level);
        using var log = AdventureBotJourneys.BotLog($"boss-{stage}");
        var bot = new AdventureBot(game) { Log = log.WriteLine };
        bot.Play(15 * 60, () => Stage() > stage);
        var said = string.Join("\n", bot.Report().Prepend(bot.Summary()));
        log.WriteLine(said);

        Assert.True(Stage() > stage, $"the boss of stage {stage} still stands\n{said}");
        Assert.True(bot.Stages[0].Defeats <= 2, $"the boss took {bot.Stages[0].Defeats} falls\n{said}");
    }

    /// <summary>
    /// The long form, for a look by hand: the bot takes a magic knight with the level a long run had at stage 200 on
    /// through both bosses of world 2. Without QIRVANE_BOSS_RUN it does not run.
    /// </summary>
    [Fact]
    public void The_bot_takes_a_magic_knight_from_stage_200_past_the_bosses_of_210_and_220()
    {
        if (Saves.Setting("QIRVANE_BOSS_RUN", 0) == 0) Assert.Skip("The long boss run is for a look by hand.");
        using var game = CraftedSave.AtStage(MagicKnight, 200, level: 110, gold: 200_000);
        using var log = AdventureBotJourneys.BotLog("boss-run");
        var bot = new AdventureBot(game) { Log = log.WriteLine };
        bot.Play(4 * 60 * 60, () => Stage() > 220);
        var said = string.Join("\n", bot.Report().Prepend(bot.Summary()));
        log.WriteLine(said);

        Assert.Null(bot.DeadEnd);
        Assert.True(Stage() > 220, $"the bot stopped at stage {Stage()}\n{said}");
    }
}
