/*
 * Holds a model's animation records and converts them to and from JSON. Lookups scan the list in
 * order, so the first match wins. The model name is not part of the JSON and has to be set through
 * Init.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.Animation;

/// <summary>A model's animation file: its animation records, shared read-only by every unit of the model.</summary>
public sealed class CharacterModelInfo : SerializerJson
{
    public float m_fMoveColRoundRate;
    public List<AniInfo> m_listAniInfo = [];
    public string m_strModelName = "";

    public void Init(string strModelName) => m_strModelName = strModelName;

    /// <summary>
    /// Either the logical name or the play name may match; null finds nothing.
    /// </summary>
    public AniInfo? GetAniInfo(string? strName)
    {
        if (strName is null) return null;
        foreach (var info in m_listAniInfo)
            if (info.m_strAniName == strName || info.m_strAniPlayName == strName) return info;
        return null;
    }

    /// <summary>
    /// Refuses a record whose logical name is already the logical or the play name of a listed one.
    /// </summary>
    public void AddAniInfo(AniInfo info)
    {
        if (GetAniInfo(info.m_strAniName) is null) m_listAniInfo.Add(info);
    }

    public void ClearAniInfo() => m_listAniInfo.Clear();

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("fMoveColRoundRate", m_fMoveColRoundRate);
        var list = GetNextJsonArray();
        // The array gets a copy, separate from the object that the record's own encoder returned.
        foreach (var info in m_listAniInfo) list.Add(info.StartJsonEncode().DeepClone());
        m_JsonObject.Add("listAniInfo", list);
        return m_JsonObject;
    }

    public override void JsonDecode()
    {
        GetJsonObjectValue("fMoveColRoundRate", ref m_fMoveColRoundRate);
        // Cleared before the array is looked up, so decoding without "listAniInfo" leaves no stale
        // records.
        m_listAniInfo.Clear();
        if (GetJsonArrayValue("listAniInfo") is not { } list) return;
        foreach (var element in list)
        {
            var info = new AniInfo();
            info.StartJsonDecode(element);
            m_listAniInfo.Add(info);
        }
    }
}
