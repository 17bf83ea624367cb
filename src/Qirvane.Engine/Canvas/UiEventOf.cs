using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// An event with a value (slider, toggle, text, scroll position). Handlers bound by name take the value when they
/// have a parameter of its type and no constant was given, or the constant, or nothing. Ordering, re-entrancy and
/// errors are as for <see cref="UiEvent"/>.
/// </summary>
[Authored]
public sealed class UiEvent<T>
{
    [Authored]
    readonly List<HandlerBinding> m_bindings = [];
    readonly List<Action<T>> m_listeners = [];
    Action<T>[] m_snapshot = [];
    Component?[] m_owners = [];
    bool m_changed = true;

    public int Count => m_bindings.Count + m_listeners.Count;

    public IReadOnlyList<HandlerBinding> Bindings => m_bindings;

    public void AddListener(Action<T> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        m_listeners.Add(handler);
        m_changed = true;
    }

    public void RemoveListener(Action<T> handler)
    {
        var at = m_listeners.LastIndexOf(handler);
        if (at < 0) return;
        m_listeners.RemoveAt(at);
        m_changed = true;
    }

    public void RemoveAllListeners()
    {
        if (m_listeners.Count == 0) return;
        m_listeners.Clear();
        m_changed = true;
    }

    public void Bind(Component target, string method, BindingArgument argument = default)
    {
        EventBinding.Resolve<T>(target, method, argument);
        m_bindings.Add(new HandlerBinding(target, method, argument));
        m_changed = true;
    }

    public void Invoke(T value)
    {
        if (m_changed) Rebuild();
        var snapshot = m_snapshot;
        var owners = m_owners;
        for (var i = 0; i < snapshot.Length; i++)
        {
            if (owners[i] is { } owner && !Component.Alive(owner)) continue;
            try
            {
                snapshot[i](value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owners[i]?.Name ?? snapshot[i].Method.Name);
            }
        }
    }

    void Rebuild()
    {
        var calls = new Action<T>[Count];
        var owners = new Component?[Count];
        for (var i = 0; i < m_bindings.Count; i++)
        {
            var binding = m_bindings[i];
            calls[i] = EventBinding.Resolve<T>(binding.Target, binding.Method, binding.Argument);
            owners[i] = binding.Target;
        }
        for (var i = 0; i < m_listeners.Count; i++) calls[m_bindings.Count + i] = m_listeners[i];
        m_snapshot = calls;
        m_owners = owners;
        m_changed = false;
    }
}
