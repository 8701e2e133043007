namespace Orbfall.Engine;

/// <summary>Outlined lettering that wraps and shrinks to fit its node's rectangle.</summary>
public sealed class Text : Visual
{
    /// <summary>
    /// How far the baseline lies below the top of a line, as a share of the size; it centres capitals and digits.
    /// </summary>
    internal const float Ascent = 0.87f;

    private readonly TextLayout _layout = new();
    private TextLayout? _freeLayout;

    public Text(TextStyle style) => Style = style;

    /// <summary>Setting it also resets the colour to the style's.</summary>
    public TextStyle Style
    {
        get;
        set
        {
            Reshape(ref field, value);
            Color = value.Color;
        }
    }

    public string Content { get; set => Reshape(ref field, value); } = "";

    /// <summary>The tag of the language whose typefaces are preferred.</summary>
    public string Font { get; set => Reshape(ref field, value); } = "en";

    /// <summary>The width that the text would take with no limit set.</summary>
    public float PreferredWidth => (_freeLayout ??= new TextLayout()).Fit(Content, Font, Style, default).Extent.X;

    /// <summary>The height that the text would take at its present width and its full size.</summary>
    public float PreferredHeight =>
        (_freeLayout ??= new TextLayout()).Fit(Content, Font, Style, Node.Size with { Y = 0 }).Extent.Y;

    /// <summary>The share of its size to which the text had to shrink.</summary>
    public float Shrink => Layout.Shrink;

    /// <summary>Whether it leaves its rectangle even at its smallest.</summary>
    public bool Overflows => Layout.Overflows;

    internal override Rect Room
    {
        get
        {
            var (box, lines) = (Node.Rect, Rect.Pivoted(Layout.Extent, Style.Alignment));
            var (across, down) = (box.Width > 0 ? box : lines, box.Height > 0 ? box : lines);
            return new Rect(across.Min.X, down.Min.Y, across.Max.X, down.Max.Y);
        }
    }

    private TextLayout Layout => _layout.Fit(Content, Font, Style, Node.Size);

    internal override void Paint(in Painter painter)
    {
        var layout = Layout;
        var outline = Style.OutlineColor.Faded(Alpha);
        if (Style.Shadow > 0)
            PaintPass(painter, layout, Style.Outline, Style.Shadow, outline);
        if (Style.Outline > 0)
            PaintPass(painter, layout, Style.Outline, 0, outline);
        PaintPass(painter, layout, 0, 0, Color);
    }

    private void PaintPass(in Painter painter, TextLayout layout, float stroke, float drop, Color color)
    {
        var size = Style.Size * layout.Shrink;
        var origin = Node.Rect.At(Style.Alignment);
        var baseline = origin.Y + layout.Extent.Y * (1 - Style.Alignment.Y) - Ascent * size - drop * layout.Shrink;
        for (var row = 0; row < layout.Lines.Count; row++)
        {
            var line = layout.Lines[row];
            var pen = new Vector2(origin.X - line.Width * size * Style.Alignment.X, baseline - row * size * Style.LineSpacing);
            for (var i = line.Start; i < line.End; i++)
            {
                var (codePoint, advance) = layout[i];
                if (codePoint > ' ')
                    painter.Draw(new Glyph(codePoint, Font, size, stroke * layout.Shrink), pen, color);
                pen.X += advance * size;
            }
        }
    }
}
