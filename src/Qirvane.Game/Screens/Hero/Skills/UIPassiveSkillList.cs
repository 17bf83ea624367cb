using Qirvane.DesignData.Tables;
using Qirvane.Game.PlayerState.Items;

namespace Qirvane.Game.Screens.Hero.Skills;

/// <summary>The passive skills of the hero's class; their rows offer no equip buttons.</summary>
public class UIPassiveSkillList : UISkillList
{
    protected override SkillInfo? SkillStateOf(ItemInfoCharacter hero, rtDataSkill row) => hero.GetPassiveSkillInfo(row.Index);
}
