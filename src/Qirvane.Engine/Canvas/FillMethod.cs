namespace Qirvane.Engine.Canvas;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A dial sweeping round the centre, from the top, clockwise unless told otherwise.</summary>
    Radial,
}
