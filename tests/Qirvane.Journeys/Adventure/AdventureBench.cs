using Qirvane.Journeys.Endurance;

namespace Qirvane.Journeys.Adventure;

/// <summary>
/// The long form of the bot, for "./bench adventure": each hero from a new account as far as it gets in the game time
/// given, on the fast clock, by clicks alone. It writes one line a stage to artifacts/bench/adventure-HERO.txt and fails
/// on a dead end. With QIRVANE_ADVENTURE_FROM the hero starts instead from a crafted save at that stage
/// (<see cref="CraftedSave"/>): hero level and trained stats QIRVANE_ADVENTURE_LEVEL, gold QIRVANE_ADVENTURE_GOLD, and
/// every droppable slot of tier QIRVANE_ADVENTURE_TIER enchanted to QIRVANE_ADVENTURE_ENCHANT, and
/// QIRVANE_ADVENTURE_POTIONS potions of each kind when given (0 for none). Without
/// QIRVANE_ADVENTURE_MINUTES it does not run.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class AdventureBench
{
    [Theory]
    [InlineData(2000)]
    [InlineData(2100)]
    [InlineData(2200)]
    public void The_bot_takes_a_new_hero_through_the_adventure_with_no_dead_end(int hero)
    {
        var minutes = Saves.Setting("QIRVANE_ADVENTURE_MINUTES", 0);
        if (minutes == 0) Assert.Skip("The long adventure run is for ./bench adventure.");
        var only = Saves.Setting("QIRVANE_ADVENTURE_HERO", 0);
        if (only != 0 && only != hero) Assert.Skip($"This run plays hero {only} only.");
        var target = Saves.Setting("QIRVANE_ADVENTURE_STAGE", 480);

        // Drops come from the server's dice, so another seed shows how much of a run was luck.
        var dice = Saves.Setting("QIRVANE_ADVENTURE_DICE", 7);
        var from = Saves.Setting("QIRVANE_ADVENTURE_FROM", 0);
        using var game = from > 0
            ? CraftedSave.AtStage(hero, from, Saves.Setting("QIRVANE_ADVENTURE_LEVEL", 1), Saves.Setting("QIRVANE_ADVENTURE_GOLD", 0),
                new CraftedSave.Gear(Saves.Setting("QIRVANE_ADVENTURE_TIER", EquipmentTiers), Saves.Setting("QIRVANE_ADVENTURE_ENCHANT", 0)), dice,
                Saves.GivenCount("QIRVANE_ADVENTURE_POTIONS"))
            : AdventureBotJourneys.NewPlayer(hero, "Bot" + hero, dice);
        using var log = AdventureBotJourneys.BotLog(hero.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var bot = new AdventureBot(game) { Log = log.WriteLine };
        var figures = Path.Combine(JourneyContent.Repository, "artifacts", "bench", $"adventure-{hero}.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(figures)!);
        try
        {
            // In spells of a game hour, so that the figures so far are on disk while a long run goes on.
            for (var spent = 0; spent < minutes && bot.DeadEnd is null; spent += 60)
            {
                bot.Play(Math.Min(60, minutes - spent) * 60, () => PlayerState() >= target);
                File.WriteAllLines(figures, bot.Report().Prepend($"hero {hero}: {bot.Summary()}"));
                if (PlayerState() >= target) break;
            }
        }
        finally
        {
            File.WriteAllLines(figures, bot.Report().Prepend($"hero {hero}: {bot.Summary()}"));
        }
        Assert.Null(bot.DeadEnd);
    }

    /// <summary>The best tier of equipment a stage drops.</summary>
    const int EquipmentTiers = 7;

    static int PlayerState() => Game.PlayerState.PlayerGameInfo.Instance!.GetDoingAdventureStageCount();
}
