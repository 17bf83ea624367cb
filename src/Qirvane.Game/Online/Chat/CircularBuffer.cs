namespace Qirvane.Game.Online.Chat;

/// <summary>
/// A bounded first-in first-out ring that drops its oldest item when full, so it always holds the newest items.
/// Adding, removing and clearing hold the ring's lock: the chat's receive side and main thread meet here. The room
/// grows with what it holds: the connection's rings may hold 32,767 packets, and hold a few.
/// </summary>
public sealed class CircularBuffer<T>
{
    readonly Queue<T> _queue;
    readonly int _size;

    public CircularBuffer(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(size);
        _size = size;
        _queue = new Queue<T>();
    }

    public int Count => _queue.Count;

    public int Capacity => _size;

    public void Enqueue(T item)
    {
        lock (_queue)
        {
            if (_queue.Count == _size) _queue.Dequeue();
            _queue.Enqueue(item);
        }
    }

    /// <summary>The oldest item, removed; an empty ring throws, so callers test <see cref="Count"/> first.</summary>
    public T Dequeue()
    {
        lock (_queue) return _queue.Dequeue();
    }

    public T Peek() => _queue.Peek();

    /// <summary>Oldest first.</summary>
    public T[] ToArray() => _queue.ToArray();

    public void Clear()
    {
        lock (_queue) _queue.Clear();
    }
}
