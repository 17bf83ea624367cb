using System.Text;
using Qirvane.Engine.Core;
using Qirvane.Engine.Input;

namespace Qirvane.Engine.Canvas;

/// <summary>
/// A one-line (or multi-line) text field. A press focuses it; typed text (composed input included) goes in at the
/// caret, replacing a selection; Enter submits. <see cref="OnValueChanged"/> fires on every change, also when code
/// sets <see cref="Text"/>, even from inside its own handler. The prompt shows while the text is empty.
/// </summary>
public sealed class TextInput : Widget, IPointerHandler
{
    const float RepeatDelay = 0.45f;
    const float RepeatInterval = 0.05f;

    readonly StringBuilder m_edit = new();
    Key m_repeatKey = Key.Escape;
    float m_repeatAt;
    int m_caret;
    int m_anchor;
    float m_blink;
    CanvasRegistry? m_registry;

    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? PromptLabel { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool MultiLine { get; set; }

    /// <summary>Which typed characters the field takes; the others are dropped as they are typed. All when none.</summary>
    public Func<char, bool>? Accepts { get; set; }

    public UiEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Enter was pressed while focused.</summary>
    public UiEvent<string> OnSubmit { get; set; } = new();

    /// <summary>Focus was lost.</summary>
    public UiEvent<string> OnEndEdit { get; set; } = new();

    public bool IsFocused { get; private set; }

    public int CaretIndex => m_caret;

    public int SelectionStart => Math.Min(m_anchor, m_caret);

    public int SelectionEnd => Math.Max(m_anchor, m_caret);

    /// <summary>Cut to <see cref="CharacterLimit"/>; every change raises <see cref="OnValueChanged"/>.</summary>
    public string Text
    {
        get => field ?? string.Empty;
        set
        {
            value ??= string.Empty;
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CutAt(value, CharacterLimit)];
            if (Text == value) return;
            field = value;
            m_caret = Math.Min(m_caret, value.Length);
            m_anchor = Math.Min(m_anchor, value.Length);
            ShowText();
            OnValueChanged.Invoke(value);
        }
    } = string.Empty;

    public PointerKinds HandledKinds => PointerKinds.Press | PointerKinds.Click;

    public void Focus()
    {
        if (!IsInteractive) return;
        m_registry ??= CanvasRegistry.For(World);
        if (m_registry.Input.Focused is { } other && other != this) other.Blur();
        m_registry.Input.Focused = this;
        if (!IsFocused)
        {
            IsFocused = true;
            m_caret = m_anchor = Text.Length;
        }
        m_blink = 0f;
        ShowText();
    }

    public void Blur()
    {
        if (!IsFocused) return;
        IsFocused = false;
        if (m_registry is not null && m_registry.Input.Focused == this) m_registry.Input.Focused = null;
        ShowText();
        OnEndEdit.Invoke(Text);
    }

    public void SelectAll()
    {
        m_anchor = 0;
        m_caret = Text.Length;
        ShowText();
    }

    protected override void OnCreate() => ShowText();

    protected override void OnDeactivate() => Blur();

    protected override void OnFrame()
    {
        if (!IsFocused) return;
        m_blink += Clock.UnscaledDeltaTime;
        ShowText();
    }

    void IPointerHandler.OnPointerDown(in PointerInfo pointer) => Focus();

    void ShowText()
    {
        if (TextLabel is { } label)
        {
            // What the player typed is shown as typed, "<" included.
            label.RichText = false;
            label.Text = Text;
            var caretOn = IsFocused && (int)(m_blink * 2f) % 2 == 0;
            label.ShowCaret(IsFocused ? (caretOn || SelectionEnd > SelectionStart ? m_caret : -1) : -1, SelectionStart, IsFocused ? SelectionEnd : 0);
        }
        if (PromptLabel is { } prompt) prompt.Enabled = Text.Length == 0;
    }

    /// <summary>Takes this frame's keys and typed text; the canvas input calls it while the field has focus.</summary>
    internal void TakeKeys(InputState input)
    {
        if (!IsInteractive)
        {
            Blur();
            return;
        }
        var shift = input.Held(Key.LeftShift);
        if (Fires(input, Key.Left)) MoveCaret(StepBack(Text, m_caret), shift);
        if (Fires(input, Key.Right)) MoveCaret(StepForward(Text, m_caret), shift);
        if (input.Pressed(Key.Home)) MoveCaret(0, shift);
        if (Fires(input, Key.Backspace)) Erase(back: true);
        if (Fires(input, Key.Delete)) Erase(back: false);
        if (input.TypedText.Length > 0) Insert(input.TypedText);
        if (input.Pressed(Key.Enter) && !MultiLine)
        {
            // Focus goes first, so that a handler which refuses the text can hand it straight back.
            Blur();
            OnSubmit.Invoke(Text);
        }
    }

    /// <summary>Pressed this frame, or held long enough to repeat.</summary>
    bool Fires(InputState input, Key key)
    {
        if (input.Pressed(key))
        {
            m_repeatKey = key;
            m_repeatAt = RepeatDelay;
            return true;
        }
        if (m_repeatKey != key || !input.Held(key)) return false;
        m_repeatAt -= Clock.UnscaledDeltaTime;
        if (m_repeatAt > 0f) return false;
        m_repeatAt += RepeatInterval;
        return true;
    }

    void MoveCaret(int to, bool extend)
    {
        m_caret = to;
        if (!extend) m_anchor = to;
        m_blink = 0f;
        ShowText();
    }

    void Erase(bool back)
    {
        m_edit.Clear().Append(Text);
        var start = SelectionStart;
        var end = SelectionEnd;
        if (end == start)
        {
            if (back && start > 0) start = StepBack(Text, start);
            else if (!back && end < Text.Length) end = StepForward(Text, end);
            else return;
        }
        m_edit.Remove(start, end - start);
        m_caret = m_anchor = start;
        Text = m_edit.ToString();
        ShowText();
    }

    void Insert(string typed)
    {
        m_edit.Clear().Append(Text);
        var start = SelectionStart;
        m_edit.Remove(start, SelectionEnd - start);
        var at = start;
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (c == '\u0001')
            {
                // Control-A from hosts that pass it through as a character.
                m_edit.Clear().Append(Text);
                m_anchor = 0;
                m_caret = Text.Length;
                ShowText();
                return;
            }
            if (c is '\r' or '\n' && !MultiLine) continue;
            if (char.IsControl(c) && c != '\n') continue;
            // A character beyond the first plane is two halves that go in together or not at all.
            var pair = char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]);
            if (!pair && char.IsSurrogate(c)) continue;
            if (Accepts is { } accepts && (pair || !accepts(c)))
            {
                if (pair) i++;
                continue;
            }
            if (CharacterLimit > 0 && m_edit.Length + (pair ? 2 : 1) > CharacterLimit) break;
            m_edit.Insert(at++, c);
            if (pair) m_edit.Insert(at++, typed[++i]);
        }
        m_caret = m_anchor = at;
        Text = m_edit.ToString();
        ShowText();
    }

    // The caret and the erasing keys step over whole characters: half of a pair left behind is no text at all.
    static int StepBack(string text, int index)
    {
        if (index <= 0) return 0;
        return index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : index - 1;
    }

    static int StepForward(string text, int index)
    {
        if (index >= text.Length) return text.Length;
        return index + 1 < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1]) ? index + 2 : index + 1;
    }

    static int CutAt(string text, int limit) => char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit;
}
