namespace Qirvane.Engine.Rendering;

public enum CanvasBatchKind
{
    /// <summary>Texture colour times vertex colour (white when there is no texture).</summary>
    Image,

    /// <summary>The texture's alpha as coverage, vertex colour as colour: glyphs.</summary>
    Text,
}
