namespace Orbfall.Engine;

/// <summary>The edge from which a partly filled image grows.</summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>
/// A sprite stretched over its node's rectangle, by nine slices if it has a border; on a node without a size, at its own.
/// </summary>
public sealed class Image : Visual
{
    public Sprite? Sprite { get; set => Reshape(ref field, value); }

    /// <summary>Whether the pointer hits it, however transparent it is.</summary>
    public bool TakesTaps { get; set; } = true;

    /// <summary>Fits the sprite inside the rectangle instead of distorting it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float Fill { get; set => field = value > 0 ? Math.Min(value, 1) : 0; } = 1;

    public FillOrigin FillOrigin { get; set; }

    internal override Rect Room => Node.Size == default ? Rect.Pivoted(Sprite?.Size ?? default, Node.Pivot) : Node.Rect;

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? default;

    internal override void Paint(in Painter painter)
    {
        if (Sprite is not { } sprite)
            return;
        var area = AreaFor(sprite);
        var shown = FilledPart(area);
        if (sprite.Slice == default)
        {
            PaintPiece(painter, sprite, area, Rect.Unit, shown);
            return;
        }

        // Borders too thick for the rectangle shrink evenly, so that round corners stay round.
        var low = new Vector2(sprite.Slice.Left, sprite.Slice.Bottom);
        var high = new Vector2(sprite.Slice.Right, sprite.Slice.Top);
        var room = area.Size / Vector2.Max(low + high, new Vector2(float.Epsilon));
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * shrink, area.Max - high * shrink, area.Max];
        ReadOnlySpan<Vector2> sources = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                PaintPiece(painter, sprite, Cell(cuts, column, row), Cell(sources, column, row), shown, shrink);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
        new(cuts[column].X, cuts[row].Y, cuts[column + 1].X, cuts[row + 1].Y);

    private Rect AreaFor(Sprite sprite)
    {
        if (Node.Size == default || !PreserveAspect)
            return Room;
        var room = Node.Size / sprite.Size;
        return Rect.Around(Node.Rect.Center, sprite.Size * Math.Min(room.X, room.Y));
    }

    private Rect FilledPart(Rect area) => Fill == 1 ? area : FillOrigin switch
    {
        FillOrigin.Left => area with { Max = area.At(new Vector2(Fill, 1)) },
        FillOrigin.Right => area with { Min = area.At(new Vector2(1 - Fill, 0)) },
        FillOrigin.Bottom => area with { Max = area.At(new Vector2(1, Fill)) },
        _ => area with { Min = area.At(new Vector2(0, 1 - Fill)) },
    };

    private void PaintPiece(in Painter painter, Sprite sprite, Rect piece, Rect source, Rect shown, float sliceScale = 0)
    {
        var part = piece.Intersect(shown);
        if (part is not { Width: > 0, Height: > 0 })
            return;
        if (part != piece)
            source = new Rect(source.At((part.Min - piece.Min) / piece.Size), source.At((part.Max - piece.Min) / piece.Size));
        painter.Draw(sprite, part, source, Color, sliceScale);
    }
}
