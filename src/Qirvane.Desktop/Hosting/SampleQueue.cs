namespace Qirvane.Desktop.Hosting;

/// <summary>
/// Sound waiting for the device, first in first out. When more arrives than it holds, the oldest goes: late sound is
/// worse than lost sound. Reading past what is there gives silence.
/// </summary>
public sealed class SampleQueue(int capacity)
{
    readonly float[] m_samples = new float[Math.Max(capacity, 1)];
    int m_head;

    public int Count { get; private set; }

    public int Capacity => m_samples.Length;

    public void Write(ReadOnlySpan<float> samples)
    {
        // Only the newest samples that fit matter.
        if (samples.Length > m_samples.Length) samples = samples[^m_samples.Length..];
        var overflow = Count + samples.Length - m_samples.Length;
        if (overflow > 0)
        {
            m_head = (m_head + overflow) % m_samples.Length;
            Count -= overflow;
        }
        var tail = (m_head + Count) % m_samples.Length;
        var first = Math.Min(samples.Length, m_samples.Length - tail);
        samples[..first].CopyTo(m_samples.AsSpan(tail));
        samples[first..].CopyTo(m_samples);
        Count += samples.Length;
    }

    /// <summary>Fills <paramref name="into"/>: queued samples first, then silence. Returns how many were queued ones.</summary>
    public int Read(Span<float> into)
    {
        var take = Math.Min(Count, into.Length);
        var first = Math.Min(take, m_samples.Length - m_head);
        m_samples.AsSpan(m_head, first).CopyTo(into);
        m_samples.AsSpan(0, take - first).CopyTo(into[first..]);
        into[take..].Clear();
        m_head = (m_head + take) % m_samples.Length;
        Count -= take;
        return take;
    }
}
