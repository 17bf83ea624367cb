/*
 * Holds one animation record with its timed events and converts the whole to and from JSON.
 * Encoding nests each event's own JSON in an array; decoding reads the kind of each element,
 * creates the matching class and lets it read the rest. AniEvent later takes the name, the state
 * and the event list from here to run the events during playback.
 */
using Qirvane.Engine.Json;
using Qirvane.Game.Foundation;

namespace Qirvane.Game.Combat.Animation;

/// <summary>One animation of a model: which controller state it plays, how it blends in, and its timed events.</summary>
public sealed class AniInfo : SerializerJson
{
    public string m_strAniName = "";
    public string m_strAniPlayName = "";
    /// <summary>
    /// Becomes the cursor's m_nFullPathHash while this record plays.
    /// </summary>
    public int m_AniState;
    public float m_fBlendTime;
    public bool m_bBlend;
    public bool m_bLoop;
    /// <summary>
    /// The order counts: events that fall due in one update fire in this order.
    /// </summary>
    public List<AniEventInfo> m_listAniEvent = [];

    /// <summary>
    /// Has an arm for each member of the enum and gives null for other numbers. A new kind needs an
    /// arm here, or JsonDecode will drop its events without notice.
    /// </summary>
    public static AniEventInfo? CreateAniEventInfo(AniEventInfoType eType) => eType switch
    {
        AniEventInfoType.ATIT_Base => new AniEventInfo(),
        AniEventInfoType.ATIT_String => new AniEvent_String(),
        AniEventInfoType.ATIT_PosDir => new AniEvent_PosDir(),
        AniEventInfoType.ATIT_ShowEffect => new AniEvent_ShowEffect(),
        AniEventInfoType.ATIT_HideEffect => new AniEvent_HideEffect(),
        AniEventInfoType.ATIT_AttackHit => new AniEvent_AttackHit(),
        AniEventInfoType.ATIT_CameraShaking => new AniEvent_CameraShaking(),
        AniEventInfoType.ATIT_SoundPlay => new AniEvent_SoundPlay(),
        AniEventInfoType.ATIT_SoundStop => new AniEvent_SoundStop(),
        AniEventInfoType.ATIT_WeaponTrailStart => new AniEvent_WeaponTrailStart(),
        AniEventInfoType.ATIT_WeaponTrailEnd => new AniEvent_WeaponTrailEnd(),
        AniEventInfoType.ATIT_AttackHitStart => new AniEvent_AttackHitStart(),
        AniEventInfoType.ATIT_AttackHitEnd => new AniEvent_AttackHitEnd(),
        AniEventInfoType.ATIT_StartHide => new AniEvent_StartHide(),
        AniEventInfoType.ATIT_EndHide => new AniEvent_EndHide(),
        AniEventInfoType.ATIT_DashStart => new AniEvent_DashStart(),
        AniEventInfoType.ATIT_ShowSkillEffect => new AniEvent_ShowSkillEffect(),
        AniEventInfoType.ATIT_HideSkillEffect => new AniEvent_HideSkillEffect(),
        _ => null,
    };

    /// <summary>
    /// Chooses the class by event name, with case respected; null or an unknown name gives null.
    /// The name is not copied into the new object, so the caller must set m_strEventName. The base,
    /// string and position kinds have no name here.
    /// </summary>
    public static AniEventInfo? CreateAniEventInfo(string? strEventName) => strEventName switch
    {
        "OnEvent_AttackHit" => new AniEvent_AttackHit(),
        "OnEvent_ShowEffect" => new AniEvent_ShowEffect(),
        "OnEvent_HideEffect" => new AniEvent_HideEffect(),
        "OnEvent_AttackHit_Start" => new AniEvent_AttackHitStart(),
        "OnEvent_AttackHit_End" => new AniEvent_AttackHitEnd(),
        "OnEvent_CameraShaking" => new AniEvent_CameraShaking(),
        "OnEvent_SoundPlay" => new AniEvent_SoundPlay(),
        "OnEvent_SoundStop" => new AniEvent_SoundStop(),
        "OnEvent_StartHide" => new AniEvent_StartHide(),
        "OnEvent_EndHide" => new AniEvent_EndHide(),
        "OnEvent_Dash_Start" => new AniEvent_DashStart(),
        "OnEvent_WeaponTrailStart" => new AniEvent_WeaponTrailStart(),
        "OnEvent_WeaponTrailEnd" => new AniEvent_WeaponTrailEnd(),
        "OnEvent_ShowSkillEffect" => new AniEvent_ShowSkillEffect(),
        "OnEvent_HideSkillEffect" => new AniEvent_HideSkillEffect(),
        _ => null,
    };

    public override JsonObject JsonEncode()
    {
        m_JsonObject.Add("aniName", m_strAniName);
        m_JsonObject.Add("aniPlayName", m_strAniPlayName);
        m_JsonObject.Add("aniState", m_AniState);
        m_JsonObject.Add("blendTime", m_fBlendTime);
        m_JsonObject.Add("bBlend", m_bBlend);
        m_JsonObject.Add("bLoop", m_bLoop);
        var events = GetNextJsonArray();
        // The clone keeps the array's copy apart from the JSON object that the event itself goes
        // on using.
        foreach (var info in m_listAniEvent) events.Add(info.StartJsonEncode().DeepClone());
        m_JsonObject.Add("listAniEvent", events);
        return m_JsonObject;
    }

    public override void JsonDecode()
    {
        GetJsonObjectValue("aniName", ref m_strAniName);
        GetJsonObjectValue("aniPlayName", ref m_strAniPlayName);
        GetJsonObjectValue("aniState", ref m_AniState);
        GetJsonObjectValue("blendTime", ref m_fBlendTime);
        GetJsonObjectValue("bBlend", ref m_bBlend);
        GetJsonObjectValue("bLoop", ref m_bLoop);
        // Cleared before the array is looked up, so decoding twice does not double the events and
        // a record without the array ends up with none.
        m_listAniEvent.Clear();
        if (GetJsonArrayValue("listAniEvent") is not { } events) return;
        foreach (var element in events)
        {
            // A kind that names no member ends this animation's events; a number outside the kinds skips one.
            if (element is not JsonObject obj || !obj.TryGetValue("aniInfoType", out var kindNode)) return;
            // TryParse also accepts digits. For the kinds ATIT_SoundPlay, 99, Foo and ATIT_Base,
            // the first is kept, 99 parses but is skipped below, and Foo stops the loop, so
            // ATIT_Base is not read.
            if (!Enum.TryParse<AniEventInfoType>(kindNode.ValueText, false, out var eType)) return;
            if (CreateAniEventInfo(eType) is not { } info) continue;
            // The event reads the same element again for its own keys, now that its class is
            // known.
            info.StartJsonDecode(element);
            m_listAniEvent.Add(info);
        }
    }
}
