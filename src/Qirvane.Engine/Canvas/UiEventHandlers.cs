using Qirvane.Engine.Core;
using Qirvane.Engine.Templates;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// The handler list of a widget event, with or without a value. Handlers bound by name run first, in the order bound,
/// then delegates added in code, in the order added; the same handler may be added more than once. A handler that
/// throws is logged with its object's name and the others run, unless the host rethrows hook failures. Bindings are kept as data and resolved on first use, so
/// a copy of a template calls its own components.
/// </summary>
[Authored]
public abstract class UiEventHandlers<THandler>
    where THandler : Delegate
{
    [Authored]
    readonly List<HandlerBinding> m_bindings = [];
    readonly List<THandler> m_listeners = [];
    THandler[] m_snapshot = [];
    Component?[] m_owners = [];
    bool m_changed = true;

    /// <summary>Bound handlers and code delegates together.</summary>
    public int Count => m_bindings.Count + m_listeners.Count;

    public IReadOnlyList<HandlerBinding> Bindings => m_bindings;

    public void AddListener(THandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        m_listeners.Add(handler);
        m_changed = true;
    }

    /// <summary>Removes the last added copy of <paramref name="handler"/>.</summary>
    public void RemoveListener(THandler handler)
    {
        var at = m_listeners.LastIndexOf(handler);
        if (at < 0) return;
        m_listeners.RemoveAt(at);
        m_changed = true;
    }

    /// <summary>Removes the delegates added in code; handlers bound by name stay.</summary>
    public void RemoveAllListeners()
    {
        if (m_listeners.Count == 0) return;
        m_listeners.Clear();
        m_changed = true;
    }

    /// <summary>Adds a handler by name; throws <see cref="BindingException"/> when the target has no such handler.</summary>
    public void Bind(Component target, string method, BindingArgument argument = default)
    {
        Resolve(target, method, argument);
        m_bindings.Add(new HandlerBinding(target, method, argument));
        m_changed = true;
    }

    /// <summary>The delegate that calls <paramref name="method"/> of <paramref name="target"/> as this event calls it.</summary>
    protected abstract THandler Resolve(Component target, string method, BindingArgument argument);

    /// <summary>
    /// Calls every live handler through <paramref name="call"/>. A static <paramref name="call"/> and the value passed
    /// beside it keep an event that runs every frame free of allocations.
    /// </summary>
    protected void Run<TValue>(TValue value, Action<THandler, TValue> call)
    {
        if (m_changed) Rebuild();
        // A snapshot, so handlers may add, remove or replace handlers while the event runs.
        var snapshot = m_snapshot;
        var owners = m_owners;
        for (var i = 0; i < snapshot.Length; i++)
        {
            if (owners[i] is { } owner && !Component.Alive(owner)) continue;
            try
            {
                call(snapshot[i], value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owners[i]?.Name ?? snapshot[i].Method.Name);
                // As every other hook does: a host that asks for it (the tests') sees the failure where it happened.
                if ((owners[i]?.World ?? World.CurrentOrNull)?.Lifecycle.RethrowHookExceptions == true) throw;
            }
        }
    }

    void Rebuild()
    {
        var calls = new THandler[Count];
        var owners = new Component?[Count];
        for (var i = 0; i < m_bindings.Count; i++)
        {
            var binding = m_bindings[i];
            calls[i] = Resolve(binding.Target, binding.Method, binding.Argument);
            owners[i] = binding.Target;
        }
        for (var i = 0; i < m_listeners.Count; i++) calls[m_bindings.Count + i] = m_listeners[i];
        m_snapshot = calls;
        m_owners = owners;
        m_changed = false;
    }
}
