using System.Text;
using Qirvane.Engine.Canvas;

namespace Qirvane.Game.Screens.Lobby;

/// <summary>Keeps a text field to letters and digits of any script, as the name and coupon boxes ask.</summary>
public sealed class InputFilter
{
    TextInput? m_input;
    Action<string>? m_onChanged;

    public string Text { get; private set; } = string.Empty;

    public static string LettersAndDigits(string? text)
    {
        if (string.IsNullOrEmpty(text)) return string.Empty;
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
            if (char.IsLetterOrDigit(c) || char.IsNumber(c)) kept.Append(c);
        return kept.ToString();
    }

    /// <summary>Empties the field and the remembered text, and filters every later change.</summary>
    public void Attach(TextInput? input)
    {
        if (m_input is not null && m_onChanged is not null) m_input.OnValueChanged.RemoveListener(m_onChanged);
        m_input = input;
        Text = string.Empty;
        if (input is null) return;
        input.Text = string.Empty;
        input.OnValueChanged.AddListener(m_onChanged ??= OnValueChanged);
    }

    void OnValueChanged(string text)
    {
        if (text == Text) return;
        Text = LettersAndDigits(text);
        if (m_input is not null && m_input.Text != Text) m_input.Text = Text;
    }
}
