using Qirvane.Engine.Core;

namespace Qirvane.Engine.Animation;

/// <summary>
/// The members a frame system runs. Adding and removing is safe while the list is being walked: removed members
/// leave a gap that is closed after the walk, added ones are walked from the next pass on.
/// </summary>
sealed class RunList<T> where T : Component
{
    readonly List<T?> m_items = [];
    readonly HashSet<T> m_members = new(ReferenceEqualityComparer.Instance);
    int m_walking;
    bool m_hasGaps;

    public int Count => m_members.Count;

    public bool Contains(T item) => m_members.Contains(item);

    public void Add(T item)
    {
        if (m_members.Add(item)) m_items.Add(item);
    }

    public void Remove(T item)
    {
        if (!m_members.Remove(item)) return;
        var index = m_items.IndexOf(item);
        if (m_walking > 0)
        {
            m_items[index] = null;
            m_hasGaps = true;
        }
        else
        {
            m_items.RemoveAt(index);
        }
    }

    /// <summary>
    /// Calls <paramref name="action"/> for each member present when the walk began and still present. A member that
    /// throws is logged by name and the walk goes on.
    /// </summary>
    public void ForEach<TState>(TState state, Action<T, TState> action, string what)
    {
        m_walking++;
        try
        {
            var count = m_items.Count;
            for (var i = 0; i < count; i++)
            {
                if (m_items[i] is not { } item) continue;
                try
                {
                    action(item, state);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{what} of {item.GetType().Name} on '{item.Name}'");
                    if (item.World.Lifecycle.RethrowHookExceptions) throw;
                }
            }
        }
        finally
        {
            m_walking--;
            if (m_walking == 0 && m_hasGaps)
            {
                m_items.RemoveAll(static item => item is null);
                m_hasGaps = false;
            }
        }
    }
}
