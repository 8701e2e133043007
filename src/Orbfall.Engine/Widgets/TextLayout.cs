using System.Text;

namespace Orbfall.Engine;

/// <summary>Breaks a text into lines, at the largest size at which they fit a box.</summary>
internal sealed class TextLayout
{
    private const float SmallestShare = 0.4f;
    private const float ShrinkStep = 0.04f;
    private const string NeverStartALine = "、。，．！？：；）」』】〉》…ー〜ぁぃぅぇぉっゃゅょァィゥェォッャュョ!?:;,.)%";
    private const string NeverEndALine = "（「『【〈《(";

    private readonly List<(int CodePoint, float Advance)> _characters = [];
    private readonly List<TextLine> _lines = [];
    private (string Content, string Font, TextStyle Style, Vector2 Box) _request;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The share of the style's size at which the text is set.</summary>
    public float Shrink { get; private set; } = 1;

    public bool Overflows { get; private set; }

    /// <summary>The room that the lines take, in pixels.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>A character and its width as a share of the font size.</summary>
    public (int CodePoint, float Advance) this[int index] => _characters[index];

    /// <summary>Lays a text out, unless that is what was done last. A side of the box that is 0 sets no limit.</summary>
    public TextLayout Fit(string content, string font, TextStyle style, Vector2 box)
    {
        if (_request == (content, font, style, box))
            return this;
        _request = (content, font, style, box);

        _characters.Clear();
        foreach (var rune in content.EnumerateRunes())
            _characters.Add((rune.Value, Rune.IsControl(rune) ? 0 : Run.Current.Setup.Glyphs.Advance(rune.Value, font)));

        var limit = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        for (Shrink = 1; ; Shrink -= ShrinkStep)
        {
            var size = style.Size * Shrink;
            var widest = Break(style.Wraps ? limit.X / size : float.MaxValue);
            Extent = new Vector2(widest, 1 + (_lines.Count - 1) * style.LineSpacing) * size;
            Overflows = Extent.X > limit.X + 0.01f || Extent.Y > limit.Y + 0.01f;
            if (!Overflows && style.Balances && _lines.Count > 1)
                Extent = Extent with { X = Balance(limit.X / size) * size };
            if (!Overflows || Shrink <= SmallestShare + ShrinkStep / 2)
                return this;
        }
    }

    /// <summary>Breaks the text again at the narrowest width that keeps the number of lines, and answers the widest line.</summary>
    private float Balance(float maxWidth)
    {
        const int Halvings = 16;
        var count = _lines.Count;
        var (narrow, wide) = (0f, maxWidth);
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (narrow + wide) / 2;
            Break(middle);
            (narrow, wide) = _lines.Count > count ? (middle, wide) : (narrow, middle);
        }
        return Break(wide);
    }

    // Chinese and Japanese break between any two characters; Korean, like the rest, only at spaces.
    private static bool IsIdeographic(int codePoint) => codePoint is >= 0x2E80 and < 0xA000 or >= 0xFF00 and < 0xFFF0;

    private float Break(float maxWidth)
    {
        _lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= _characters.Count;)
        {
            var line = LineFrom(start, maxWidth);
            _lines.Add(line);
            widest = Math.Max(widest, line.Width);
            start = line.End == _characters.Count || this[line.End].CodePoint is ' ' or '\n' ? line.End + 1 : line.End;
        }
        return widest;
    }

    private TextLine LineFrom(int start, float maxWidth)
    {
        TextLine? lastBreak = null;
        var (end, width) = (start, 0f);
        for (; end < _characters.Count && this[end].CodePoint != '\n'; end++)
        {
            if (end > start && MayBreakBefore(end))
                lastBreak = new TextLine(start, end, width);
            width += this[end].Advance;
            if (width > maxWidth && lastBreak is { } line)
                return line;
        }
        return new TextLine(start, end, width);
    }

    private bool MayBreakBefore(int index)
    {
        var (before, here) = (this[index - 1].CodePoint, this[index].CodePoint);
        if (here == ' ')
            return index + 1 == _characters.Count || !NeverStartALine.Contains((char)this[index + 1].CodePoint);
        return (IsIdeographic(before) || IsIdeographic(here))
            && !NeverStartALine.Contains((char)here) && !NeverEndALine.Contains((char)before);
    }
}

/// <summary>A range of characters, and its width as a multiple of the font size.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
