using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// An event with a value (slider, toggle, text, scroll position). Handlers bound by name take the value when they
/// have a parameter of its type and no constant was given, or the constant, or nothing.
/// </summary>
public sealed class UiEvent<T>
{
    readonly List<Entry> m_entries = [];
    Entry[] m_snapshot = [];
    bool m_changed;

    readonly record struct Entry(Action<T> Call, Component? Owner, string? Method, BindingArgument Argument, bool Bound);

    public int Count => m_entries.Count;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        m_entries.Add(new Entry(handler, handler.Target as Component, null, default, false));
        m_changed = true;
    }

    public void RemoveListener(Action<T> handler)
    {
        for (var i = m_entries.Count - 1; i >= 0; i--)
        {
            if (m_entries[i].Bound || m_entries[i].Call != handler) continue;
            m_entries.RemoveAt(i);
            m_changed = true;
            return;
        }
    }

    public void RemoveAllListeners()
    {
        m_changed |= m_entries.RemoveAll(static e => !e.Bound) > 0;
    }

    public void Bind(Component target, string method, BindingArgument argument = default)
    {
        var call = EventBinding.Resolve<T>(target, method, argument);
        m_entries.Add(new Entry(call, target, method, argument, true));
        m_changed = true;
    }

    public void Invoke(T value)
    {
        if (m_changed)
        {
            m_snapshot = [.. m_entries];
            m_changed = false;
        }
        var snapshot = m_snapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            var entry = snapshot[i];
            if (entry.Bound && !Component.Alive(entry.Owner)) continue;
            try
            {
                entry.Call(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, entry.Owner?.Name ?? entry.Call.Method.Name);
            }
        }
    }
}
