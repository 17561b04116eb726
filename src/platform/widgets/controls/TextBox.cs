/*
 * Edits one line of text by applying queued keystrokes at a caret, which is an index into Text in
 * UTF-16 units. ReadKeyboard hands each keystroke to Handle, which moves the caret or changes the
 * text through Insert and Erase. Those two write base.Text and place the caret themselves, because
 * the Text setter sends it to the end. Paint draws the text or the prompt, and a caret whose
 * blinking restarts with each keystroke.
 */
using System.Text;
using Platform.Graphics;
using Platform.Input;

namespace Platform.Widgets;

/// <summary>One line of text that the player edits after clicking on it.</summary>
public sealed class TextBox : Label
{
    private const float PromptAlpha = 0.4f;
    private const float CaretWidth = 4;
    private const float BlinkSeconds = 0.5f;

    private int _caret;
    private float _lastEditTime;

    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            // Measured on what the base now holds, not on the assigned value, so that the caret
            // fits the stored text.
            _caret = base.Text.Length;
        }
    }

    /// <summary>Shown faintly while the box is empty.</summary>
    public string Prompt { get; set; } = "";

    /// <summary>The most characters that can be typed in.</summary>
    public int MaxLength { get; set; } = 100;

    public Action? OnChange { get; set; }

    /// <summary>Runs when Enter is pressed.</summary>
    public Action? OnSubmit { get; set; }

    private protected override bool TakesPointer => true;

    /// <summary>The length in UTF-16 units of the character before the caret.</summary>
    private int LengthBefore => _caret == 0 ? 0 : _caret > 1 && char.IsLowSurrogate(Text[_caret - 1]) ? 2 : 1;

    /// <summary>
    /// Zero at the end, where Delete and Right then do nothing; 2 for a surrogate pair, so that
    /// neither can split it.
    /// </summary>
    private int LengthAfter => _caret == Text.Length ? 0 : char.IsSurrogatePair(Text, _caret) ? 2 : 1;

    internal void ReadKeyboard()
    {
        for (int i = 0; i < Keyboard.Keystrokes.Count; i++)
        {
            // Compared by content, so moving the caret or copying does not run OnChange.
            string before = Text;
            Handle(Keyboard.Keystrokes[i]);
            _lastEditTime = Time.UnscaledElapsed;
            if (Text != before)
                Log.Guard(OnChange);
        }
    }

    private protected override void Paint(Painter painter, float alpha)
    {
        bool focused = (Runtime.Current.DebugGuiInUse?.Field ?? WidgetRoot.Current.Focus) == this;
        if (Text.Length == 0 && !focused)
            PaintText(painter, Prompt, alpha * PromptAlpha);
        PaintText(painter, Text, alpha);

        // Shown for the first half of each second since the last keystroke: visible at 0.2 s,
        // hidden at 0.7 s, visible again at 1.2 s.
        if (focused && (Time.UnscaledElapsed - _lastEditTime) % (2 * BlinkSeconds) < BlinkSeconds)
        {
            TextLayout layout = LayOut(Text);
            float x = Left(layout.Lines[0]) + Font.Measure(Text.AsSpan(0, _caret), layout.FontSize);
            painter.Quad(new Rect(x, Top(layout), CaretWidth, layout.Height), Faded(Color, alpha));
        }
    }

    private protected override void OnDisposed() => OnChange = OnSubmit = null;

    private void Handle(Keystroke keystroke)
    {
        switch (keystroke.Key)
        {
            case null: Insert(keystroke.Text); break;
            case Key.Paste: Insert(Keyboard.Clipboard); break;
            case Key.Copy: Keyboard.Clipboard = Text; break;
            case Key.Backspace: Erase(_caret - LengthBefore, LengthBefore); break;
            case Key.Delete: Erase(_caret, LengthAfter); break;
            case Key.Left: _caret -= LengthBefore; break;
            case Key.Right: _caret += LengthAfter; break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = Text.Length; break;
            case Key.Enter: Log.Guard(OnSubmit); break;
        }
    }

    private void Insert(string typed)
    {
        // Counts whole characters, not UTF-16 units. Text assigned by code may already exceed
        // MaxLength, hence the floor of 0.
        int room = Math.Max(MaxLength - Text.EnumerateRunes().Count(), 0);
        // Dropping control characters keeps a pasted text on one line.
        string accepted = string.Concat(typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Take(room));
        base.Text = Text.Insert(_caret, accepted);
        _caret += accepted.Length;
    }

    private void Erase(int start, int length)
    {
        base.Text = Text.Remove(start, length);
        // With "abc" and the caret at 2, Backspace removes index 1 and leaves the caret at 1 in
        // "ac".
        _caret = start;
    }
}
