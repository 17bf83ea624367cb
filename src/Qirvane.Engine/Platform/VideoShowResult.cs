namespace Qirvane.Engine.Platform;

/// <summary>How a placement's showing ended; the numbers are the service's own.</summary>
public enum VideoShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
