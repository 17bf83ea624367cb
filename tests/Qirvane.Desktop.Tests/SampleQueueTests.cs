/*
 * Checks on queues of capacity four that samples leave in the order they came, that a read with
 * nothing left yields silence, and that an overfull queue keeps the newest samples.
 */
using Qirvane.Desktop.Hosting;

namespace Qirvane.Desktop.Tests;

public class SampleQueueTests
{
    [Fact]
    public void Sound_comes_out_in_order_across_the_wrap_and_silence_follows()
    {
        var queue = new SampleQueue(4);
        var into = new float[3];
        queue.Write([1f, 2f, 3f]);
        Assert.Equal(2, queue.Read(into.AsSpan(0, 2)));
        queue.Write([4f, 5f]);
        Assert.Equal(3, queue.Read(into));
        Assert.Equal([3f, 4f, 5f], into);
        // The array still holds 3, 4, 5, so the zeros show that Read overwrites what it cannot
        // fill.
        Assert.Equal(0, queue.Read(into));
        Assert.Equal([0f, 0f, 0f], into);
    }

    [Fact]
    public void When_too_much_arrives_the_oldest_goes()
    {
        var queue = new SampleQueue(4);
        queue.Write([1f, 2f, 3f]);
        queue.Write([4f, 5f, 6f]);
        var into = new float[4];
        Assert.Equal(4, queue.Read(into));
        Assert.Equal([3f, 4f, 5f, 6f], into);

        // Seven samples exceed the capacity in a single write, so 1 to 3 are dropped.
        queue.Write([1f, 2f, 3f, 4f, 5f, 6f, 7f]);
        Assert.Equal(4, queue.Read(into));
        Assert.Equal([4f, 5f, 6f, 7f], into);
    }
}
