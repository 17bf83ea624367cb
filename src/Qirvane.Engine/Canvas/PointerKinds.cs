namespace Qirvane.Engine.Canvas;

/// <summary>The pointer events a handler takes. The innermost running handler of a kind gets that kind.</summary>
[Flags]
public enum PointerKinds
{
    None = 0,
    Press = 1,
    Click = 2,
    DoubleClick = 4,
    Hover = 8,
    Drag = 16,
    Scroll = 32,
}
