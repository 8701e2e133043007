/*
 * Turns presses, drags and keystrokes into edits of one string. The string, the selection and the
 * editing flag live in the face on a child node; the input decides how they change, and itself
 * keeps the text to go back to and the index last pressed. A press starts an edit, and Update then
 * hands the frame's keystrokes to Take. Enter, lost focus or disabling ends the edit through
 * Commit, while Escape restores the earlier text and raises nothing.
 */
using System.Globalization;

namespace Orbfall.Engine;

/// <summary>What may be typed or pasted into a <see cref="TextInput"/>.</summary>
public enum InputFilter
{
    None,
    Integer,
    Decimal,
}

/// <summary>Makes its node a field to type in. The first click selects all; Escape takes the edit back.</summary>
public sealed class TextInput(TextStyle style) : PointerListener, IUpdatable
{
    private static readonly Vector2 Padding = new(10, 4);

    private readonly TextInputFace _face = new(style);
    private string _beforeEdit = "";
    private int _pressedAt;

    /// <summary>Raised when an edit ends, by Enter or by a press elsewhere, before whatever was pressed hears of it.</summary>
    public event Action<string>? Committed;

    /// <summary>Setting it raises nothing and is not filtered.</summary>
    public string Text
    {
        get => _face.Content;
        set
        {
            // This also replaces the text that Escape restores, even in the middle of an edit.
            _face.Content = _beforeEdit = value;
            _face.Select(value.Length, value.Length);
        }
    }

    public InputFilter Filter { get; init; }

    /// <summary>Wraps the text, and lets Shift+Enter start a new line.</summary>
    public bool IsMultiLine { get => _face.IsMultiLine; init => _face.IsMultiLine = value; }

    public bool IsEditing { get => _face.IsEditing; private set => _face.IsEditing = value; }

    public override bool TakesDrags => true;

    public override void OnPointerDown(PointerEvent pointer)
    {
        _pressedAt = _face.IndexAt(pointer.Position);
        if (IsEditing)
        {
            _face.Select(_pressedAt, _pressedAt);
            return;
        }
        (IsEditing, _beforeEdit) = (true, Text);
        // The mark goes to the end and the caret to 0, so a long text stays scrolled to its start.
        _face.Select(Text.Length, 0);
    }

    /// <summary>
    /// Keystrokes may have shortened the text since the press, hence the cap on the pressed index.
    /// </summary>
    public override void OnDrag(PointerEvent pointer) =>
        _face.Select(Math.Min(_pressedAt, Text.Length), _face.IndexAt(pointer.Position));

    public override void OnFocusLost() => Commit();

    public void Update()
    {
        foreach (var keystroke in Input.Keystrokes)
        {
            // Tested for each keystroke, because an Enter or Escape among them ends the edit and
            // those after it must be dropped.
            if (IsEditing)
                Take(keystroke);
        }
    }

    internal override void OnAttached() =>
        Node.Attach(new Node("text").Stretched(Padding.X, Padding.Y, Padding.X, Padding.Y).With<ClipMask>().With(_face));

    protected override void OnDisable() => Commit();

    private void Commit()
    {
        if (!IsEditing)
            return;
        // Cleared before the event, so that a handler that disables the field doesn't commit a
        // second time.
        IsEditing = false;
        Committed?.Invoke(Text);
    }

    private void Take(Keystroke keystroke)
    {
        var (start, end) = _face.Selection;
        // With 2 to 5 selected, plain Left goes to 2 and plain Right to 5, rather than one step
        // from the caret.
        var collapses = start < end && !keystroke.Shift;
        switch (keystroke.Key)
        {
            case null when !char.IsControl(keystroke.Character): Insert(keystroke.Character.ToString()); break;
            case Key.Paste: Insert(Run.Current.Setup.ReadClipboard().ReplaceLineEndings(IsMultiLine ? "\n" : " ")); break;
            case Key.Enter when IsMultiLine && keystroke.Shift: Insert("\n"); break;
            case Key.Enter: Commit(); break;
            case Key.Escape: (Text, IsEditing) = (_beforeEdit, false); break;
            case Key.Backspace: Replace(start < end ? start : Before(start), end, ""); break;
            case Key.Delete: Replace(start, start < end ? end : After(end), ""); break;
            case Key.Left: MoveCaret(collapses ? start : Before(_face.Caret), keystroke.Shift); break;
            case Key.Right: MoveCaret(collapses ? end : After(_face.Caret), keystroke.Shift); break;
            case Key.Home: MoveCaret(0, keystroke.Shift); break;
            case Key.End: MoveCaret(Text.Length, keystroke.Shift); break;
            case Key.SelectAll: _face.Select(0, Text.Length); break;
        }
    }

    /// <summary>
    /// Steps over both halves of a surrogate pair, and stays at 0 when already there.
    /// </summary>
    private int Before(int index) => Math.Max(0, index - (index > 1 && char.IsLowSurrogate(Text[index - 1]) ? 2 : 1));

    /// <summary>
    /// Steps over a whole text element, such as a letter with its combining accents. At the end of
    /// the text the length is 0, so Delete changes nothing there.
    /// </summary>
    private int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    private void MoveCaret(int index, bool extends) => _face.Select(extends ? _face.Mark : index, index);

    private void Insert(string text)
    {
        var (start, end) = _face.Selection;
        if (Filter != InputFilter.None)
            text = text.Trim();
        // The whole outcome is tested, not just the new part: "-" is admitted at the front of "5"
        // but not behind it. Refused or empty text leaves the selection as it was.
        if (text != "" && Admits(Text[..start] + text + Text[end..]))
            Replace(start, end, text);
    }

    /// <summary>
    /// Writes to the face and not to Text, whose setter would overwrite what Escape restores.
    /// </summary>
    private void Replace(int start, int end, string text)
    {
        _face.Content = Text[..start] + text + Text[end..];
        MoveCaret(start + text.Length, extends: false);
    }

    /// <summary>
    /// Admits unfinished numbers such as "-", or "1." for Decimal, since they occur while typing; a
    /// committed text therefore need not parse.
    /// </summary>
    private bool Admits(string text) => Filter == InputFilter.None
        || text.Skip(text.StartsWith('-') ? 1 : 0).All(character => char.IsAsciiDigit(character) || character == '.')
        && text.Count('.') <= (Filter == InputFilter.Decimal ? 1 : 0);
}
