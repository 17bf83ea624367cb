namespace Qirvane.Desktop.Graphics;

/// <summary>The buffers one mesh lives in on the GPU.</summary>
sealed class GpuMesh
{
    public uint VertexArray;
    public uint PositionBuffer;
    public uint NormalBuffer;
    public uint ColourBuffer;
    public uint UvBuffer;
    public uint IndexBuffer;
    public int VertexCapacity;
    public int IndexCapacity;
    public int Version = -1;
    public int LastUsedFrame;

    /// <summary>Indices to draw, or vertices when <see cref="Indexed"/> is false.</summary>
    public int DrawCount;
    public bool Indexed;
    public bool Dynamic;
    public bool HasNormals;
    public bool HasColours;
    public bool HasUvs;
}
