/*
 * Checks the character editor's unit and its playback through the fixture, which loads the hero
 * and steps a headless host. Each test gets its own fixture, since xUnit builds the class anew for
 * each test and disposes it afterwards. The playback tests load the model, select a state, then
 * drive it through the control, the manager or the unit, and read back the normalized time, the
 * speed and the event flags. Nothing moves between host steps, so a time read without a step in
 * between can be compared exactly.
 */
using Qirvane.Editors.Character;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Core;
using Qirvane.Engine.Maths;
using Qirvane.Engine.Physics;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Tests;

/// <summary>The editor's unit: its hit size, its reuse, and play, pause, stop and seek on the built hero.</summary>
public sealed class CharacterToolUnitTests : IDisposable
{
    readonly CharacterEditorFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    AnimationController Animator => m_f.Unit!.m_CharacterToolAnimationManager.m_Animator!;

    /// <summary>
    /// The current state's time as a share of its length: it can reach 1 and more once the state
    /// has run to its end, which the restart test relies on.
    /// </summary>
    float Time => Animator.CurrentState.NormalizedTime;

    [Theory]
    [InlineData(true, 1f, 6f)]
    [InlineData(false, 1f, 3.5f)]
    public void The_hit_size_comes_from_the_capsule_or_else_the_sphere_under_the_scale(bool capsule, float radius, float height)
    {
        var obj = new SceneObject("Sized", m_f.World);
        // The uneven scale tells the axes apart: the radius 0.5 under the X and Z scale of 2 gives
        // the expected 1, while the height answers to the Y scale of 3.
        obj.Transform.LocalScale = new Vector3(2f, 3f, 2f);
        if (capsule) obj.AddComponent<CapsuleCollider>().Radius = 0.5f;
        else
        {
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = 0.5f;
            sphere.Centre = new Vector3(0f, 1f, 0f);
        }
        // Added after the collider, so the collider is there whether the unit looks for it when
        // added or when asked.
        var unit = obj.AddComponent<CharacterToolUnit>();
        Assert.Equal((radius, height), (unit.GetColRadius(), unit.GetColHeight()));
    }

    [Fact]
    public void Loading_the_same_model_again_reuses_the_parked_unit_where_the_shown_one_stood()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        var first = m_f.Unit!;
        // Moved off the origin so that the second load has a place to carry over; at the origin a
        // unit put back at its default place would pass too.
        first.SetPosition(new Vector3(1f, 0f, 2f));
        m_f.LoadModel(CharacterEditorFixture.Hero);
        Assert.Same(first, m_f.Unit);
        Assert.Equal(new Vector3(1f, 0f, 2f), m_f.Unit!.GetPosition());
    }

    [Fact]
    public void Play_resumes_after_pause_and_restarts_a_state_that_has_run_to_its_end()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        m_f.SelectState("Death");
        m_f.Host.StepSeconds(0.3);
        m_f.Control.OnClickPause();
        var paused = Time;
        m_f.Host.Step(10);
        Assert.Equal(paused, Time);
        Assert.Equal(AnimationControlState.ACS_PAUSE, m_f.Control.ControlState);
        m_f.Control.OnClickPlay();
        m_f.Host.Step();
        // The lower bound shows that time runs again, the upper one that it went on from the pause
        // and did not jump ahead; a restart would fall below the paused time.
        Assert.InRange(Time, paused + 0.001f, paused + 0.2f);

        m_f.Host.StepSeconds(4);
        Assert.True(Time >= 1f);
        Assert.Equal(AnimationControlState.ACS_STOP, m_f.Control.ControlState);
        m_f.Control.OnClickPlay();
        m_f.Host.Step();
        // The state stood at 1 or more just before, so a small time proves a restart and not a
        // resume.
        Assert.InRange(Time, 0f, 0.2f);
    }

    [Fact]
    public void A_seek_pauses_at_the_time_and_marks_the_events_unfired_so_play_fires_them_again()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        m_f.SelectState("Attack01");
        // Held once and read after each seek, so the checks below need the seek to reset the flags
        // on these same entries.
        var cursor = m_f.Unit!.m_CharacterToolAnimationManager.m_AnimationEvent!.m_CurrentAniEvent;
        m_f.Control.OnClickPause();
        // Near the end, so that two steps of play mark the active events as used and the seek back
        // has something to undo.
        m_f.Manager.OnAnimationSeekFrame("Attack01", 0.95f);
        m_f.Control.OnClickPlay();
        m_f.Host.Step(2);
        Assert.All(cursor.m_listAniEvent.Where(s => s.m_bActive), s => Assert.True(s.m_bUsed));

        m_f.Manager.OnAnimationSeekFrame("Attack01", 0.6f);
        Assert.Equal(0f, m_f.Unit.GetAnimationSpeed());
        Assert.InRange(Time, 0.6f, 0.6001f);
        Assert.All(cursor.m_listAniEvent.Where(s => s.m_bActive), s => Assert.False(s.m_bUsed));
        m_f.Control.OnClickPlay();
        m_f.Host.Step();
        var hit = cursor.m_listAniEvent.First(s => s.m_EventInfo is AniEvent_AttackHit);
        Assert.True(hit.m_bUsed);
    }

    [Fact]
    public void Stop_goes_back_to_the_start_paused_and_leaves_a_state_the_data_does_not_know_alone()
    {
        m_f.LoadModel(CharacterEditorFixture.Hero);
        m_f.SelectState("Attack01");
        m_f.Host.StepSeconds(0.2);
        m_f.Control.OnClickStop();
        Assert.Equal((0f, 0f), (Time, m_f.Unit!.GetAnimationSpeed()));

        m_f.Unit.OnAnimationPlay("Attack01");
        // Takes the state out of the data while it is still playing, so the stop below finds no
        // entry for it: speed stays 1 and time stays put.
        m_f.Unit.GetModelInfo().m_listAniInfo.RemoveAll(static s => s.m_strAniName == "Attack01");
        m_f.Host.Step(2);
        var before = Time;
        m_f.Unit.OnAnimationStop();
        Assert.Equal(1f, m_f.Unit.GetAnimationSpeed());
        Assert.Equal(before, Time);
    }
}
