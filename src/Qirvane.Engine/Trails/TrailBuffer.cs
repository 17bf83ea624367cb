/*
 * Keeps samples in a circular array, so adding and expiring move no elements. m_start is the slot
 * of the oldest sample, and Count says how many follow from there, wrapping at the array's end.
 */
namespace Qirvane.Engine.Trails;

/// <summary>Samples oldest first in a ring of fixed size; a full ring drops its oldest sample.</summary>
sealed class TrailBuffer(int capacity)
{
    TrailPoint[] m_points = new TrailPoint[Math.Max(2, capacity)];
    int m_start;

    public int Count { get; private set; }

    public ref TrailPoint this[int index] => ref m_points[(m_start + index) % m_points.Length];

    /// <summary>
    /// Needs Count above 0; on an empty ring the index would be -1.
    /// </summary>
    public ref TrailPoint Newest => ref this[Count - 1];

    public void Clear()
    {
        m_start = 0;
        Count = 0;
    }

    public void Resize(int capacity)
    {
        capacity = Math.Max(2, capacity);
        if (capacity == m_points.Length) return;
        m_points = new TrailPoint[capacity];
        Clear();
    }

    public void Add(in TrailPoint point)
    {
        if (Count == m_points.Length)
        {
            m_start = (m_start + 1) % m_points.Length;
            Count--;
        }
        // In a full ring of 32 with m_start 0, the step above leaves m_start 1 and Count 31, so
        // this writes slot (1 + 31) % 32 = 0, the one just freed.
        this[Count++] = point;
    }

    /// <summary>Drops samples taken before <paramref name="time"/>.</summary>
    public void DropBefore(double time)
    {
        while (Count > 0 && m_points[m_start].Time < time)
        {
            m_start = (m_start + 1) % m_points.Length;
            Count--;
        }
    }
}
