using Qirvane.Engine.Input;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Every press and release of the mouse buttons, in the order the X server saw them. The window library only samples
/// once a frame whether a button is down, so a click that begins and ends between two frames never reaches it. The X
/// input extension's raw events, which any client may ask for on the root window beside the window library's own
/// connection, carry each change on its own; they say nothing of where the pointer was, which the window library's
/// pointer still tells. Null from <see cref="TryOpen"/> where there is no such extension (not X, or too old an X).
/// </summary>
sealed unsafe class RawButtons : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15, RawButtonRelease = 16;
    const int AllMasterDevices = 1;
    // Room for any X event, as the library's event union takes it (24 longs).
    const int EventSize = 192;

    readonly nint m_display;
    readonly int m_opcode;
    readonly delegate* unmanaged<nint, int> m_pending;
    readonly delegate* unmanaged<nint, byte*, int> m_nextEvent;
    readonly delegate* unmanaged<nint, byte*, int> m_getEventData;
    readonly delegate* unmanaged<nint, byte*, void> m_freeEventData;
    readonly delegate* unmanaged<nint, int> m_closeDisplay;
    bool m_closed;

    RawButtons(NativeEntries x, nint display, int opcode)
    {
        m_display = display;
        m_opcode = opcode;
        m_pending = (delegate* unmanaged<nint, int>)x.Get("XPending");
        m_nextEvent = (delegate* unmanaged<nint, byte*, int>)x.Get("XNextEvent");
        m_getEventData = (delegate* unmanaged<nint, byte*, int>)x.Get("XGetEventData");
        m_freeEventData = (delegate* unmanaged<nint, byte*, void>)x.Get("XFreeEventData");
        m_closeDisplay = (delegate* unmanaged<nint, int>)x.Get("XCloseDisplay");
    }

    public static RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(WindowSystemCheck.DisplayName)) return null;
        try
        {
            var x = NativeEntries.Load("X11", "libX11.so.6", "libX11.so");
            var xi = NativeEntries.Load("X input", "libXi.so.6", "libXi.so");
            var display = ((delegate* unmanaged<byte*, nint>)x.Get("XOpenDisplay"))(null);
            if (display == 0) return null;
            int opcode, firstEvent, firstError, major = 2, minor = 2;
            var name = "XInputExtension\0"u8;
            fixed (byte* text = name)
            {
                if (((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)x.Get("XQueryExtension"))(display, text, &opcode, &firstEvent, &firstError) == 0
                    || ((delegate* unmanaged<nint, int*, int*, int>)xi.Get("XIQueryVersion"))(display, &major, &minor) != 0
                    || major < 2 || (major == 2 && minor < 1))
                {
                    ((delegate* unmanaged<nint, int>)x.Get("XCloseDisplay"))(display);
                    return null;
                }
            }
            var root = ((delegate* unmanaged<nint, nuint>)x.Get("XDefaultRootWindow"))(display);
            var bits = stackalloc byte[3];
            bits[0] = bits[1] = bits[2] = 0;
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            // The event mask record: the device, the mask's length in bytes and the mask.
            var mask = stackalloc byte[16];
            *(int*)mask = AllMasterDevices;
            *(int*)(mask + 4) = 3;
            *(byte**)(mask + 8) = bits;
            ((delegate* unmanaged<nint, nuint, byte*, int, int>)xi.Get("XISelectEvents"))(display, root, mask, 1);
            ((delegate* unmanaged<nint, int>)x.Get("XFlush"))(display);
            return new RawButtons(x, display, opcode);
        }
        catch (WindowUnavailableException)
        {
            return null;
        }
    }

    /// <summary>Hands every change since the last call to <paramref name="change"/>, oldest first.</summary>
    public void Drain(Action<Key, bool> change)
    {
        if (m_closed) return;
        var xEvent = stackalloc byte[EventSize];
        while (m_pending(m_display) > 0)
        {
            m_nextEvent(m_display, xEvent);
            // The generic event's cookie: its type, then (after serial, sent flag and display) extension and event type.
            if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + 32) != m_opcode) continue;
            var evtype = *(int*)(xEvent + 36);
            if (evtype is not (RawButtonPress or RawButtonRelease) || m_getEventData(m_display, xEvent) == 0) continue;
            // The raw event: its button number sits after the time, the device and the source device.
            var data = *(byte**)(xEvent + 48);
            var button = *(int*)(data + 56);
            m_freeEventData(m_display, xEvent);
            Key? key = button switch
            {
                1 => Key.MouseLeft,
                2 => Key.MouseMiddle,
                3 => Key.MouseRight,
                _ => null,
            };
            if (key is { } k) change(k, evtype == RawButtonPress);
        }
    }

    public void Dispose()
    {
        if (m_closed) return;
        m_closed = true;
        m_closeDisplay(m_display);
    }
}
