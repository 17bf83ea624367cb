using Qirvane.Engine.Json;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>The running daily dungeon and the hero chosen for it.</summary>
public sealed class GDDailyStageInfo : GDStageInfo
{
    public int m_nCharacterSelectIndex;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode()
    {
        base.JsonDecode();
        GetJsonObjectValue("hero_select_id", ref m_nCharacterSelectIndex);
    }
}
