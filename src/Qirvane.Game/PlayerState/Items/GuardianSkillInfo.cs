using Qirvane.DesignData.Engine;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>A guardian's skill: its level rows come from the guardian skill-level table.</summary>
public sealed class GuardianSkillInfo : SkillInfo
{
    public override void SetAbilityLevelInfo(List<int> listInfo) => BuildLevelRows(rtDataEnum.TABLE.GuardianSkillLevel, listInfo);
}
