/*
 * Decodes the three entry counts of the daily dungeon and rebuilds the list of difficulties.
 * PlayerGameInfo keeps one instance and decodes each daily dungeon info reply into it.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The daily dungeon's entry counts and the difficulty remembered per weekday.</summary>
public sealed class GDDailyStagePlay : SerializerJson
{
    public byte m_btMaxCount;
    public byte m_btFreeCount;
    public byte m_btPlayCount;
    public readonly List<GDDailyStageDifficult> m_listDifficult = [];

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("play_max", ref m_btMaxCount);
        GetJsonObjectValue("play_free", ref m_btFreeCount);
        GetJsonObjectValue("play_count", ref m_btPlayCount);
        // The instance is reused, so without this clear the entries of successive replies would
        // pile up.
        m_listDifficult.Clear();
        if (GetJsonArrayValue("difficults") is not { } array) return;
        foreach (var element in array)
        {
            var difficult = new GDDailyStageDifficult();
            // An element is added whatever its decode returns, so the list has one entry per array
            // element.
            difficult.StartJsonDecode(element.ValueText);
            m_listDifficult.Add(difficult);
        }
    }
}
