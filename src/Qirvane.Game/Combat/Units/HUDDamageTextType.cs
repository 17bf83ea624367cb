
namespace Qirvane.Game.Combat.Units;

/// <summary>Damage marks a unit asks its screen to show.</summary>
public enum HUDDamageTextType : byte
{
    HDTT_None = 0,
    HDTT_Critical = 1,
    HDTT_Miss = 2,
    HDTT_Double = 3,
}
