/*
 * Drives one game through the whole measurement and stores each result by name in the shared
 * Figures. Run first makes the late-game save through server requests, then restarts the game and
 * measures the fight, the hub's screens and a warp in turn. The order matters: the later steps
 * need the stage that EnterStage reached, and the warp comes last because it leaves that stage.
 * Progress notes go to the error stream.
 */
using System.Diagnostics;
using Qirvane.Game.PlayerState;
using Qirvane.Game.Screens.Modes.Hub;
using Qirvane.Game.UI;

namespace Qirvane.Bench;

/// <summary>The figures of the headless game on the real server: the fight's logic and garbage, screens, a stage change and a request.</summary>
static class HeadlessFigures
{
    const int CrowdSize = 30;
    const int Samples = 800;

    /// <summary>Makes the late-game save in <paramref name="folder"/> and measures on it.</summary>
    public static void Run(Figures figures, string folder)
    {
        using var game = Journey.Start(folder);
        // Has to come before LogIn, which takes the player's UID from the running game and throws
        // if there is none.
        Play.FirstStart(game, "Veteran");
        var save = LateGameSave.LogIn(folder).GetAwaiter().GetResult();
        save.PlayStages().GetAwaiter().GetResult();
        Console.Error.WriteLine($"The save: stage {save.StageNumber}, bag full: {save.BagFull}.");
        // Of 400 writes the nearest rank is the 396th in order, so the four slowest lie beyond the
        // figure.
        figures.Set("request_ms_p99", Figures.Percentile(save.TimeWrites(400).GetAwaiter().GetResult(), 0.99));

        // The running game still holds the account as it was before the stages were played; a
        // fresh login picks up the new one.
        game.Restart();
        Play.EnterStage(game);
        Fight(figures, game);
        Screens(figures, game);
        StageLoad(figures, game);
    }

    static void Fight(Figures figures, Journey game)
    {
        var crowd = new Crowd(game, CrowdSize);
        var times = new List<double>(Samples);
        var allocs = new List<double>(Samples);
        var clock = new Stopwatch();
        // Gives up after 8000 frames if the crowd is seldom full. The figures then rest on fewer
        // samples, and with none they are told as not measured.
        for (var frame = 0; times.Count < Samples && frame < Samples * 10; frame++)
        {
            // The condition holds at once, so this only taps away a guide that is open, which
            // could otherwise hold up the fight.
            Play.PlayUntil(game, static () => true, "no guide", 5);
            crowd.TopUp();
            // Read before the measurement starts, so that neither counting the units nor topping
            // them up adds to the frame's time or garbage.
            var full = crowd.Full;
            // Counts this thread's allocations only; what other threads allocate during the frame
            // is left out.
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            game.Frame();
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The first frames of a fight load what it shows for the first time; the steady fight is what counts.
            if (!full || frame < 200) continue;
            times.Add(clock.Elapsed.TotalMilliseconds);
            allocs.Add(allocated);
        }
        Console.Error.WriteLine($"The fight: {times.Count} frames with {CrowdSize} units.");
        figures.Set("logic_ms_median", Figures.Median(times));
        // With all 800 samples this is the 792nd in order, so eight slower frames lie beyond it.
        figures.Set("logic_ms_p99", Figures.Percentile(times, 0.99));
        figures.Set("alloc_bytes_per_frame", Figures.Median(allocs));
    }

    /// <summary>Each screen of the hub opened for the first time: the click's work and the frame that shows it.</summary>
    static void Screens(Figures figures, Journey game)
    {
        var hub = game.World.FindFirst<UIGameModeAdventure>() ?? throw new InvalidOperationException("The hub is not up.");
        (string Name, Action Open)[] screens =
        [
            ("inventory", hub.OnClickInventory), ("skills", hub.OnClickSkill), ("guardians", hub.OnClickGuardian),
            ("quests", hub.OnClickQuest), ("smith", hub.OnClickSmith), ("shop", hub.OnClickShop), ("mail", hub.OnClickPost),
            ("attendance", hub.OnClickAttendance), ("options", hub.OnClickOption), ("wings", hub.OnClickWingEnchant),
            ("menu", hub.OnClickMenu), ("ranking", hub.OnClickRank), ("stage board", hub.OnClickAdventureStageBoard),
        ];
        var slowest = 0.0;
        foreach (var (name, open) in screens)
        {
            var clock = Stopwatch.StartNew();
            open();
            game.Frame();
            // Taken before the waits and the closing below, which are no part of opening a screen.
            var ms = clock.Elapsed.TotalMilliseconds;
            Console.Error.WriteLine($"Screen {name}: {ms:0.0} ms.");
            // The figure is the worst screen, not an average: 12, 40 and 18 ms give 40.
            slowest = Math.Max(slowest, ms);
            game.Wait(0.5);
            // Closes what was opened, so the next screen is not measured on top of this one.
            PopUpManager.Instance?.AllOpenPopUpUIClose();
            game.Wait(1);
        }
        figures.Set("screen_open_ms", slowest);
    }

    /// <summary>A warp to a stage on another map, from the request to the fight running there, on the fast clock.</summary>
    static void StageLoad(Figures figures, Journey game)
    {
        var info = PlayerGameInfo.Instance!;
        var here = info.GetDoingAdventureStageCount();
        var map = GlobalFunction.GetAdventureStageDataByCount(here)?.m_LevelnfoFileName;
        // Searches downwards from the stage before this one for the nearest with another map file.
        // From stage 25, if 20 to 25 share a map, it gives 19; if none differs, as from stage 1,
        // it gives 0.
        var target = Enumerable.Range(1, Math.Max(1, here - 1)).Reverse()
            .FirstOrDefault(n => GlobalFunction.GetAdventureStageDataByCount(n)?.m_LevelnfoFileName != map);
        var stageInfo = game.World.FindFirst<UIStageInfo>();
        if (target == 0 || stageInfo is null)
        {
            figures.Missing("stage_load_ms", "no stage on another map to warp to");
            return;
        }
        var clock = Stopwatch.StartNew();
        stageInfo.OnStageWarp(target);
        var frames = 0;
        // Both parts are needed: the phase alone could still be that of the fight being left, and
        // the stage number alone does not show that the new fight runs.
        while (!(info.GetDoingAdventureStageCount() == target && Play.Phase(game) == Game.Flow.Stage.InGamePhaseType.IGPT_Play))
        {
            // A minute of real time, not game time, so a stuck warp ends with the texts on screen
            // in its message instead of looping for ever.
            if (clock.Elapsed > TimeSpan.FromMinutes(1))
                throw new TimeoutException($"The warp to stage {target} did not end: at {info.GetDoingAdventureStageCount()}, {Play.Phase(game)}; {string.Join(" | ", game.VisibleTexts())}");
            game.Frame();
            frames++;
        }
        Console.Error.WriteLine($"The warp from stage {here} to {target}: {frames} frames.");
        figures.Set("stage_load_ms", clock.Elapsed.TotalMilliseconds);
    }
}
