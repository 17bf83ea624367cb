/*
 * Builds the repository's tables and, for each passive skill, compares three icon names: the skill
 * row's own, its first buff's, and the one UIFunction gives for that buff type.
 */
using Qirvane.ContentBuild.Tables;
using Qirvane.DesignData.Engine;
using Qirvane.DesignData.Tables;
using Qirvane.Game.UI;

namespace Qirvane.ContentBuild.Tests.Tables;

public sealed class PassiveIconTests
{
    /// <summary>The skill list shows a skill's own icon and its upgrade panel the icon of its buff: they must agree.</summary>
    [Fact]
    public void Every_passive_shows_one_icon_in_the_list_its_buff_and_its_upgrade_panel()
    {
        var loaded = new TableSet().AddCsvFolder(Path.Combine(GameTablesTests.RepositoryContent(), "tables")).Build().Loaded;
        var passives = loaded.GetTable(rtDataEnum.TABLE.Skill)!.Values.Cast<rtDataSkill>()
            .Where(s => s.m_eSkillType == CommDefine.SkillType.ST_Passive).ToList();
        // An empty selection would let the loop pass without checking anything.
        Assert.NotEmpty(passives);
        foreach (var skill in passives)
        {
            var buff = Assert.IsType<rtDataBuff>(skill.linkBuff.GetFirst());
            var panel = UIFunction.GetSkillAbilityIconName(CommDefine.SkillAbilityType.SAT_Passive, buff.m_eBuffType);
            // The skill index sits on both sides so that a mismatch shows which row it belongs to.
            Assert.Equal((skill.Index, panel, panel), (skill.Index, skill.m_strIconName, buff.m_strIconName));
        }
    }
}
