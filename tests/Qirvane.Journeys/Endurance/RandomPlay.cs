using Qirvane.Engine.Maths;
using Qirvane.Game.UI;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// Seeded random play: clicks on what can be clicked, clicks anywhere, drags and the back key, with short pauses
/// between. A quit or a way back to the title starts the game again on the same data folder. It fails on what the
/// journey fails on (an exception, a logged error, a raw text key) and on a state the player cannot leave: nothing to
/// click for many actions in a row, or the input block left up.
/// </summary>
public sealed class RandomPlay(Journey game, int seed)
{
    /// <summary>Actions in a row with nothing clickable on screen that count as being stuck.</summary>
    public const int StuckActions = 400;

    /// <summary>Game seconds the input block may stay up.</summary>
    public const double BlockSeconds = 90;

    readonly Random m_dice = new(seed);

    public int Restarts { get; private set; }

    public int Clicks { get; private set; }

    public void Run(int actions)
    {
        var unclickable = 0;
        double? blockedSince = null;
        for (var i = 0; i < actions; i++)
        {
            if (game.RestartRequested)
            {
                game.Restart();
                Restarts++;
                unclickable = 0;
                blockedSince = null;
                continue;
            }
            var targets = game.ClickableTargets();
            unclickable = targets.Count == 0 ? unclickable + 1 : 0;
            if (unclickable > StuckActions)
                Assert.Fail($"Nothing could be clicked for {unclickable} actions (action {i}). On screen: {string.Join(" | ", game.VisibleTexts())}");
            var now = game.World.Clock.Time;
            if (SystemPopUpManager.IsBlock()) blockedSince ??= now;
            else blockedSince = null;
            if (blockedSince is { } since && now - since > BlockSeconds)
                Assert.Fail($"The input block stayed up {now - since:0} s (action {i}). On screen: {string.Join(" | ", game.VisibleTexts())}");
            Act(targets);
            game.Wait(m_dice.Next(4) * 0.1);
        }
    }

    void Act(List<(string Name, Vector2 Point)> targets)
    {
        var roll = m_dice.Next(100);
        if (roll < 70 && targets.Count > 0)
        {
            game.ClickAt(targets[m_dice.Next(targets.Count)].Point);
            Clicks++;
        }
        else if (roll < 82) game.ClickAt(AnyPoint());
        else if (roll < 94) game.Drag(AnyPoint(), AnyPoint());
        else game.Back();
    }

    Vector2 AnyPoint() => new(m_dice.NextSingle() * Qirvane.Engine.Rendering.Screen.Width, m_dice.NextSingle() * Qirvane.Engine.Rendering.Screen.Height);
}
