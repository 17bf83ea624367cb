using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>An on/off control: a click flips it; its mark shows when on. In a group, turning one on turns the others off.</summary>
public sealed class Toggle : Widget, IPointerHandler
{
    bool m_isOn;
    ToggleGroup? m_group;

    public UiEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>Drawn only while on.</summary>
    public Graphic? Mark { get; set; }

    public ToggleGroup? Group
    {
        get => m_group;
        set
        {
            m_group?.Remove(this);
            m_group = value;
            m_group?.Add(this);
            if (m_isOn) m_group?.TurnOffOthers(this);
        }
    }

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public PointerKinds HandledKinds => PointerKinds.Press | PointerKinds.Click | PointerKinds.Hover;

    void Set(bool value, bool notify)
    {
        if (m_isOn == value) return;
        if (!value && m_group is { AllowSwitchOff: false } && m_group.IsOnlyOneOn(this)) return;
        m_isOn = value;
        if (Mark is not null) Mark.Enabled = value;
        if (value) m_group?.TurnOffOthers(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    protected override void OnCreate()
    {
        if (Mark is not null) Mark.Enabled = m_isOn;
    }

    void IPointerHandler.OnClick(in PointerInfo pointer)
    {
        if (IsInteractive) IsOn = !m_isOn;
    }
}
