using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// An event of a widget (click, pointer down or up, clip end...): one replaceable object holding its handlers in
/// order, delegates and handlers bound by name alike. The same handler may be added more than once. A handler that
/// throws is logged with its object's name and the others still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<Entry> m_entries = [];
    Entry[] m_snapshot = [];
    bool m_changed;

    readonly record struct Entry(Action Call, Component? Owner, string? Method, BindingArgument Argument, bool Bound);

    public int Count => m_entries.Count;

    /// <summary>The handlers bound by name, as (component, method, argument).</summary>
    public IEnumerable<(Component Target, string Method, BindingArgument Argument)> Bindings
    {
        get
        {
            foreach (var entry in m_entries)
                if (entry.Bound) yield return (entry.Owner!, entry.Method!, entry.Argument);
        }
    }

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        m_entries.Add(new Entry(handler, handler.Target as Component, null, default, false));
        m_changed = true;
    }

    /// <summary>Removes the last added copy of <paramref name="handler"/>.</summary>
    public void RemoveListener(Action handler)
    {
        for (var i = m_entries.Count - 1; i >= 0; i--)
        {
            if (m_entries[i].Bound || m_entries[i].Call != handler) continue;
            m_entries.RemoveAt(i);
            m_changed = true;
            return;
        }
    }

    /// <summary>Removes the handlers added in code; handlers bound by name stay.</summary>
    public void RemoveAllListeners()
    {
        m_changed |= m_entries.RemoveAll(static e => !e.Bound) > 0;
    }

    /// <summary>Adds a handler by name; throws <see cref="BindingException"/> when the target has no such handler.</summary>
    public void Bind(Component target, string method, BindingArgument argument = default)
    {
        var call = EventBinding.Resolve(target, method, argument);
        m_entries.Add(new Entry(call, target, method, argument, true));
        m_changed = true;
    }

    public void Invoke()
    {
        if (m_changed)
        {
            m_snapshot = [.. m_entries];
            m_changed = false;
        }
        // A snapshot, so handlers may add, remove or replace handlers while the event runs.
        var snapshot = m_snapshot;
        for (var i = 0; i < snapshot.Length; i++)
        {
            var entry = snapshot[i];
            if (entry.Bound && !Component.Alive(entry.Owner)) continue;
            try
            {
                entry.Call();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, entry.Owner?.Name ?? entry.Call.Method.Name);
            }
        }
    }
}
