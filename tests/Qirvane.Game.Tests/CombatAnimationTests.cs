/*
 * Checks how animation records are stored as JSON and how AnimationEventControl fires the events
 * in them. Record and State both derive their hash from the same name with StateHash.Of, which
 * lets the control match a playback state to its record. The tests pass invented playback times
 * straight to OnUpdate, without a scene or a clock, and Recorder logs the handler calls in order.
 * SetCurAnimationEvent makes a record current at once, while SetAnimationEvent names the one a
 * cross-fade is heading for.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Animation;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.Game.Tests;

[Collection(FoundationCollection.Name)]
public sealed class CombatAnimationTests
{
    [Fact]
    public void A_model_file_reads_back_what_was_written_with_hide_events_always_forced()
    {
        var model = new CharacterModelInfo { m_fMoveColRoundRate = 0.5f };
        var attack = new AniInfo { m_strAniName = "Attack", m_strAniPlayName = "Attack01", m_AniState = 42, m_fBlendTime = 0.1f, m_bBlend = true };
        attack.m_listAniEvent.Add(new AniEvent_AttackHit { m_strEventName = "OnEvent_AttackHit", m_fEventTimeScale = 0.4f, m_fDelayAttack = 0.2f, m_strEffectName = "FX_Slash" });
        attack.m_listAniEvent.Add(new AniEvent_CameraShaking { m_strEventName = "OnEvent_CameraShaking", m_strValue = "Small", m_fCameraShakingDuration = 0.3f });
        attack.m_listAniEvent.Add(new AniEvent_ShowSkillEffect { m_strEventName = "OnEvent_ShowSkillEffect", m_strEffectName = "FX_Up", m_bFollow = true, m_eSkillAbilityType = CommDefine.SkillAbilityType.SAT_AttackRange });
        model.m_listAniInfo.Add(attack);
        var text = model.StartJsonEncodeToString();

        var back = new CharacterModelInfo();
        Assert.True(back.StartJsonDecode(text));
        var record = Assert.Single(back.m_listAniInfo);
        Assert.Equal(("Attack", "Attack01", 42, true), (record.m_strAniName, record.m_strAniPlayName, record.m_AniState, record.m_bBlend));
        // IsType demands the exact class, so this also proves that the kind of each event was
        // written and chose the right subclass on reading. Fields compared through the base class
        // alone would miss that.
        var hit = Assert.IsType<AniEvent_AttackHit>(record.m_listAniEvent[0]);
        Assert.Equal((0.4f, 0.2f, "FX_Slash"), (hit.m_fEventTimeScale, hit.m_fDelayAttack, hit.m_strEffectName));
        Assert.Equal(0.3f, Assert.IsType<AniEvent_CameraShaking>(record.m_listAniEvent[1]).m_fCameraShakingDuration);
        Assert.Equal(CommDefine.SkillAbilityType.SAT_AttackRange, Assert.IsType<AniEvent_ShowSkillEffect>(record.m_listAniEvent[2]).m_eSkillAbilityType);
        // The lookup goes by the play name "Attack01", not by the record's own name "Attack", and
        // gives the stored record itself.
        Assert.Same(record, back.GetAniInfo("Attack01"));
    }

    [Fact]
    public void Unknown_event_kinds_skip_one_event_or_end_the_animations_list()
    {
        // A kind may be a name or a number in quotes. The unknown number "40" costs only its own
        // event, since the "7" after it still reads as a sound. Nothing is added from the unknown
        // name onwards, which leaves two events.
        const string text = """
            { "listAniInfo": [ { "aniName": "Idle", "listAniEvent": [
                { "aniInfoType": "ATIT_HideEffect", "eventName": "OnEvent_HideEffect", "forceExcute": false, "strValue": "FX" },
                { "aniInfoType": "40" },
                { "aniInfoType": "7", "eventName": "OnEvent_SoundPlay" },
                { "aniInfoType": "NoSuchKind" },
                { "aniInfoType": "ATIT_Base" } ] } ] }
            """;
        var model = new CharacterModelInfo();
        model.StartJsonDecode(text);
        var events = Assert.Single(model.m_listAniInfo).m_listAniEvent;
        Assert.Equal(2, events.Count);
        // The text says false for forceExcute, but a hide event reads back as forced whatever was
        // stored.
        Assert.True(Assert.IsType<AniEvent_HideEffect>(events[0]).m_bForceExcute);
        Assert.IsType<AniEvent_SoundPlay>(events[1]);
        // The model starts with one record, so the empty list afterwards shows that text without a
        // listAniInfo clears old records instead of keeping them.
        var empty = new CharacterModelInfo { m_listAniInfo = [new AniInfo()] };
        empty.StartJsonDecode("{ \"fMoveColRoundRate\": 1 }");
        Assert.Empty(empty.m_listAniInfo);
    }

    /// <summary>
    /// Logs each call as the event name, an @ and its time, so one list comparison checks which
    /// events fired, how often and in what order.
    /// </summary>
    sealed class Recorder
    {
        public readonly List<string> Fired = [];
        public readonly AnimationEventControl Control = new();

        public Recorder()
        {
            foreach (var name in new[] { "OnEvent_AttackHit", "OnEvent_HideEffect", "OnEvent_SoundPlay", "OnEvent_Dash_Start" })
                Control.AddEvent(name, info => Fired.Add(info.m_strEventName + "@" + info.m_fEventTimeScale));
            // No expected list below holds "second handler", so the control keeps the first
            // handler registered for a name and a later one does not replace or join it.
            Control.AddEvent("OnEvent_AttackHit", _ => Fired.Add("second handler"));
        }
    }

    static AniInfo Record(string name, params AniEventInfo[] events)
    {
        var record = new AniInfo { m_strAniName = name, m_strAniPlayName = name, m_AniState = StateHash.Of(name) };
        record.m_listAniEvent.AddRange(events);
        return record;
    }

    /// <summary>
    /// The time t is normalized and runs on past 1 in a looping state: 1.96 means 0.96 of the way
    /// through the second pass.
    /// </summary>
    static AnimationStateInfo State(string name, float t, bool loop = false) => new(StateHash.Of(name), t, 1f, loop, name);

    [Fact]
    public void Cursor_events_fire_once_a_pass_and_forced_ones_fire_when_left_early()
    {
        var recorder = new Recorder();
        var control = recorder.Control;
        var swing = Record("Swing",
            new AniEvent_AttackHit { m_strEventName = "OnEvent_AttackHit", m_fEventTimeScale = 0f },
            new AniEvent_SoundPlay { m_strEventName = "OnEvent_SoundPlay", m_fEventTimeScale = 0.2f, m_bDelChange = true },
            new AniEvent_HideEffect { m_strEventName = "OnEvent_HideEffect", m_fEventTimeScale = 0.8f },
            new AniEvent_DashStart { m_strEventName = "OnEvent_Dash_Start", m_fEventTimeScale = 0.9f });
        control.SetCurAnimationEvent(swing);

        // At 0.1 the hit at 0 is due, and at 0.3 the sound at 0.2. The hit is not repeated by the
        // second update, because an event that has fired stays used for the rest of the pass.
        control.OnUpdate(State("Swing", 0.1f), default);
        control.OnUpdate(State("Swing", 0.3f), default);
        Assert.Equal(["OnEvent_AttackHit@0", "OnEvent_SoundPlay@0.2"], recorder.Fired);

        // Leaving at 0.3: the forced hide and the dash start fire once, and the used sound plays again.
        recorder.Fired.Clear();
        control.SetCurAnimationEvent(Record("Idle"));
        // Forced events not yet reached come first, in time order, then the used sound because its
        // m_bDelChange is set, although its time is the earliest. The attack hit was used and has
        // no such flag, so it stays silent.
        Assert.Equal(["OnEvent_HideEffect@0.8", "OnEvent_Dash_Start@0.9", "OnEvent_SoundPlay@0.2"], recorder.Fired);

        // A looping state fires each event once a pass; a step across the end catches up the skipped one.
        var loop = Record("Loop", new AniEvent_AttackHit { m_strEventName = "OnEvent_AttackHit", m_fEventTimeScale = 0.95f });
        control.SetCurAnimationEvent(loop);
        recorder.Fired.Clear();
        // At 0.5 nothing is due. The step to 1.1 jumps over 0.95 and the wrap makes up for it,
        // then 1.96 passes 0.95 in the second pass, which makes two hits in all.
        control.OnUpdate(State("Loop", 0.5f, true), default);
        control.OnUpdate(State("Loop", 1.1f, true), default);
        control.OnUpdate(State("Loop", 1.96f, true), default);
        Assert.Equal(["OnEvent_AttackHit@0.95", "OnEvent_AttackHit@0.95"], recorder.Fired);
    }

    [Fact]
    public void A_cross_fade_out_of_a_state_consumes_its_attack_hit_without_hitting()
    {
        var recorder = new Recorder();
        var control = recorder.Control;
        control.SetCurAnimationEvent(Record("Swing", new AniEvent_AttackHit { m_strEventName = "OnEvent_AttackHit", m_fEventTimeScale = 0.6f }));
        // Swing stays the current record here and Idle only waits as the next one, as in the
        // middle of a cross-fade.
        control.SetAnimationEvent(Record("Idle"));
        control.OnUpdate(State("Swing", 0.5f), State("Idle", 0.1f, true));
        // Swing passes its hit at 0.6 while Idle is already fading in, so the hit is used up
        // without a call. The last update, with Idle alone, makes Idle current and must not bring
        // the hit back.
        control.OnUpdate(State("Swing", 0.7f), State("Idle", 0.2f, true));
        control.OnUpdate(State("Idle", 0.3f, true), default);
        Assert.Empty(recorder.Fired);
        Assert.Equal(StateHash.Of("Idle"), control.GetCurNameHash());
    }
}
