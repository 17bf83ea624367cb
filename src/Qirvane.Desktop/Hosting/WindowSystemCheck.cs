using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Goes through what the window library needs before it draws: a connection to the X display, GLX on it, a
/// double-buffered RGBA visual, an OpenGL 3.3 core context (the renderer's own word for it where GLX gives one, a trial
/// context otherwise) and the GL entry points. The window library itself does not stop when one of these fails but goes
/// on to call GL functions it never loaded, which ends the process; checked here first, the failure becomes a message. The connection is held until <see cref="Dispose"/>, once the window is open, so
/// that the display cannot reset, as it may when its last client leaves, before the window library has connected.
/// </summary>
sealed unsafe class WindowSystemCheck : IDisposable
{
    const int GlxWindowBit = 0x1, GlxRgbaBit = 0x1, GlxDoubleBuffer = 5;
    const int GlxDrawableType = 0x8010, GlxRenderType = 0x8011, GlxXRenderable = 0x8012;
    const int GlxContextMajorVersion = 0x2091, GlxContextMinorVersion = 0x2092;
    const int GlxContextProfileMask = 0x9126, GlxContextCoreProfileBit = 0x1;
    const int GlxRendererCoreProfileVersion = 0x818B;

    /// <summary>GL functions the renderer's drawing goes through, from each GL version up to 3.3 that it uses.</summary>
    static readonly string[] s_glFunctions =
    [
        "glGetString", "glDrawElements", "glCreateShader", "glUniformMatrix4fv", "glVertexAttribPointer",
        "glGetStringi", "glGenVertexArrays", "glGenFramebuffers", "glBlitFramebuffer", "glVertexAttribDivisor",
    ];

    static int s_errors;

    readonly nint m_display;
    readonly delegate* unmanaged<nint, int> m_closeDisplay;
    bool m_closed;

    WindowSystemCheck(nint display, delegate* unmanaged<nint, int> closeDisplay)
    {
        m_display = display;
        m_closeDisplay = closeDisplay;
    }

    /// <summary>The display named by DISPLAY as it is now.</summary>
    public static string DisplayName => Environment.GetEnvironmentVariable("DISPLAY") ?? "";

    /// <summary>
    /// Checks the display named by DISPLAY, keeping its connection until disposed; null where there is nothing to check
    /// (not on Linux). Throws <see cref="WindowUnavailableException"/> with the reason otherwise.
    /// </summary>
    public static WindowSystemCheck? Run()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x = NativeEntries.Load("X11", "libX11.so.6", "libX11.so");
        // The same libraries, in the same order, as the window library tries.
        var glx = NativeEntries.Load("GLX", "libGLX.so.0", "libGL.so.1", "libGL.so");
        var closeDisplay = (delegate* unmanaged<nint, int>)x.Get("XCloseDisplay");
        ((delegate* unmanaged<int>)x.Get("XInitThreads"))();
        // Xlib ends the process when a connection breaks; it says why in our words first, now and later on.
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)x.Get("XSetIOErrorHandler"))(&OnConnectionLost);
        var display = ((delegate* unmanaged<byte*, nint>)x.Get("XOpenDisplay"))(null);
        if (display == 0) throw new WindowUnavailableException("cannot connect to it");
        var check = new WindowSystemCheck(display, closeDisplay);
        try
        {
            check.CheckGl(x, glx);
            return check;
        }
        catch
        {
            check.Dispose();
            throw;
        }
    }

    void CheckGl(NativeEntries x, NativeEntries glx)
    {
        int first, second;
        if (((delegate* unmanaged<nint, int*, int*, int>)glx.Get("glXQueryExtension"))(m_display, &first, &second) == 0)
            throw new WindowUnavailableException("it has no GLX, the X extension for OpenGL");
        if (((delegate* unmanaged<nint, int*, int*, int>)glx.Get("glXQueryVersion"))(m_display, &first, &second) == 0
            || first < 1 || (first == 1 && second < 3))
            throw new WindowUnavailableException($"its GLX is {first}.{second}, older than 1.3");
        var screen = ((delegate* unmanaged<nint, int>)x.Get("XDefaultScreen"))(m_display);
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)glx.Get("glXQueryExtensionsString"))(m_display, screen)) ?? "";
        if (!extensions.Split(' ').Contains("GLX_ARB_create_context_profile"))
            throw new WindowUnavailableException("its GLX cannot make an OpenGL core context");

        var visual = stackalloc int[] { GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
        int count;
        var configs = ((delegate* unmanaged<nint, int, int*, int*, nint*>)glx.Get("glXChooseFBConfig"))(m_display, screen, visual, &count);
        if (configs is null || count == 0) throw new WindowUnavailableException("it offers no double-buffered RGBA visual for OpenGL");
        var free = (delegate* unmanaged<void*, int>)x.Get("XFree");
        try
        {
            CheckContext(x, glx, configs[0], screen, extensions.Split(' ').Contains("GLX_MESA_query_renderer"));
        }
        finally
        {
            free(configs);
        }
    }

    /// <summary>
    /// Whether the window library's context, OpenGL 3.3 core, can be made, and the GL functions it will call. A display
    /// whose GLX tells the core version its renderer offers is asked; on any other the context is made and dropped.
    /// </summary>
    void CheckContext(NativeEntries x, NativeEntries glx, nint config, int screen, bool tellsVersions)
    {
        var procAddress = (delegate* unmanaged<byte*, nint>)glx.Get("glXGetProcAddressARB");
        var made = tellsVersions && CoreVersion(procAddress, screen) is { } version
            ? version.Major > 3 || (version.Major == 3 && version.Minor >= 3)
            : TryContext(x, glx, procAddress, config);
        if (!made) throw new WindowUnavailableException("its OpenGL cannot make a 3.3 core context");
        foreach (var name in s_glFunctions) GlEntry(procAddress, name);
    }

    /// <summary>The highest core version the screen's renderer offers, as its GLX tells it; null when it does not say.</summary>
    (uint Major, uint Minor)? CoreVersion(delegate* unmanaged<byte*, nint> procAddress, int screen)
    {
        var query = (delegate* unmanaged<nint, int, int, int, uint*, int>)GlEntry(procAddress, "glXQueryRendererIntegerMESA");
        var version = stackalloc uint[3];
        return query(m_display, screen, 0, GlxRendererCoreProfileVersion, version) != 0 ? (version[0], version[1]) : null;
    }

    /// <summary>Makes and drops the context the window library asks for; false when it is refused.</summary>
    bool TryContext(NativeEntries x, NativeEntries glx, delegate* unmanaged<byte*, nint> procAddress, nint config)
    {
        var createContext = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)GlEntry(procAddress, "glXCreateContextAttribsARB");
        var attributes = stackalloc int[]
        {
            GlxContextMajorVersion, 3, GlxContextMinorVersion, 3, GlxContextProfileMask, GlxContextCoreProfileBit, 0,
        };
        var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)x.Get("XSetErrorHandler");
        var sync = (delegate* unmanaged<nint, int, int>)x.Get("XSync");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)glx.Get("glXDestroyContext");
        // A refused context comes back as an X error, which Xlib's own handler answers by ending the process.
        s_errors = 0;
        var previous = setErrorHandler(&OnError);
        nint context;
        try
        {
            context = createContext(m_display, config, 0, 1, attributes);
            sync(m_display, 0);
            if (context != 0)
            {
                destroyContext(m_display, context);
                sync(m_display, 0);
            }
        }
        finally
        {
            setErrorHandler((delegate* unmanaged<nint, nint, int>)previous);
        }
        return context != 0 && s_errors == 0;
    }

    static nint GlEntry(delegate* unmanaged<byte*, nint> procAddress, string name)
    {
        var bytes = Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
        {
            var entry = procAddress(text);
            return entry != 0 ? entry : throw new WindowUnavailableException($"its OpenGL has no {name}");
        }
    }

    /// <summary>
    /// After the window has opened: the first of the renderer's GL functions that the window library did not load, or
    /// null when it loaded them all.
    /// </summary>
    public static string? UnloadedGlFunction()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return "the window library";
        foreach (var name in s_glFunctions)
        {
            // The window library keeps each GL function it loaded in an exported pointer named after it.
            if (!NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) || *(nint*)slot == 0) return name;
        }
        return null;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, nint error)
    {
        s_errors++;
        return 0;
    }

    [UnmanagedCallersOnly]
    static int OnConnectionLost(nint display)
    {
        Console.Error.WriteLine($"No display: the connection to the display '{DisplayName}' was lost.");
        Console.Error.Flush();
        return 0;
    }

    public void Dispose()
    {
        if (m_closed) return;
        m_closed = true;
        m_closeDisplay(m_display);
    }
}
