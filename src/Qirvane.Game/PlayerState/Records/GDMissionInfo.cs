using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>A mission of a mission line; replies are merged by the line.</summary>
public sealed class GDMissionInfo : GDQuestInfo
{
    public int m_nIndexList;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        base.JsonDecode();
        GetJsonObjectValue("indexList", ref m_nIndexList);
    }

    public static int GetJsonMissionListIndex(string text) => ReadInt(text, "indexList");
}
