namespace Qirvane.Engine.Canvas;

/// <summary>How a scroll view treats content pulled past its ends.</summary>
public enum ScrollMovement
{
    /// <summary>The content goes wherever it is moved.</summary>
    Unrestricted,

    /// <summary>It may be pulled past the ends and springs back.</summary>
    Elastic,

    /// <summary>It stops at the ends.</summary>
    Clamped,
}
