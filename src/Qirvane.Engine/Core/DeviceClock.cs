namespace Qirvane.Engine.Core;

/// <summary>
/// The device's wall clock, a host service. UTC and local time always come from one reading: read apart, a zone of
/// UTC-5 can come out as -4:59:59 when the second turns between the two reads.
/// </summary>
public sealed class DeviceClock(TimeProvider provider)
{
    public TimeProvider Provider { get; } = provider;

    /// <summary>One reading of the clock: local time with its offset from UTC.</summary>
    public DeviceTime Read()
    {
        var utc = Provider.GetUtcNow();
        var offset = Provider.LocalTimeZone.GetUtcOffset(utc.UtcDateTime);
        return new DeviceTime(utc.ToOffset(offset));
    }

    public DateTime UtcNow => Read().Utc;

    public DateTime LocalNow => Read().Local;
}
