namespace Qirvane.Engine.Core;

/// <summary>Waits of a routine.</summary>
public static class Wait
{
    /// <summary>Resumes after the frame has been drawn, in the same frame.</summary>
    public static readonly WaitEndOfFrame EndOfFrame = new();

    /// <summary>Resumes after that many seconds of frame time.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitWhile While(Func<bool> condition) => new(condition);
}
