using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using ScreenCanvas = Qirvane.Engine.Canvas.Canvas;

namespace Qirvane.Game.Flow.Stage;

/// <summary>Keeps its own rectangle at hand for the mode screens that size themselves against it.</summary>
public sealed class ModeGameObjSize : Component
{
    public ScreenCanvas? MoCan;
    public RectNode? rectTransform;
    public float width;

    protected override void OnCreate() => rectTransform = Transform as RectNode;
}
