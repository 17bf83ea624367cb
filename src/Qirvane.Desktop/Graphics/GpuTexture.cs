namespace Qirvane.Desktop.Graphics;

/// <summary>One texture on the GPU and the version of the pixels it holds.</summary>
sealed class GpuTexture
{
    public uint Id;
    public int Version = -1;
    public bool Smooth;
    public int LastUsedFrame;
}
