/*
 * Keeps the text, caret and mark of an input and draws them from a list of character places.
 * Caret, mark and places share one index, counted in UTF-16 units. Both Paint and IndexAt call
 * Arrange before they read the places, as it renews them when the text or width has changed and
 * then updates the scrolling. What is drawn and what a press hits thus follow from the same
 * origin.
 */
using System.Text;

namespace Orbfall.Engine;

/// <summary>Draws a text input's characters, selection and caret, scrolled so that the caret is in view.</summary>
internal sealed class TextInputFace(TextStyle style) : Visual
{
    private const string Font = "en";
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 1;
    private static readonly Color Highlight = new(0.3f, 0.6f, 1, 0.5f);

    // One for each UTF-16 unit and one for the end of the text.
    private readonly List<Place> _places = [];
    /// <summary>
    /// What the places were computed for. The content starts out null, which differs from "", so
    /// the first Arrange lays out even an empty text.
    /// </summary>
    private (string Content, float Width) _laidOut;
    private Vector2 _scroll;
    private double _caretMovedAt;

    /// <summary>
    /// Setting it leaves Caret and Mark alone. During an edit Select must follow before the next
    /// Arrange, which would otherwise look up a caret beyond the end of a shorter text.
    /// </summary>
    public string Content { get; set; } = "";
    public bool IsMultiLine { get; set; }
    public bool IsEditing { get; set; }
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Mark { get; private set; }

    public (int Start, int End) Selection => (Math.Min(Mark, Caret), Math.Max(Mark, Caret));

    private float LineHeight => style.Size * style.LineSpacing;

    /// <summary>
    /// Restarts the blinking too, so the caret is visible right after each move.
    /// </summary>
    public void Select(int mark, int caret) => (Mark, Caret, _caretMovedAt) = (mark, caret, Time.Elapsed);

    /// <summary>The gap between characters that is nearest to a screen point.</summary>
    public int IndexAt(Vector2 point)
    {
        var offset = Node.ToLocal(point) - Arrange();
        var row = Math.Clamp((int)(-offset.Y / LineHeight), 0, _places[^1].Row);
        // Each row has at least one place, so there is a nearest one. The halves of a surrogate
        // pair share an X and the first wins a tie, so the caret never lands between them.
        return Enumerable.Range(0, _places.Count)
            .Where(index => _places[index].Row == row)
            .MinBy(index => Math.Abs(_places[index].X - offset.X));
    }

    internal override void Paint(in Painter painter)
    {
        var origin = Arrange();
        for (var i = Selection.Start; i < Selection.End && IsEditing; i++)
            painter.Draw(Sprite.Solid, BoxOf(_places[i], origin), Rect.Unit, Highlight);
        // All outlines come before any fill, or a character's outline would cover its neighbour.
        if (style.Outline > 0)
            PaintCharacters(painter, origin, style.Outline, style.OutlineColor);
        PaintCharacters(painter, origin, 0, style.Color);
        if (IsEditing && (Time.Elapsed - _caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
            painter.Draw(Sprite.Solid, BoxOf(_places[Caret] with { Width = CaretWidth }, origin), Rect.Unit, style.Color);
    }

    private void PaintCharacters(in Painter painter, Vector2 origin, float stroke, Color color)
    {
        // Measured up from the bottom of the line, with the lettering centred in it: size 20 and
        // line height 24 give 12 - 0.37 * 20 = 4.6.
        var baseline = LineHeight / 2 - (Text.Ascent - 0.5f) * style.Size;
        var view = Node.Rect;
        foreach (var place in _places)
        {
            var box = BoxOf(place, origin);
            if (place.CodePoint > ' ' && box.Overlaps(view))
                painter.Draw(new Glyph(place.CodePoint, Font, style.Size, stroke), box.Min + new Vector2(0, baseline), color);
        }
    }

    private Rect BoxOf(Place place, Vector2 origin)
    {
        var corner = origin + new Vector2(place.X, -(place.Row + 1) * LineHeight);
        return new Rect(corner, corner + new Vector2(place.Width, LineHeight));
    }

    /// <summary>Brings the layout and the scrolling up to date, and gives the top left corner of the text.</summary>
    private Vector2 Arrange()
    {
        if (_laidOut != (Content, Node.Size.X))
            LayOut();
        var spare = Node.Size - new Vector2(_places[^1].X + CaretWidth, (_places[^1].Row + 1) * LineHeight);
        var caret = IsEditing ? new Vector2(_places[Caret].X, _places[Caret].Row * LineHeight) : default;
        // Scrolls just far enough to show the caret: at X 150 in a width of 100, it needs 150 + 2
        // - 100 = 52. Outside an edit the caret counts as 0, which brings the start back.
        _scroll = Vector2.Min(Vector2.Max(_scroll, caret + new Vector2(CaretWidth, LineHeight) - Node.Size), caret);
        // Stops at the end of the text, so that deleting there pulls the rest back into view.
        _scroll = Vector2.Min(_scroll, Vector2.Max(-spare, default));

        // Several lines start at the top left and scroll only vertically. A single line is centred
        // vertically and follows the style's alignment until it is too long, when only scrolling
        // moves it.
        var shift = IsMultiLine
            ? new Vector2(0, _scroll.Y)
            : new Vector2(Math.Max(0, spare.X) * style.Alignment.X - _scroll.X, -spare.Y / 2);
        return Node.Rect.At(Anchor.TopLeft) + shift;
    }

    // Lines break at any character: what is typed here is data more often than prose.
    private void LayOut()
    {
        _laidOut = (Content, Node.Size.X);
        _places.Clear();
        var (x, row) = (0f, 0);
        foreach (var rune in Content.EnumerateRunes())
        {
            var width = Rune.IsControl(rune) ? 0 : Run.Current.Setup.Glyphs.Advance(rune.Value, Font) * style.Size;
            // Without x > 0, a character wider than the field would leave an empty row before it.
            // The caret's width is reserved so that it fits behind the last character.
            if (IsMultiLine && x > 0 && x + width + CaretWidth > Node.Size.X)
                (x, row) = (0, row + 1);
            // A character outside the BMP takes two UTF-16 units, so an empty second place follows
            // it to keep indices in step with Content. A line break keeps its place on the row
            // that it ends.
            _places.Add(new Place(rune.Value, x, row, width));
            if (!rune.IsBmp)
                _places.Add(new Place(0, x, row, 0));
            (x, row) = IsMultiLine && rune.Value == '\n' ? (0, row + 1) : (x + width, row);
        }
        _places.Add(new Place(0, x, row, 0));
    }

    private readonly record struct Place(int CodePoint, float X, int Row, float Width);
}
