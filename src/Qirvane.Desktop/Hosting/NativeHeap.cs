using System.Runtime.InteropServices;

namespace Qirvane.Desktop.Hosting;

/// <summary>
/// The system allocator's handling of the window process's big blocks. By default it raises the size it maps large
/// blocks at each time one is freed, so that once a texture page went, every smaller block after it (pictures decoded
/// for an upload, the renderer's copies) is carved out of a heap that never shrinks. A fixed size keeps each such
/// block in its own mapping, given back whole when it is freed. The size is 4 MB, not the allocator's starting 128 KB:
/// the software renderer takes and frees blocks between the two every frame, and mapping each of those
/// afresh cost the game's thread about 5 ms a frame. Fixing that size also fixes the free space the allocator keeps at
/// the top of a heap before it hands it back, at its starting 128 KB; the renderer's blocks of a frame (its vertices
/// and the bins of each draw, some 4 MB) then went back to the system as the frame ended and were faulted in afresh
/// in the next, about 1 ms of the game's thread a frame. So that is kept at 8 MB.
/// </summary>
static unsafe class NativeHeap
{
    /// <summary>The allocator's option for the size from which a block gets its own mapping.</summary>
    const int MapThresholdOption = -3;

    /// <summary>The allocator's option for the free space at a heap's top past which it is handed back.</summary>
    const int TrimThresholdOption = -1;

    /// <summary>Above what the renderer takes and frees in a frame.</summary>
    const int TrimThreshold = 8 * 1024 * 1024;

    /// <summary>Above what the renderer asks for each frame, below a texture page.</summary>
    const int MapThreshold = 4 * 1024 * 1024;

    /// <summary>Fixes the size on systems whose C library has the option; elsewhere it does nothing.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt) || mallopt == 0) return;
        var set = (delegate* unmanaged<int, int, int>)mallopt;
        set(MapThresholdOption, MapThreshold);
        set(TrimThresholdOption, TrimThreshold);
    }
}
