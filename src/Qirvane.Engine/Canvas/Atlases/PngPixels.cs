using System.Buffers;
using Qirvane.Engine.Rendering;
using SkiaSharp;

namespace Qirvane.Engine.Canvas.Atlases;

/// <summary>
/// An atlas page kept as its PNG file and decoded each time its pixels are wanted, into memory of the decoder's own
/// that is freed at once: a 2048-texel page is 16 MB decoded and well under one as a file.
/// </summary>
sealed class PngPixels(string name, byte[] png) : ITexturePixels
{
    /// <summary>The page's size, from the file's header alone.</summary>
    public static SKImageInfo Measure(string name, byte[] png)
    {
        using var stream = new SKMemoryStream(png);
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException($"Atlas page '{name}' is not a picture.");
        return new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
    }

    public void Read<TState>(TState state, ReadOnlySpanAction<byte, TState> use)
    {
        using var stream = new SKMemoryStream(png);
        using var codec = SKCodec.Create(stream) ?? throw new InvalidDataException($"Atlas page '{name}' is not a picture.");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info) ?? throw new InvalidDataException($"Atlas page '{name}' cannot be read as RGBA.");
        if (bitmap.RowBytes != info.Width * 4) throw new InvalidDataException($"Atlas page '{name}' decoded with rows of {bitmap.RowBytes} bytes.");
        use(bitmap.GetPixelSpan(), state);
    }
}
