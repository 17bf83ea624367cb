namespace Qirvane.Game.Screens.Hero.Ability;

/// <summary>The four boxes of the hero ability detail, in the order they stand.</summary>
public enum DetailInfoCategory
{
    DIC_Attack = 0,
    DIC_Defence = 1,
    DIC_Support = 2,
    DIC_PASSIVE = 3,
    DIC_Max = 4,
}
