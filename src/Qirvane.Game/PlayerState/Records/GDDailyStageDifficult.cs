/*
 * Reads one weekday and its difficulty, both as bytes; GDDailyStagePlay creates one of these for
 * each element of its difficults array.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The difficulty remembered for one weekday's dungeon.</summary>
public sealed class GDDailyStageDifficult : SerializerJson
{
    public byte m_btWeek;
    public byte m_btDiff;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("week", ref m_btWeek);
        GetJsonObjectValue("diff", ref m_btDiff);
    }
}
