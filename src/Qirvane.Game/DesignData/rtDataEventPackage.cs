/*
 * Decodes one entry of the server's event-package reply; qirDataManager.SetEventPackage reuses a
 * single instance for the whole reply and takes only Index from it to build each row.
 */
using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.DesignData;

/// <summary>One event package as the game server names it.</summary>
public sealed class rtDataEventPackage : SerializerJson
{
    public int Index;
    public string m_strViewName = "";
    public CommDefine.ItemType m_eItemType;
    public string m_strIconName = "";

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        GetJsonObjectValue("id", ref Index);
        GetJsonObjectValue("strViewName", ref m_strViewName);
        // Set here, not read from the reply.
        m_eItemType = CommDefine.ItemType.IT_Package;
    }
}
