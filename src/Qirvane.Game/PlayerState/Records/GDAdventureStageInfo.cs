using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>An adventure stage record with the time its boss may be fought again.</summary>
public sealed class GDAdventureStageInfo : GDStageInfo
{
    public DateTime m_dateBossRegenTime;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        base.JsonDecode();
        GetJsonObjectValue("regen_time", ref m_dateBossRegenTime);
    }
}
