using Qirvane.DesignData.Engine;
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.PlayerState.Records;

/// <summary>One crafting offer of the smith; its manager fills it from numbered keys.</summary>
public sealed class GDSmithInfo : SerializerJson
{
    public int m_nEquipIndex;
    public CommDefine.EquipGradeType m_eEquipGradeType;
    public int m_nPrice;
    public bool m_bMake;

    public override JsonObject JsonEncode() => m_JsonObject;

    public override void JsonDecode() { }
}
