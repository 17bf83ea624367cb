using Qirvane.DesignData.Engine;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>A hero's skill: its level rows come from the hero skill-level table.</summary>
public sealed class PlayerSkillInfo : SkillInfo
{
    public override void SetAbilityLevelInfo(List<int> listInfo) => BuildLevelRows(rtDataEnum.TABLE.PlayerSkillLevel, listInfo);
}
