using System.Diagnostics;
using System.Runtime;
using Qirvane.Game.PlayerState;

namespace Qirvane.Journeys.Endurance;

/// <summary>
/// The game left to play by itself in the stage (only the guides are tapped through): it never stalls, and once it has
/// run an hour its memory, resident and managed, stays within a tenth of where it stood then.
/// </summary>
[Collection(JourneyCollection.Name)]
public sealed class LeftAloneJourneys
{
    /// <summary>Game hours of the run; the endurance bench asks for eight.</summary>
    static double Hours => Saves.Setting("QIRVANE_IDLE_MINUTES", 12) / 60.0;

    /// <summary>Game seconds within which something must move on: a kill, a stage, a retry.</summary>
    const double StallSeconds = 600;

    [Fact]
    public void Left_alone_the_game_plays_on_without_a_stall_or_a_growing_memory()
    {
        using var game = Journey.Start();
        Saves.NewSave(game, "Sleeper");
        game.Click(Journey.Text("$strKey_UI_GameStart"));
        var start = game.World.Clock.Time;
        var end = start + Hours * 3600;
        var lastSeen = "";
        var lastChange = start;
        (long Resident, long Managed)? afterFirstHour = null;
        var wall = Stopwatch.StartNew();
        for (var frame = 0; game.World.Clock.Time < end; frame++)
        {
            if (FirstRunJourneys.GuideShown(game)) game.Click("shade");
            game.Step();
            // Answers come from the server's threads: give them a moment now and then.
            if (frame % 20 == 0) Thread.Sleep(1);
            if (frame % 400 != 0) continue;
            var now = game.World.Clock.Time;
            var seen = Progress(game);
            if (seen != lastSeen)
            {
                lastSeen = seen;
                lastChange = now;
            }
            else if (now - lastChange > StallSeconds)
            {
                Assert.Fail($"Nothing moved on for {now - lastChange:0} s at {(now - start) / 3600:0.00} h. On screen: {string.Join(" | ", game.VisibleTexts())}");
            }
            if (afterFirstHour is null && now - start >= 3600) afterFirstHour = Memory();
        }
        if (afterFirstHour is { } baseline)
        {
            var final = Memory();
            var growth = $"from {baseline.Resident / 1048576} MB resident ({baseline.Managed / 1048576} MB managed) after the first hour " +
                $"to {final.Resident / 1048576} MB ({final.Managed / 1048576} MB) after {Hours:0.#} h ({wall.Elapsed:hh\\:mm} real)";
            TestContext.Current.TestOutputHelper?.WriteLine("Left alone: memory " + growth);
            Assert.True(final.Resident <= baseline.Resident * 1.1 && final.Managed <= baseline.Managed * 1.1, "memory grew " + growth);
        }
    }

    /// <summary>What shows that play goes on: the stage, the gold and every count on screen.</summary>
    static string Progress(Journey game)
    {
        var state = PlayerGameInfo.Instance!;
        return $"{state.GetDoingAdventureStageCount()} {state.GetGoldCount()} {string.Join(",", game.VisibleTexts().Where(static t => t.Contains('/')))}";
    }

    /// <summary>
    /// The process's resident memory and the managed heap, after a compacting collection, so that garbage not yet
    /// collected does not count as growth.
    /// </summary>
    static (long Resident, long Managed) Memory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64, managed);
    }
}
