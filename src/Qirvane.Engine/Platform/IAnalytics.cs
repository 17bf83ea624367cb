namespace Qirvane.Engine.Platform;

/// <summary>The attribution-analytics service. There is no answer, and an event may be dropped.</summary>
public interface IAnalytics
{
    /// <summary>Takes what it needs from the event at once: the sender reuses the object.</summary>
    void Track(AnalyticsEvent analyticsEvent);
}
