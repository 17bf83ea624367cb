using System.Globalization;
using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;
using Qirvane.Game.Foundation;
using Qirvane.Game.PlayerState;

namespace Qirvane.Game.UI;

/// <summary>A percent slider in whole steps: a maximum of 10 moves in steps of 10, shown through a format.</summary>
public sealed class UISliderBar : Component
{
    public Slider? m_slider;
    public Label? m_textValue;
    public string m_strValueFormat = "{0}";

    int m_nStep;

    public Action<int>? OnChangeValueEvent;

    public void SetValueFormat(string strFormat) => m_strValueFormat = strFormat;

    public void SetEvent(Action<int>? onChange) => OnChangeValueEvent = onChange;

    public void SetInfo(int nValue)
    {
        if (m_slider is null) return;
        m_nStep = m_slider.MaxValue > 0f ? (int)(100f / m_slider.MaxValue) : 0;
        // Setting the slider raises its change event only when the position moves; a value equal to where the slider
        // stands would leave the label as it was, so the label is written here too.
        m_slider.Value = m_nStep == 0 ? 0 : nValue / m_nStep;
        ShowValue(Shown());
    }

    /// <summary>Bound to the slider's change event.</summary>
    public void SetValue()
    {
        var shown = Shown();
        ShowValue(shown);
        OnChangeValueEvent?.Invoke(shown);
    }

    int Shown() => m_nStep * (int)(m_slider?.Value ?? 0f);

    void ShowValue(int shown)
    {
        var builder = GlobalFunction.strLocal;
        builder.Clear();
        builder.AppendFormat(CultureInfo.CurrentCulture, m_strValueFormat, shown);
        IUITools.SetLabelText(m_textValue, builder);
    }
}
