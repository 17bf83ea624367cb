using Qirvane.Engine.Maths;

namespace Qirvane.Engine.Canvas;

/// <summary>Scales its object from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class ScaleTween : Tween
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float factor) => Transform.LocalScale = Vector3.Lerp(From, To, factor);
}
