namespace Qirvane.Engine.Tests;

/// <summary>
/// Garbage that warm code makes. The runtime's own one-off work (a method moved to its optimised form, a type loaded)
/// can fall inside a measured stretch on a busy machine; garbage the code itself makes falls in every stretch, so the
/// fewest bytes of a few stretches is what the code makes.
/// </summary>
static class Garbage
{
    public static long Fewest(Action stretch, int stretches = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < stretches && fewest > 0; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            stretch();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
