namespace Orbfall.Engine;

/// <summary>A band along a row of points, showing its sprite stretched over its length or repeated along it.</summary>
public sealed class Line : Visual
{
    public Sprite Sprite { get; set; } = Sprite.Solid;

    /// <summary>In world space, or in the node's own when <see cref="IsLocal"/>.</summary>
    public List<Vector2> Points { get; } = [];

    public bool IsLocal { get; set; }

    /// <summary>In pixels.</summary>
    public float Width { get; set; } = 10;

    /// <summary>The pixels after which the sprite repeats; 0 stretches it once over the whole line.</summary>
    public float TileLength { get; set; }

    /// <summary>Slides the repeated sprite towards the start, in tiles.</summary>
    public float TileOffset { get; set; }

    internal override void Paint(in Painter painter)
    {
        var tile = TileLength > 0 ? TileLength * painter.Pixel : TotalLength();
        var phase = TileLength > 0 ? TileOffset - MathF.Floor(TileOffset) : 0;
        for (var i = 1; i < Points.Count && tile > 0; i++)
            phase = PaintSegment(painter, PointAt(i - 1), PointAt(i), tile, phase);
    }

    private Vector2 PointAt(int index) => IsLocal ? Node.ToWorld(Points[index]) : Points[index];

    private float TotalLength()
    {
        var length = 0f;
        for (var i = 1; i < Points.Count; i++)
            length += Vector2.Distance(PointAt(i - 1), PointAt(i));
        return length;
    }

    /// <summary>Paints one quad for each tile that the segment touches, and returns how far into a tile it ends.</summary>
    private float PaintSegment(in Painter painter, Vector2 from, Vector2 to, float tile, float phase)
    {
        const int MostTiles = 2000;
        var along = (to - from).Normalized();
        var side = along.Perpendicular() * (Width * painter.Pixel / 2);
        var end = phase + Vector2.Distance(from, to) / tile;
        for (var index = 0; index < end && index < MostTiles; index++)
        {
            var (first, last) = (Math.Max(index, phase), Math.Min(index + 1, end));
            painter.DrawRibbon(Sprite, new Rect(first - index, 0, last - index, 1),
                new RibbonEnd(from + along * ((first - phase) * tile), side, Color),
                new RibbonEnd(from + along * ((last - phase) * tile), side, Color));
        }
        return end % 1;
    }
}
