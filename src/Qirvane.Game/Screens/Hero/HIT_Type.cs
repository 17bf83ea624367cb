namespace Qirvane.Game.Screens.Hero;

/// <summary>The pages of the hero panel.</summary>
public enum HIT_Type
{
    HIT_Enchant = 0,
    HIT_Upgrade = 1,
}
