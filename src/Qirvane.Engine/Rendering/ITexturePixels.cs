using System.Buffers;

namespace Qirvane.Engine.Rendering;

/// <summary>
/// Makes a texture's pixels when they are needed, from something smaller that is kept (a page's compressed file), so
/// that the texture need hold no copy of its own between uploads.
/// </summary>
public interface ITexturePixels
{
    /// <summary>Makes the pixels, RGBA with 8 bits a channel and rows from the top, and hands them to <paramref name="use"/>; they live only for the call.</summary>
    void Read<TState>(TState state, ReadOnlySpanAction<byte, TState> use);
}
