/*
 * Adds a duration to a text event.
 */
using Qirvane.Engine.Json;

namespace Qirvane.Game.Combat.Animation;

public sealed class AniEvent_CameraShaking : AniEvent_String
{
    public float m_fCameraShakingDuration;

    public override AniEventInfoType GetAniEventInfoType() => AniEventInfoType.ATIT_CameraShaking;

    protected override void EncodeKind(JsonObject obj)
    {
        base.EncodeKind(obj);
        // This key starts with a capital, unlike the others, and must be spelled the same in
        // DecodeKind for the value to survive.
        obj.Add("CameraShakingDuration", m_fCameraShakingDuration);
    }

    protected override void DecodeKind()
    {
        base.DecodeKind();
        GetJsonObjectValue("CameraShakingDuration", ref m_fCameraShakingDuration);
    }
}
