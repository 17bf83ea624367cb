namespace Qirvane.Desktop.Graphics;

/// <summary>The few OpenGL enumeration values the renderer passes through the window library's GL layer.</summary>
static class GlConstants
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    public const int TextureMinFilter = 0x2801;
    public const int TextureMagFilter = 0x2800;
    public const int TextureWrapS = 0x2802;
    public const int TextureWrapT = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int ClampToEdge = 0x812F;
    public const int Repeat = 0x2901;

    // Attribute locations the window library's shader loader binds its default attribute names to.
    public const uint PositionLocation = 0;
    public const uint UvLocation = 1;
    public const uint NormalLocation = 2;
    public const uint ColourLocation = 3;
}
