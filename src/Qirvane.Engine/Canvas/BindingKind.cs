namespace Qirvane.Engine.Canvas;

/// <summary>What a bound handler is called with.</summary>
public enum BindingKind
{
    /// <summary>No argument; or, on an event with a value, the event's value when the handler takes one.</summary>
    None,
    Int,
    Float,
    Text,
    Flag,

    /// <summary>A component (possibly none).</summary>
    Component,

    /// <summary>A scene object (possibly none).</summary>
    Object,
}
