using Qirvane.DesignData.Tables;

namespace Qirvane.Game.PlayerState.Items;

/// <summary>The level reached in one skill ability and that level's row (none for level 0 or less).</summary>
public struct stSkillLevel
{
    public int m_nLevel;
    public rtDataSkillLevel? m_dataSkillLevel;

    public stSkillLevel(int nLevel, rtDataSkillLevel? dataSkillLevel)
    {
        m_nLevel = nLevel;
        m_dataSkillLevel = dataSkillLevel;
    }
}
