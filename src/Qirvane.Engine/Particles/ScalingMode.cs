namespace Qirvane.Engine.Particles;

/// <summary>Which transform scale an emitter takes on.</summary>
public enum ScalingMode
{
    /// <summary>Its world scale, parents included.</summary>
    Hierarchy,

    /// <summary>Its own local scale only.</summary>
    Local,

    /// <summary>Only the positions of its shape; sizes are left alone.</summary>
    Shape,
}
