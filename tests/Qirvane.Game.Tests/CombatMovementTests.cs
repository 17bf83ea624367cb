/*
 * Checks how units walk, slide and stop, and which units the searches of FindUnitFuntion return.
 * Monsters come from StillMob, so that the moves seen are the ones a test orders. Frames of the
 * CombatStage carry those orders out, and the tests then read the positions back. The query test
 * orders no moves: it places units at known distances and compares the results.
 */
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Actions;
using Qirvane.Game.Combat.Queries;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatMovementTests : IDisposable
{
    readonly CombatStage m_world = new();

    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// Stops the monster as soon as it is made, so its own behaviour does not disturb the positions
    /// a test checks.
    /// </summary>
    UnitMonster StillMob(Vector3 at)
    {
        var mob = m_world.Mob(at);
        mob.OnStop(true);
        return mob;
    }

    [Fact]
    public void A_target_within_one_step_is_reached_exactly_and_a_far_one_is_walked_to()
    {
        var mob = StillMob(Vector3.Zero);
        m_world.Frame();
        var move = mob.m_UnitActorMove;
        // The target is about 0.054 away. At speed 4 a frame longer than about 0.0135 seconds
        // covers that, so the move has to end on the target instead of overshooting it.
        move.Move(new Vector3(0.05f, 0f, 0.02f), 4f);
        m_world.Frame();
        Assert.False(move.IsMoving());
        Assert.True(mob.GetPosition() == new Vector3(0.05f, 0f, 0.02f));

        // This order goes through the state machine, not straight to the mover, so the return to
        // FSM_WAIT is what tells of the arrival. The limit of 200 steps keeps a walk that never
        // ends from hanging the test.
        mob.m_FSMManager.OnMove(new Vector3(8f, 0f, 0f), 4f);
        Assert.True(m_world.Host.StepUntil(() =>
        {
            m_world.Units.OnUpdate();
            return mob.m_FSMManager.GetFSMDoingType() == FSM_TYPE.FSM_WAIT;
        }, 200));
        Assert.Equal(8f, mob.GetPosition().X, 2);
    }

    [Fact]
    public void Moves_and_slides_never_leave_the_walkable_mesh()
    {
        var mob = StillMob(new Vector3(27f, 0f, 0f));
        m_world.Frame();
        // The target is meant to lie past the edge, so the walk has to end short of it.
        mob.m_UnitActorMove.Move(new Vector3(50f, 0f, 0f), 6f);
        m_world.Frame(80);
        Assert.True(CombatStage.OnMesh(mob), $"walked off to {mob.GetPosition()}");

        // The walk is stopped first, so that what follows is the work of the slide alone.
        mob.m_UnitActorMove.ForceMoveStop();
        mob.m_UnitActorMove.HitMove(Vector3.Right, 10f, true, 0.2f);
        m_world.Frame(12);
        Assert.False(mob.m_UnitActorMove.IsHitMove());
        // The limit applies to the unit's centre, which must stay one collider radius inside the
        // edge; 0.05 is tolerance.
        Assert.True(mob.GetPosition().X <= CombatStage.Half - mob.GetColRadius() + 0.05f, $"slid to {mob.GetPosition()}");
    }

    [Fact]
    public void Two_units_closing_on_each_other_stop_at_contact_distance()
    {
        var a = StillMob(new Vector3(-5f, 0f, 0f));
        var b = StillMob(new Vector3(5f, 0f, 0f));
        m_world.Frame();
        a.m_UnitActorMove.Move(b);
        b.m_UnitActorMove.Move(a);
        m_world.Frame(120);
        Assert.False(a.m_UnitActorMove.IsMoving() || b.m_UnitActorMove.IsMoving());
        // With a radius of 0.5 each, the centres end 0.5 + 0.5 + 0.1 = 1.1 apart, compared to one
        // decimal.
        Assert.Equal(a.GetColRadius() + b.GetColRadius() + 0.1f, Vector3.Distance(a.GetPosition(), b.GetPosition()), 1);
    }

    [Fact]
    public void A_paused_unit_neither_moves_nor_adopts_outside_placement()
    {
        var mob = StillMob(Vector3.Zero);
        m_world.Frame();
        m_world.Units.OnPause(true);
        mob.m_UnitActorMove.Move(new Vector3(5f, 0f, 0f), 4f);
        // The mover is updated by hand to show that it holds still itself while paused. The order
        // is kept, and the unit sets off once the pause ends.
        mob.m_UnitActorMove.OnUpdate();
        Assert.True(mob.GetPosition() == Vector3.Zero);
        m_world.Units.OnPause(false);
        m_world.Frame();
        Assert.True(mob.GetPosition().X > 0f);
    }

    // Point form: A at 5 (radius 0.5) listed first, B at 5.3: B wins because 5.3 - 0.5 is below A's centre distance 5.
    [Fact]
    public void Queries_keep_their_distance_rules()
    {
        var a = StillMob(new Vector3(5f, 0f, 0f));
        var b = StillMob(new Vector3(0f, 0f, 5.3f));
        var c = StillMob(new Vector3(-3f, 0f, 0f));
        m_world.Frame();
        List<Unit> both = [a, b];
        Assert.Same(b, FindUnitFuntion.GetFindNearUnit(both, Vector3.Zero, 100f, null, true, false));
        // The near edge of a is at 5 - 0.5 = 4.5, exactly on the limit. The search for one unit
        // leaves it out, while the list search on the next line takes it in.
        Assert.Null(FindUnitFuntion.GetFindNearUnit([a], Vector3.Zero, 4.5f, null, true, false));
        Assert.Single(FindUnitFuntion.GetFindNearUnits([a], Vector3.Zero, 4.5f, null, true, false));
        Assert.Same(a, FindUnitFuntion.GetFindFarUnit([a, c], Vector3.Zero, 5f, null, true, false));
        Assert.Null(FindUnitFuntion.GetFindNearUnit(both, Vector3.Zero, 100f, [b, a], true, false));

        // A cone of 90 degrees along +x holds a, and a on its edge at 45 degrees; 0 and 360 put no limit.
        var edge = StillMob(new Vector3(3f, 0f, 3f));
        m_world.Frame();
        List<Unit> all = [a, b, c, edge];
        Assert.Equal([a, edge], FindUnitFuntion.GetFindNearUnitsInAngle(all, Vector3.Zero, Vector3.Right, 100f, 90f, null, true, false));
        Assert.Equal(4, FindUnitFuntion.GetFindNearUnitsInAngle(all, Vector3.Zero, Vector3.Right, 100f, 360f, null, true, false).Count);
        // The order follows the distances from the origin: c at 3, edge at about 4.24, a at 5 and
        // b at 5.3.
        Assert.Equal([c, edge, a, b], FindUnitFuntion.GetSortFindNearUnits(all, Vector3.Zero, 100f, null, true, false));

        // The last argument decides whether dead units count: with false the dead a drops out,
        // with true it is found.
        a.OnDead();
        Assert.DoesNotContain(a, FindUnitFuntion.GetFindNearUnits(all, Vector3.Zero, 100f, null, true, false));
        Assert.Contains(a, FindUnitFuntion.GetFindNearUnits(all, Vector3.Zero, 100f, null, true, true));
        // The distance is measured between the circles, so it goes below zero when they overlap:
        // 0.2 between the centres less two radii of 0.5 gives -0.8.
        Assert.True(FindUnitFuntion.GetDistanceUnit(b, StillMob(new Vector3(0f, 0f, 5.5f))) < 0f);
    }
}
