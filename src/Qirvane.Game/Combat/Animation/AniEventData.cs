namespace Qirvane.Game.Combat.Animation;

/// <summary>One event slot of a cursor; slots are reused from record to record.</summary>
public sealed class AniEventData
{
    public AniEventInfo? m_EventInfo;
    public bool m_bActive;
    public bool m_bUsed;
}
