/*
 * Holds what every timed animation event has in common and turns it into JSON and back. JsonEncode
 * and JsonDecode handle the shared keys and then call EncodeKind and DecodeKind, which derived
 * kinds override for their own keys.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.Animation;

/// <summary>One timed event of an animation record; kinds add their own keys after these.</summary>
public class AniEventInfo : SerializerJson
{
    public string? m_strEventName;
    /// <summary>
    /// A fraction of one pass. The running fraction stays below 1, so an event at 1 fires when the
    /// pass wraps or, if forced, when the animation is left.
    /// </summary>
    public float m_fEventTimeScale;
    public bool m_bForceExcute;
    public bool m_bDelChange;
    public int m_nLayerNumberForTool;

    public virtual AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_Base;

    public override JsonObject JsonEncode()
    {
        // Written but not read back here: AniInfo needs it earlier, to choose the class to create.
        m_JsonObject.Add("aniInfoType", GetAniEventInfoType().ToString());
        m_JsonObject.Add("eventName", m_strEventName);
        m_JsonObject.Add("eventTimeScale", m_fEventTimeScale);
        m_JsonObject.Add("forceExcute", m_bForceExcute);
        m_JsonObject.Add("delChange", m_bDelChange);
        m_JsonObject.Add("layerNumber", m_nLayerNumberForTool);
        EncodeKind(m_JsonObject);
        return m_JsonObject;
    }

    public override void JsonDecode()
    {
        ReadText("eventName", ref m_strEventName);
        GetJsonObjectValue("eventTimeScale", ref m_fEventTimeScale);
        GetJsonObjectValue("forceExcute", ref m_bForceExcute);
        GetJsonObjectValue("delChange", ref m_bDelChange);
        GetJsonObjectValue("layerNumber", ref m_nLayerNumberForTool);
        DecodeKind();
    }

    protected virtual void EncodeKind(JsonObject obj) { }

    protected virtual void DecodeKind() { }

    /// <summary>Reads a text key; a JSON null reads back as no text.</summary>
    protected void ReadText(string name, ref string? value)
    {
        // A missing key keeps the value the field already has.
        if (!m_JsonObject.TryGetValue(name, out var node)) return;
        value = node is JsonValue { IsNull: true } ? null : node.ValueText;
    }
}
