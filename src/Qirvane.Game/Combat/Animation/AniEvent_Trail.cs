using Qirvane.Engine.Json;

namespace Qirvane.Game.Combat.Animation;

/// <summary>The common part of the weapon-trail start and end events: the dummy whose trail they drive.</summary>
public abstract class AniEvent_Trail : AniEventInfo
{
    public string m_strTrailName = "";

    protected override void EncodeKind(JsonObject obj) => obj.Add("TrailName", m_strTrailName);

    protected override void DecodeKind()
    {
        string? name = m_strTrailName;
        ReadText("TrailName", ref name);
        m_strTrailName = name ?? "";
    }
}
