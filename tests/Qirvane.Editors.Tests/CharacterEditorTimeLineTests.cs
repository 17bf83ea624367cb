/*
 * Checks how the time line turns event times into positions and back, how marks are selected and
 * sorted, and how the control reads the animator. No model is loaded: the constructor hands the
 * control a made-up state with three sound events, and the time line makes one mark for each.
 * Tests then move or select marks, or feed in animator readings, and compare the events, the marks
 * and the play head. Marks are addressed by index, which matches the order of the state's event
 * list.
 */
using Qirvane.Editors.Character;
using Qirvane.Engine.Animation;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Maths;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Editors.Tests;

/// <summary>The time line's geometry, its marks and play head, and the control's reading of the animator.</summary>
public sealed class CharacterEditorTimeLineTests : IDisposable
{
    /// <summary>
    /// Identifies the made-up state. The control compares it with the state the animator reports to
    /// tell whether the shown animation is the one playing.
    /// </summary>
    const int Hash = 77;
    readonly CharacterEditorFixture m_f = new();
    readonly AniInfo m_state = new() { m_strAniName = "Attack", m_AniState = Hash };

    public CharacterEditorTimeLineTests()
    {
        // Eight units go to the margins, which leaves 800 from -400 to 400. A time t therefore
        // stands at -400 + 800t.
        m_f.TimeLine.m_spriteTimeLineBG!.SizeDelta = new Vector2(808f, 112f);
        // The times are out of order on purpose, so that a sort would show.
        foreach (var at in new[] { 0.25f, 0.2f, 0.8f })
            m_state.m_listAniEvent.Add(new AniEvent_SoundPlay { m_strEventName = "OnEvent_SoundPlay", m_fEventTimeScale = at, m_nLayerNumberForTool = 2 });
        m_f.Control.SetInfo(m_state, new AnimationStateInfo(Hash, 0f, 2.5f, false, "Attack"));
    }

    public void Dispose() => m_f.Dispose();

    float X(int mark) => ((RectNode)m_f.TimeLine.UsedPoints[mark].Transform).AnchoredPosition.X;

    [Fact]
    public void Marks_stand_at_their_time_and_a_drag_clamps_to_the_ends_without_sorting_or_saving()
    {
        Assert.Equal(-400f, m_f.TimeLine.GetTimeLineStart());
        Assert.Equal(400f, m_f.TimeLine.GetTimeLineEnd());
        // Time 0.25 gives -400 + 0.25 * 800 = -200.
        Assert.Equal(-200f, X(0));
        Assert.Equal(CharacterToolLayoutRow(2), ((RectNode)m_f.TimeLine.UsedPoints[0].Transform).AnchoredPosition.Y);

        var first = m_f.TimeLine.UsedPoints[0];
        // The vector is a distance, not a place: -200 + 1000 passes the right end and is held at
        // 400, which is time 1.
        m_f.TimeLine.OnEventMove(first, new Vector2(1000f, 30f));
        // The event now has the latest time and is still at index 0, so the drag did not sort the
        // list.
        Assert.Equal((400f, 1f), (X(0), m_state.m_listAniEvent[0].m_fEventTimeScale));
        m_f.TimeLine.OnEventMove(first, new Vector2(-1000f, 0f));
        Assert.Equal((-400f, 0f), (X(0), m_state.m_listAniEvent[0].m_fEventTimeScale));
        Assert.Equal([0f, 0.2f, 0.8f], m_state.m_listAniEvent.Select(e => e.m_fEventTimeScale));
        Assert.False(File.Exists(m_f.SavedFile(CharacterEditorFixture.Hero)));

        // The background widened: the marks follow on the next frame.
        m_f.TimeLine.m_spriteTimeLineBG!.SizeDelta = new Vector2(1008f, 112f);
        m_f.Host.Step();
        // A width of 1008 leaves 1000 usable units, so the mark at 0.8 moves from 240 to 300.
        Assert.Equal(-500f + 0.8f * 1000f, X(2), 3);
    }

    static float CharacterToolLayoutRow(int layer) => Character.Layout.CharacterToolLayout.RowY[layer];

    [Fact]
    public void Previous_and_next_wrap_around_from_the_selected_mark_and_do_nothing_without_one()
    {
        var selected = new List<AniEventInfo>();
        // Only the selection callback is given. It collects each event the time line reports as
        // selected.
        m_f.TimeLine.SetEvent(null, selected.Add, null);
        m_f.TimeLine.OnNextSelectEventPoint(true);
        Assert.Empty(selected);

        m_f.TimeLine.OnSelectEventPoint(m_f.TimeLine.UsedPoints[0]);
        // From index 0, true leads to index 2 and, further down, false leads to index 1.
        m_f.TimeLine.OnNextSelectEventPoint(true);
        Assert.Same(m_state.m_listAniEvent[2], selected[^1]);
        // Goes back to the same starting mark, since the step before moved the selection.
        m_f.TimeLine.OnSelectEventPoint(m_f.TimeLine.UsedPoints[0]);
        m_f.TimeLine.OnNextSelectEventPoint(false);
        Assert.Same(m_state.m_listAniEvent[1], selected[^1]);
        // Selecting a mark releases the one selected before it.
        Assert.Single(m_f.TimeLine.UsedPoints, p => p.IsSelected());
        Assert.Equal(UIEventPoint.SelectedSprite, m_f.TimeLine.UsedPoints[1].SpriteName);
    }

    [Fact]
    public void An_added_event_is_sorted_in_by_its_time_while_a_dragged_one_keeps_its_place_until_then()
    {
        // 0.7 * 800 is 560 units, which takes the mark from -200 to 360, or time 0.95. The list
        // then reads 0.95, 0.2, 0.8 until the add sorts it.
        m_f.TimeLine.OnEventMove(m_f.TimeLine.UsedPoints[0], new Vector2(0.7f * 800f, 0f));
        m_f.Control.OnAddEventDone(new AniEvent_DashStart { m_strEventName = "OnEvent_Dash_Start", m_fEventTimeScale = 0.5f });
        Assert.Equal([0.2f, 0.5f, 0.8f, 0.95f], m_state.m_listAniEvent.Select(e => MathF.Round(e.m_fEventTimeScale, 3)));
        // The new event lands at index 1 and becomes the selected one. The marks are put in the
        // new order too, so index 1 means the same event in both lists.
        Assert.Same(m_state.m_listAniEvent[1], m_f.Control.SelectedEvent);
        Assert.Same(m_state.m_listAniEvent[1], m_f.TimeLine.UsedPoints[1].GetAniEventInfo());
    }

    /// <summary>
    /// A looping clip shows the fraction of its current round, so 2.3 gives 0.3, but a whole number
    /// such as 2 gives the end, 1, and not 0. A clip that does not loop is held at 1 and counts as
    /// stopped. Speed 0 means paused, with the time kept. If another state is playing, the shown
    /// one counts as finished at 1; if the played state is 0, the time is 0.
    /// </summary>
    public static TheoryData<bool, float, float, int, float, AnimationControlState> Readings() => new()
    {
        // loop, normalised time, speed, state played, time shown, control state
        { true, 2.3f, 1f, Hash, 0.3f, AnimationControlState.ACS_PLAY },
        { true, 2f, 1f, Hash, 1f, AnimationControlState.ACS_PLAY },
        { false, 1.2f, 1f, Hash, 1f, AnimationControlState.ACS_STOP },
        { false, 0.5f, 0f, Hash, 0.5f, AnimationControlState.ACS_PAUSE },
        { false, 0.5f, 1f, Hash + 1, 1f, AnimationControlState.ACS_STOP },
        { false, 0.5f, 1f, 0, 0f, AnimationControlState.ACS_STOP },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void The_control_reads_the_time_and_state_from_the_animator(bool loop, float n, float speed, int played, float shown, AnimationControlState state)
    {
        m_f.Control.OnUpdateAnimation(new AnimationStateInfo(played, n, 2.5f, loop, "Attack"), speed);
        Assert.Equal(shown, m_f.Control.NormalizedTime, 4);
        Assert.Equal(state, m_f.Control.ControlState);
        Assert.Equal(state == AnimationControlState.ACS_PLAY, m_f.Control.m_objPause!.ActiveSelf);
        // The play head uses the same scale as the marks: a shown time of 0.3 stands at -400 + 240
        // = -160.
        Assert.Equal(m_f.TimeLine.CalTimeLinePosByTimeScale(shown), m_f.TimeLine.m_tranTimeBar!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_time_texts_show_minutes_seconds_and_hundredths()
    {
        // Half of a 2.5 second clip is 1.25 seconds. The current time comes from the normalised
        // time multiplied by the length.
        m_f.Control.OnUpdateAnimation(new AnimationStateInfo(Hash, 0.5f, 2.5f, false, "Attack"), 0f);
        Assert.Equal(("00:01.25", "00:02.50"), (m_f.Control.m_labelCurTime!.Text, m_f.Control.m_labelTotalTime!.Text));
    }
}
