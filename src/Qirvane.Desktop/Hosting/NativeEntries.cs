using System.Runtime.InteropServices;

namespace Qirvane.Desktop.Hosting;

/// <summary>Why the window cannot open, in a few words; thrown while the display is checked and caught there.</summary>
sealed class WindowUnavailableException(string reason) : Exception(reason);

/// <summary>
/// The entry points of one system library, found by name. Each is looked up before it is called, so that a library
/// without it is told as such instead of calling through a null pointer.
/// </summary>
sealed class NativeEntries
{
    readonly string m_name;
    readonly nint m_handle;

    NativeEntries(string name, nint handle)
    {
        m_name = name;
        m_handle = handle;
    }

    /// <summary>The first of <paramref name="names"/> that loads (they are kept loaded for the process).</summary>
    public static NativeEntries Load(string what, params string[] names)
    {
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var handle)) return new NativeEntries(name, handle);
        }
        throw new WindowUnavailableException($"no {what} library ({string.Join(", ", names)})");
    }

    /// <summary>The entry point <paramref name="symbol"/>; never zero.</summary>
    public nint Get(string symbol) => TryGet(symbol) ?? throw new WindowUnavailableException($"{m_name} has no {symbol}");

    public nint? TryGet(string symbol) => NativeLibrary.TryGetExport(m_handle, symbol, out var address) && address != 0 ? address : null;
}
