using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>An on/off control: a click flips it; its mark shows when on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Widget, IPointerHandler
{
    public UiEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>Drawn only while on.</summary>
    public Graphic? Mark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            field?.Add(this);
            if (IsOn) field?.TurnOffOthers(this);
        }
    }

    /// <summary>A change raises the event; in a group that keeps one on, the last one on cannot be turned off.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value) return;
            if (!value && Group is { AllowSwitchOff: false } group && group.IsOnlyOneOn(this)) return;
            field = value;
            if (Mark is not null) Mark.Enabled = value;
            if (value) Group?.TurnOffOthers(this);
            OnValueChanged.Invoke(value);
        }
    }

    public PointerKinds HandledKinds => PointerKinds.Press | PointerKinds.Click | PointerKinds.Hover;

    protected override void OnCreate()
    {
        // A copy of a template knows its group before the group knows it.
        Group?.Add(this);
        if (Mark is not null) Mark.Enabled = IsOn;
    }

    protected override void OnDestroy() => Group?.Remove(this);

    void IPointerHandler.OnClick(in PointerInfo pointer)
    {
        if (IsInteractive) IsOn = !IsOn;
    }
}
