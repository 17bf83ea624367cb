namespace Qirvane.Engine.Core;

/// <summary>One reading of the device clock, seen as UTC and as local time.</summary>
public readonly record struct DeviceTime(DateTimeOffset Reading)
{
    public DateTime Utc => Reading.UtcDateTime;

    /// <summary>The wall time in the device's zone, of kind unspecified so no later conversion shifts it again.</summary>
    public DateTime Local => DateTime.SpecifyKind(Reading.DateTime, DateTimeKind.Unspecified);

    public TimeSpan Offset => Reading.Offset;
}
