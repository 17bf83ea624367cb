namespace Qirvane.Engine.Rendering;

public enum CameraClear
{
    /// <summary>The gradient sky of the render settings, then depth.</summary>
    Sky,

    /// <summary>A solid colour, then depth.</summary>
    Colour,

    /// <summary>Depth only: screen cameras draw over what is there.</summary>
    Depth,

    Nothing,
}
