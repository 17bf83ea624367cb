using System.Runtime.InteropServices;

namespace Qirvane.Desktop.Graphics;

/// <summary>
/// The few OpenGL calls the window library's GL layer does not offer, taken from the system's GL library by name. They
/// act on the context the window library made current, as its own calls do.
/// </summary>
static unsafe class GlLibrary
{
    const int Texture2D = 0x0DE1;
    const int DepthComponent = 0x1902;
    const int DepthComponent16 = 0x81A5;
    const int UnsignedShort = 0x1403;

    static readonly nint s_library = Load();

    static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }

    static nint Entry(string name) => s_library != 0 && NativeLibrary.TryGetExport(s_library, name, out var address) ? address : 0;

    /// <summary>
    /// Gives <paramref name="texture"/> fresh storage of <paramref name="size"/> squared 16-bit depth texels, its
    /// parameters kept. Where the GL library cannot be found by name the texture keeps the format it was made with.
    /// </summary>
    public static void UseDepth16(uint texture, int size)
    {
        var bind = (delegate* unmanaged<int, uint, void>)Entry("glBindTexture");
        var image = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Entry("glTexImage2D");
        if (bind == null || image == null) return;
        bind(Texture2D, texture);
        image(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        bind(Texture2D, 0);
    }
}
