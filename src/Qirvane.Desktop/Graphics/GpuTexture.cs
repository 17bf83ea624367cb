namespace Qirvane.Desktop.Graphics;

/// <summary>One texture on the GPU and the version of the pixels it holds.</summary>
sealed class GpuTexture
{
    public uint Id;
    public int Version = -1;
    public bool Smooth;
    public int LastUsedFrame;

    /// <summary>Its wholly opaque texels, for the pixels of <see cref="OpaqueVersion"/>; kept only for pictures the interface draws.</summary>
    public OpaqueTexels? Opaque;
    public int OpaqueVersion = -1;
}
