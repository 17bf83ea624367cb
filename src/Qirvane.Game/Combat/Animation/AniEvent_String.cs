/*
 * Adds one text value to the common event data, as the base for sound, camera and hide events.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Combat.Animation;

public class AniEvent_String : AniEventInfo
{
    public string? m_strValue;

    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_String;

    protected override void EncodeKind(JsonObject obj) => obj.Add("strValue", m_strValue);

    protected override void DecodeKind() => ReadText("strValue", ref m_strValue);
}
