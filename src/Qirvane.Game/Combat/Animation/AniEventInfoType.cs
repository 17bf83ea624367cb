/*
 * Lists the event kinds. JSON stores the member name and AniInfo parses it with case respected, so
 * renaming a member makes existing records unreadable from that event on.
 */
namespace Qirvane.Game.Combat.Animation;

/// <summary>Kinds of timed animation events; each selects its record class.</summary>
public enum AniEventInfoType
{
    ATIT_Base = 0,
    ATIT_String = 1,
    ATIT_PosDir = 2,
    ATIT_ShowEffect = 3,
    ATIT_HideEffect = 4,
    ATIT_AttackHit = 5,
    ATIT_CameraShaking = 6,
    ATIT_SoundPlay = 7,
    ATIT_SoundStop = 8,
    ATIT_WeaponTrailStart = 9,
    ATIT_WeaponTrailEnd = 10,
    ATIT_AttackHitStart = 11,
    ATIT_AttackHitEnd = 12,
    ATIT_StartHide = 13,
    ATIT_EndHide = 14,
    ATIT_DashStart = 15,
    ATIT_ShowSkillEffect = 16,
    ATIT_HideSkillEffect = 17,
}
