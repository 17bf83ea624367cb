using Qirvane.Server;

namespace Qirvane.Journeys.Adventure;

/// <summary>
/// A new player, played by the bot from the first start: the first stage falls within two minutes of game time, a
/// boss comes within ten, and the core menus (<see cref="AdventureBot.CoreMenus"/>) are open within thirty.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class AdventureBotJourneys
{
    /// <summary>The heroes a new account may start as: warrior, gladiator, magic knight.</summary>
    public static readonly int[] Heroes = [2000, 2100, 2200];

    /// <summary>A new account of the given hero, through the first start into the first stage, on the server's dice <paramref name="dice"/>.</summary>
    internal static Journey NewPlayer(int hero, string nickname, int dice = 7)
    {
        var game = Journey.Start(newAccount: new NewAccountSettings { StartingHero = hero }, dice: dice);
        FirstRunJourneys.FirstRun(game, nickname);
        game.Until(() => game.Shows(Journey.Text("$strKey_UI_GameStart")), "the lobby");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        return game;
    }

    /// <summary>A log of what the bot saw, kept with the build's other outputs for a look after a failure.</summary>
    internal static StreamWriter BotLog(string name)
    {
        var folder = Path.Combine(JourneyContent.Repository, "artifacts", "journeys");
        Directory.CreateDirectory(folder);
        return new StreamWriter(Path.Combine(folder, $"adventure-{name}.log")) { AutoFlush = true };
    }

    [Fact]
    public void A_new_warrior_clears_stage_one_in_two_minutes_meets_a_boss_in_ten_and_has_the_core_menus_in_thirty()
    {
        using var game = NewPlayer(Heroes[0], "Rookie");
        using var log = BotLog("new-warrior");
        var bot = new AdventureBot(game) { Log = log.WriteLine };
        bot.Play(30 * 60, () => bot.BossMetAt is not null && bot.UnlockedAt.Count == AdventureBot.CoreMenus.Length);
        var said = string.Join("\n", bot.Report().Prepend(bot.Summary()));
        log.WriteLine(said);

        Assert.True(bot.FirstClearAt <= 120, $"stage 1 fell at {bot.FirstClearAt:0} s\n{said}");
        Assert.True(bot.BossMetAt <= 600, $"the first boss came at {bot.BossMetAt:0} s\n{said}");
        foreach (var menu in AdventureBot.CoreMenus)
            Assert.True(bot.UnlockedAt.TryGetValue(menu, out var at) && at <= 1800, $"{menu} was not open within thirty minutes\n{said}");
        Assert.Null(bot.DeadEnd);
        // The bot did its chores through the screens: the hero is trained.
        Assert.True(bot.Trained > 0, $"nothing was trained\n{said}");
    }
}
