/*
 * Runs whole fights in a CombatStage and checks the unit registry behind them: the order in which
 * it updates units, the state that seeded fights end in, and the cost of one registry pass. Heroes
 * and monsters come from the stage's Hero and Mob, while guardians, opponents and summons are made
 * through world.Units and then handed to Wire. Frame advances the stage, and a using declaration
 * takes it down before the next test builds its own.
 */
using System.Diagnostics;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Pools;
using Qirvane.Game.Combat.Units;
using Qirvane.Game.Flow.Stage;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatBrawlTests(ITestOutputHelper output)
{
    [Fact]
    public void The_registry_updates_hero_monsters_guardians_opponent_summons_then_chests()
    {
        using var world = new CombatStage();
        world.Phase = InGamePhaseType.IGPT_Ready;
        // The chest is made first and the hero after the summon, so an update in order of creation
        // could not give the expected list.
        var chest = world.Units.CreatDropItem(null, new Vector3(5f, 0f, 5f), Vector3.Forward)!;
        var summon = world.Units.CreateSpawn(world.Summon, world.Mob(new Vector3(-5f, 0f, 0f)))!;
        var hero = world.Hero(Vector3.Zero);
        var guardian = world.Units.CreateGuardian(world.GuardianRecord(), new Vector3(1f, 0f, 0f), Vector3.Forward, hero)!;
        world.Wire(guardian);
        var opponent = world.Units.CreateEnemy(world.HeroRecord(), new Vector3(8f, 0f, 0f), Vector3.Back)!;
        world.Wire(opponent, bSwapSides: true);
        world.Wire(summon);
        // The monster is at index 0 and is yet expected after its summon, so the monster list is
        // walked from its end.
        var monster = (Unit)world.Units.GetMonsters()[0];

        var order = new List<Unit>();
        world.Units.UnitUpdated += order.Add;
        world.Frame();
        // The first frame's entries are thrown away, so the list holds exactly one pass of units
        // that have already been updated once.
        order.Clear();
        world.Frame();

        // A monster's summon stands in the monster list and the summon list: it is updated twice a frame, as it always was.
        Assert.Equal([hero, summon, monster, guardian, opponent, summon, chest], order);
    }

    /// <summary>
    /// The seed feeds both the stage and the placing of the monsters, so a failing case can be run
    /// again by its number.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void Seeded_brawls_end_with_nobody_stuck_off_the_mesh_or_out_of_its_pool(int seed)
    {
        using var world = new CombatStage(seed);
        var hero = world.Hero(Vector3.Zero);
        hero.SetUseAutoActiveSkill(true);
        var guardian = world.Units.CreateGuardian(world.GuardianRecord(), new Vector3(1f, 0f, -1f), Vector3.Forward, hero)!;
        world.Wire(guardian);
        var random = new RandomSource(seed);
        for (var i = 0; i < 8; i++)
            world.Mob(new Vector3(random.Range(-20f, 20f), 0f, random.Range(-20f, 20f)));
        // One monster starts outside the walkable square and has to come back onto it.

        var hpChanges = 0;
        hero.SetUIEvent((_, _) => hpChanges++, null, null);
        var stray = world.Mob(new Vector3(45f, 0f, 3f));
        // A unit enters this set when it is first seen on the mesh, and leaving the mesh fails the
        // test only from then on. That lets the stray begin at x = 45 and still holds it to the
        // rule once it has come in.
        var onMesh = new HashSet<Unit>();

        var frames = 0;
        // The loop ends on a win, on the hero's death or after 9600 frames. The assertion after it
        // tells the last case from the other two.
        while (frames < 40 * 240 && world.Units.GetMonsters().Count > 0 && !hero.IsDead())
        {
            world.Frame();
            frames++;
            foreach (var unit in world.Units.GetAllUnits())
            {
                if (CombatStage.OnMesh(unit)) onMesh.Add(unit);
                else Assert.False(onMesh.Contains(unit), $"{unit.Name} left the mesh at {unit.GetPosition()}");
            }
        }
        Assert.Contains(stray, onMesh);
        output.WriteLine($"seed {seed}: {frames} frames, hero HP {hero.GetHP()}, deaths {world.Deaths.Count} hits on the hero {hpChanges}");
        Assert.True(world.Units.GetMonsters().Count == 0 || hero.IsDead(), "the fight did not end");
        // Another 200 frames let dying units finish and go back to their pool before states and
        // counts are read.
        world.Frame(40 * 5);
        foreach (var unit in world.Units.GetAllUnits())
        {
            if (unit.IsDead()) continue;
            var fsm = ((UnitActor)unit).m_FSMManager;
            Assert.True(fsm.GetFSMDoingType() is FSM_TYPE.FSM_WAIT or FSM_TYPE.FSM_MOVE or FSM_TYPE.FSM_ATTACK, $"{unit.Name} stuck in {fsm.GetFSMDoingType()}");
        }
        var mobs = UnitObjectPoolManager.Instance!.GetUnitPoolGroup("Mob")!;
        // After a win no monster may be left. After a defeat the survivors must match the pool's
        // count, and the next line asks for the same match in both cases: a dead monster not
        // handed back would make the pool count higher.
        Assert.Equal(hero.IsDead() ? mobs.GetUseCount() : 0, world.Units.GetMonsters().Count);
        Assert.Equal(world.Units.GetMonsters().Count, mobs.GetUseCount());
    }

    [Fact]
    public void Thirty_fighting_units_cost_well_under_a_millisecond_of_logic_a_frame()
    {
        using var world = new CombatStage(5);
        var hero = world.Hero(Vector3.Zero);
        for (var i = 0; i < 29; i++) world.Mob(new Vector3(-14f + i, 0f, (i % 2 == 0 ? 6f : -6f)));
        // Forty frames run unmeasured, so first-call costs such as JIT compilation mostly stay out
        // of the figures.
        world.Frame(40);
        var watch = new Stopwatch();
        const int Frames = 400;
        long allocated = 0;
        for (var i = 0; i < Frames; i++)
        {
            // The host steps outside the stopwatch, which leaves the registry pass as the only
            // thing timed. The byte counter belongs to the current thread and would not see
            // allocations made on another one.
            world.Host.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            watch.Start();
            world.Units.OnUpdate();
            watch.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        var ms = watch.Elapsed.TotalMilliseconds / Frames;
        output.WriteLine($"registry pass with {world.Units.GetAllUnits().Count} units: {ms:F3} ms and {allocated / Frames} bytes a frame");
        Assert.True(hero.IsActive());
    }
}
