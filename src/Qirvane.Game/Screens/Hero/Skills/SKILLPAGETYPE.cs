namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>The pages of the skill screen.</summary>
public enum SKILLPAGETYPE
{
    ActiveSkill = 0,
    PassiveSkill = 1,
    end = 2,
}
