/*
 * Turns a unit's states into timed animation events. The For method makes one record per state, in
 * the order given, and Record asks the rig for the state's motion and places events at the times
 * it carries, with fixed times where it has none. Attack, skill and death states get events; other
 * roles leave the list empty. The sound catalogue registers swings and deaths under the same
 * Roster names used here, so the two must stay in step.
 */
using Qirvane.Engine.Animation;
using Qirvane.Game.Combat.Animation;

namespace Qirvane.ContentBuild.Kit.Units;

/// <summary>
/// The animation file of a unit: one record per state, named as the state, with the events the fight reads: hits
/// ("OnEvent_AttackHit", from the muzzle, so shots leave the hand or mouth), the slash's dash, cast effects, swing and
/// death sounds, and weapon trails on the points that hold blades (a hero's two hands: the duellist fights with two).
/// </summary>
public static class AnimationRecords
{
    const int HitLayer = 0, EffectLayer = 1, SoundLayer = 2, TrailLayer = 3;

    public static CharacterModelInfo For(RosterUnit unit, BodyRig rig, IReadOnlyList<UnitState> states, IReadOnlyList<string> trails)
    {
        var info = new CharacterModelInfo();
        info.Init(unit.Prefab);
        foreach (var state in states) info.m_listAniInfo.Add(Record(unit, rig, state, trails));
        return info;
    }

    static AniInfo Record(RosterUnit unit, BodyRig rig, UnitState state, IReadOnlyList<string> trails)
    {
        var record = new AniInfo
        {
            m_strAniName = state.Name,
            m_strAniPlayName = state.Name,
            m_AniState = StateHash.Of(state.Name),
            m_fBlendTime = UnitKit.BlendTime,
            m_bBlend = state.Name is not ("Move" or "Patrol" or "Dmg" or "KnockDown"),
            m_bLoop = state.Loops,
        };
        var motion = rig.Motion(state.Motion);
        var events = record.m_listAniEvent;
        switch (state.Role)
        {
            case StateRole.Attack:
                // A plain attack uses only the motion's first hit, or 0.4 if it has none, while a
                // skill adds one event for each hit.
                events.Add(Hit(motion.Hits.Length > 0 ? motion.Hits[0] : 0.4f));
                // The index wraps onto the three swing sounds: indexes 0, 1, 2, 3 give swings 1,
                // 2, 3, 1.
                events.Add(Sound(Roster.SwingSound(state.Index % 3 + 1), motion.Swing ?? 0.3f));
                break;
            case StateRole.Skill:
                // The slash state gets a dash start in place of hits, so hit times in its motion
                // are not used.
                if (Roster.SlashState(unit) == state.Name)
                    events.Add(new AniEvent_DashStart { m_strEventName = "OnEvent_Dash_Start", m_fEventTimeScale = motion.Dash ?? 0.3f, m_nLayerNumberForTool = HitLayer });
                else
                    foreach (var at in motion.Hits.Length > 0 ? motion.Hits : [0.45f]) events.Add(Hit(at));
                if (state.Skill is { CastEffect: true } skill)
                    events.Add(new AniEvent_ShowEffect
                    {
                        m_strEventName = "OnEvent_ShowEffect",
                        m_fEventTimeScale = 0.1f,
                        m_strEffectName = Roster.CastEffect(unit, skill),
                        m_strBoneName = UnitKit.BuffBone,
                        m_bFollow = true,
                        m_nLayerNumberForTool = EffectLayer,
                    });
                // A skill swings only if its motion says when; an attack always swings, at 0.3 by
                // default.
                if (motion.Swing is { } swing) events.Add(Sound(Roster.SwingSound(state.Index % 3 + 1), swing));
                break;
            case StateRole.Death:
                events.Add(Sound(Roster.DeathSound(unit.Plan), 0.05f));
                break;
        }
        if (state.Role is StateRole.Attack or StateRole.Skill && motion.Trail is var (start, end))
            foreach (var point in trails)
            {
                events.Add(new AniEvent_WeaponTrailStart { m_strEventName = "OnEvent_WeaponTrailStart", m_fEventTimeScale = start, m_strTrailName = point, m_nLayerNumberForTool = TrailLayer });
                // The end is capped 0.05 short of IdleExit, so the trail's end event comes before
                // that point even when the motion gives a later time.
                events.Add(new AniEvent_WeaponTrailEnd { m_strEventName = "OnEvent_WeaponTrailEnd", m_fEventTimeScale = Math.Min(end, UnitKit.IdleExit - 0.05f), m_strTrailName = point, m_nLayerNumberForTool = TrailLayer });
            }
        // Events were added by kind, so they are put in time order here. The sort is not stable:
        // events with equal times may come out in either order.
        events.Sort(static (a, b) => a.m_fEventTimeScale.CompareTo(b.m_fEventTimeScale));
        return record;
    }

    static AniEvent_AttackHit Hit(float at) =>
        new() { m_strEventName = "OnEvent_AttackHit", m_fEventTimeScale = at, m_strBoneName = UnitKit.MuzzleBone, m_nLayerNumberForTool = HitLayer };

    static AniEvent_SoundPlay Sound(string name, float at) =>
        new() { m_strEventName = "OnEvent_SoundPlay", m_fEventTimeScale = at, m_strValue = name, m_nLayerNumberForTool = SoundLayer };
}
