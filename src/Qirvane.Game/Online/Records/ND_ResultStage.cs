using Qirvane.Engine.Json;
using Qirvane.Game.PlayerState.Records;

namespace Qirvane.Game.Online.Records;

/// <summary>Reports an adventure stage cleared, with the ids of the items picked up.</summary>
public sealed class ND_ResultStage : ND_Token
{
    public bool retryStage;
    public readonly List<long> listGetRewardItem = [];

    public override NetworkDataPacketType GetNetworkDataType() => NetworkDataPacketType.NDPT_StageResult;

    /// <summary>Copies the ids, so that later changes to the caller's list do not reach the request.</summary>
    public void SetRewardItems(List<GDItemInfo>? items) => RewardIds.Copy(items, listGetRewardItem);

    public override JsonObject JsonEncode()
    {
        base.JsonEncode();
        m_JsonObject.Add("stageRetry", retryStage);
        m_JsonObject.Add("listGetRewardItem", RewardIds.Fill(GetNextJsonArray(), listGetRewardItem));
        return m_JsonObject;
    }
}
