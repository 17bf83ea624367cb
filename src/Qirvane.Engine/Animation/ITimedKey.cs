namespace Qirvane.Engine.Animation;

/// <summary>A key that has a time, so that one search serves every kind of key.</summary>
public interface ITimedKey
{
    float Time { get; }
}
