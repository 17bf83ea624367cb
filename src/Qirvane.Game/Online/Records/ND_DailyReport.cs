using Qirvane.Engine.Json;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Online.Records;

/// <summary>The end of a daily dungeon run: the stage, the kills and the ids of the items picked up.</summary>
public abstract class ND_DailyReport : ND_Token
{
    public int m_nIndex;
    public int m_nCount;
    public readonly List<long> listGetRewardItem = [];

    /// <summary>Copies the ids, so that later changes to the caller's list do not reach the request.</summary>
    public void SetRewardItems(List<GDItemInfo>? items) => RewardIds.Copy(items, listGetRewardItem);

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("stage_index", m_nIndex);
        m_JsonObject.Add("kill_count", m_nCount);
        m_JsonObject.Add("listGetRewardItem", RewardIds.Fill(GetNextJsonArray(), listGetRewardItem));
        return m_JsonObject;
    }
}
