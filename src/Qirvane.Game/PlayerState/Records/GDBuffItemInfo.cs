using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The server record of a bought buff item and the time it ends.</summary>
public sealed class GDBuffItemInfo : GDItemInfo
{
    public DateTime m_dateEndDateTime;

    public override JsonObject JsonEncode() => base.JsonEncode();

    public override void JsonDecode()
    {
        base.JsonDecode();
        GetJsonObjectValue("EndDateTime", ref m_dateEndDateTime);
    }

    public override GDItemInfoType GetItemInfoType() => GDItemInfoType.CIIT_BuffItem;
}
