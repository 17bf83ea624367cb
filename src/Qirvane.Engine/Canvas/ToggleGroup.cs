using Qirvane.Engine.Core;

namespace Qirvane.Engine.Canvas;

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> m_toggles = [];

    /// <summary>Whether the one toggle that is on may be turned off by clicking it.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => m_toggles;

    internal void Add(Toggle toggle)
    {
        if (!m_toggles.Contains(toggle)) m_toggles.Add(toggle);
    }

    internal void Remove(Toggle toggle) => m_toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle on)
    {
        for (var i = 0; i < m_toggles.Count; i++)
            if (m_toggles[i] != on && m_toggles[i].IsOn) m_toggles[i].IsOn = false;
    }

    internal bool IsOnlyOneOn(Toggle toggle)
    {
        for (var i = 0; i < m_toggles.Count; i++)
            if (m_toggles[i] != toggle && m_toggles[i].IsOn) return false;
        return true;
    }
}
