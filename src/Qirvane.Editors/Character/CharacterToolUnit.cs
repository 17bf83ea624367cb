/*
 * Connects a unit to the character editor's playback and preview. OnCreate readies the sound
 * player, CreateComponent measures the collider, and the first frame starts the animation manager
 * with the model data and an event control bound to this unit's handlers. After that, each frame
 * updates the base unit and then the manager, while the editor's play, pause, stop, seek and query
 * calls pass straight to the manager.
 */
using Qirvane.Engine.Animation;
using Qirvane.Engine.Physics;
using Qirvane.Game.Combat.Animation;
using Qirvane.Game.Combat.Units;

namespace Qirvane.Editors.Character;

/// <summary>
/// The one unit the character editor shows: it runs itself every frame, plays its states with the game's animation
/// and event machinery, and previews effects, sounds, trails and camera shakes through the same handlers as a stage.
/// Hits and dashes have no handler here: they stay in the data and fire without showing anything.
/// </summary>
public sealed class CharacterToolUnit : Unit
{
    public const int MaxSoundVoices = 3;

    public readonly CharacterToolAnimationManager m_CharacterToolAnimationManager = new();
    public readonly CharacterToolEffectSound m_EffectSound = new();
    CapsuleCollider? m_capsuleCol;
    SphereCollider? m_sphereCol;
    float m_fColliderRadius;
    float m_fColliderHeight;

    protected override void OnCreate()
    {
        base.OnCreate();
        m_EffectSound.Init(SceneObject);
    }

    protected override void CreateComponent()
    {
        base.CreateComponent();
        m_capsuleCol = GetComponent<CapsuleCollider>();
        m_sphereCol = GetComponent<SphereCollider>();
        var scale = Transform.LocalScale;
        // A capsule wins over a sphere, and with neither both sizes stay 0. The results are
        // stored, so a later scale change does not reach them by itself. A capsule of radius 0.5
        // and height 2 under a scale of (2, 1.5, 2) gives radius 1 and height 3.
        if (m_capsuleCol is { } capsule)
        {
            m_fColliderRadius = capsule.Radius * scale.X;
            m_fColliderHeight = capsule.Height * scale.Y;
        }
        else if (m_sphereCol is { } sphere)
        {
            m_fColliderRadius = sphere.Radius * scale.X;
            m_fColliderHeight = sphere.Radius + sphere.Centre.Y * scale.Y;
        }
    }

    /// <summary>
    /// Hides the base method instead of overriding it, so a call through a Unit reference still
    /// runs the base version; the same holds for GetColHeight.
    /// </summary>
    public new float GetColRadius() => m_fColliderRadius;

    public new float GetColHeight() => m_fColliderHeight;

    protected override void OnFirstFrameUnit()
    {
        base.OnFirstFrameUnit();
        // m_CharacterModelInfo has to be assigned by now; CharacterToolUnitPoolGroup does so when
        // it hands the unit out with a cache.
        m_CharacterToolAnimationManager.Init(this, m_CharacterModelInfo, CreateAniEvent());
    }

    public override AnimationEventControl CreateAniEvent()
    {
        var control = base.CreateAniEvent();
        control.SetCameraShakingEvent(OnCameraShaking);
        control.SetSoundPlayEvent(OnSoundPlay);
        control.SetSoundStopEvent(OnSoundStop);
        control.SetShowEffectEvent(ShowEffectEvent);
        control.SetHideEffectEvent(HideEffectEvent);
        // Skill effects share the plain effects' handlers, so both kinds preview alike.
        control.SetShowSkillEffectEvent(ShowEffectEvent);
        control.SetHideSkillEffectEvent(HideEffectEvent);
        control.SetWeaponTrailStart(info => { if (info is AniEvent_Trail trail) m_ModelControl.OnWeaponTrailStart(trail.m_strTrailName); });
        control.SetWeaponTrailEnd(info => { if (info is AniEvent_Trail trail) m_ModelControl.OnWeaponTrailEnd(trail.m_strTrailName); });
        return control;
    }

    public bool OnSoundPlay(AniEventInfo info)
    {
        if (info is AniEvent_String { m_strValue: { Length: > 0 } name }) m_EffectSound.EffectSoundPlay(name, MaxSoundVoices);
        // The result is true even when the event holds no name and no sound was started.
        return true;
    }

    public void OnSoundStop(AniEventInfo info)
    {
        if (info is AniEvent_String { m_strValue: { Length: > 0 } name }) m_EffectSound.EffectSoundStop(name);
    }

    protected override void OnFrame() => OnUpdate();

    public override void OnUpdate()
    {
        base.OnUpdate();
        m_CharacterToolAnimationManager.OnUpdate();
    }

    public AnimationStateInfo GetCurrentAnimatorStateInfo() => m_CharacterToolAnimationManager.GetCurrentAnimatorStateInfo();

    public AniInfo? GetCurPlayAnimationInfo() => m_CharacterToolAnimationManager.GetCurPlayAniInfo();

    public float GetAnimationSpeed() => m_CharacterToolAnimationManager.GetPlaySpeed();

    public AniInfo? OnAnimationChange(string strAniName) => m_CharacterToolAnimationManager.ChangeAnimation(strAniName);

    public void OnAnimationPlay(string strAniName) => m_CharacterToolAnimationManager.PlayAnimation(strAniName);

    /// <summary>
    /// Pausing is a play speed of 0, a separate path from StopAnimation.
    /// </summary>
    public void OnAnimationPause() => m_CharacterToolAnimationManager.PlaySpeed(0f);

    public void OnAnimationStop() => m_CharacterToolAnimationManager.StopAnimation();

    public void OnAnimationSeekFram(string strAniName, float fNormalizedTime) => m_CharacterToolAnimationManager.SeekAnimationFram(strAniName, fNormalizedTime);
}
