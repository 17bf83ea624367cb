/*
 * Takes its fields and decoding from GDQuestInfo, overriding only JsonEncode.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A daily mission.</summary>
public sealed class GDDailyInfo : GDQuestInfo
{
    public override JsonObject JsonEncode() => m_JsonObject;
}
