/*
 * Edits a string while the event system's focus is on the field. Typing, deleting and pasting go
 * through Replace, which sets Value, and the setter calls Show to redraw. A caret move alone does
 * not redraw, so OnLateFrame calls Show while editing lasts, which also makes the caret blink.
 * When the focus goes, OnFocusLost compares the text with the copy that BeginEditing took.
 */
namespace Airlift.Engine;

/// <summary>
/// A field for one line of text. A press starts editing; Enter or a press elsewhere ends it, and Escape first puts
/// back the text that it began with.
/// </summary>
public sealed class TextInput() : ValueControl<string>(""), IDragHandler, IKeyboardFocus
{
    private const float BlinkSeconds = 1;

    private string _textBefore = "";
    /// <summary>
    /// A gap between UTF-16 units, from 0 before the first to Value.Length after the last. It may
    /// lie on either side of _selectionStart; when both are equal, nothing is selected.
    /// </summary>
    private int _caret;
    private int _selectionStart;
    private double _lastStroke;

    /// <summary>Shows the text, and clips it to its own rectangle.</summary>
    [Authored] public Label Label { get; set; } = null!;

    /// <summary>Shown while the text is empty.</summary>
    [Authored] public UiGraphic? Placeholder { get; set; }

    /// <summary>Raised with the text when editing ends, unless it is the text that editing began with.</summary>
    [Authored] public EngineEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsEditing => EventSystem.Current.Focus == this;

    private int From => Math.Min(_caret, _selectionStart);

    private int To => Math.Max(_caret, _selectionStart);

    /// <summary>Takes the keyboard, with all of the text selected.</summary>
    public void BeginEditing()
    {
        // A second call must not overwrite the text that Escape restores.
        if (IsEditing)
            return;

        EventSystem.Current.Focus = this;
        _textBefore = Value;
        SelectAll();
    }

    public void EndEditing()
    {
        // Without this test it would take the keyboard from another control that holds it.
        if (IsEditing)
            EventSystem.Current.Focus = null;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsEditing)
            MoveCaret(GapAt(pointer), select: true);
    }

    void IKeyboardFocus.OnCharacter(char character)
    {
        if (!char.IsControl(character))
            Replace(From, To, character.ToString());
    }

    void IKeyboardFocus.OnKey(Key key)
    {
        bool select = Keyboard.IsShiftHeld;
        bool collapses = From < To && !select;
        switch (key)
        {
            case Key.Left: MoveCaret(collapses ? From : Neighbour(-1), select); break;
            case Key.Right: MoveCaret(collapses ? To : Neighbour(1), select); break;
            case Key.Home: MoveCaret(0, select); break;
            case Key.End: MoveCaret(Value.Length, select); break;
            case Key.Backspace: Replace(From < To ? From : Neighbour(-1), To, ""); break;
            case Key.Delete: Replace(From, From < To ? To : Neighbour(1), ""); break;
            case Key.Enter: EndEditing(); break;
            // The old text goes back first, so OnFocusLost finds no difference and OnEndEdit stays
            // silent.
            case Key.Escape: Value = _textBefore; EndEditing(); break;
            case var _ when Keyboard.IsControlHeld: RunShortcut(key); break;
        }
    }

    void IKeyboardFocus.OnFocusLost()
    {
        Show();
        if (Value != _textBefore)
            OnEndEdit.Invoke(Value);
    }

    protected override void OnLateFrame()
    {
        if (!IsEditing)
            return;

        if (AcceptsInput)
            Show();
        else
            EndEditing();
    }

    protected override void OnDisable() => EndEditing();

    private protected override void OnPressed(PointerEvent pointer)
    {
        if (IsEditing)
            MoveCaret(GapAt(pointer), Keyboard.IsShiftHeld);
        else
            BeginEditing();
    }

    private protected override string Constrain(string? value) => value ?? "";

    /// <summary>
    /// The new value may be shorter than the last, so both ends of the selection are pulled back
    /// into it before they are used.
    /// </summary>
    private protected override void Show()
    {
        (_caret, _selectionStart) = (Math.Min(_caret, Value.Length), Math.Min(_selectionStart, Value.Length));
        Placeholder?.Enabled = Value.Length == 0;
        // One character replaces one, so caret indices fit the label too; Value keeps its line
        // feeds.
        Label.Text = Value.Replace('\n', ' ');

        // Counted from the last stroke: lit at 0.3 s, dark at 0.7 s, lit again at 1.2 s.
        bool isLit = (Clock.RealTime - _lastStroke) % BlinkSeconds < BlinkSeconds / 2;
        Label.Caret = IsEditing ? new TextCaret(_caret, _selectionStart, isLit) : new TextCaret();
    }

    private void RunShortcut(Key key)
    {
        // With nothing selected, the clipboard keeps what it has.
        if (key is Key.C or Key.X && From < To)
            Clipboard.Text = Value[From..To];

        if (key == Key.A)
            SelectAll();
        else if (key == Key.X)
            Replace(From, To, "");
        else if (key == Key.V)
            Replace(From, To, Clipboard.Text.ReplaceLineEndings(" "));
    }

    private int GapAt(PointerEvent pointer) => Label.GapNearest(Label.Rect.FromScreen(pointer.Position).X);

    /// <summary>The next gap in a direction that does not split a surrogate pair.</summary>
    private int Neighbour(int step)
    {
        // With a letter followed by an emoji, a step right from gap 1 meets the low surrogate at 2
        // and goes on to 3. At either end the clamp leaves the caret in place.
        int gap = Math.Clamp(_caret + step, 0, Value.Length);
        return gap > 0 && gap < Value.Length && char.IsLowSurrogate(Value[gap]) ? gap + step : gap;
    }

    private void SelectAll()
    {
        _selectionStart = 0;
        MoveCaret(Value.Length, select: true);
    }

    private void MoveCaret(int gap, bool select) =>
        (_caret, _selectionStart, _lastStroke) = (gap, select ? _selectionStart : gap, Clock.RealTime);

    /// <summary>
    /// The caret moves first because setting Value redraws and calls listeners at once. Replacing 1
    /// to 3 of "hello" with "a" gives "halo", with the caret at 2.
    /// </summary>
    private void Replace(int from, int to, string text)
    {
        MoveCaret(from + text.Length, select: false);
        Value = string.Concat(Value.AsSpan(0, from), text, Value.AsSpan(to));
    }
}
