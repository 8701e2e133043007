namespace Orbfall.Engine;

/// <summary>A ribbon that follows its node, narrowing and fading with age. The sprite's right edge is at the node.</summary>
public sealed class Trail : Visual, ILateUpdatable
{
    private readonly List<(Vector2 Point, double Time)> _marks = [];

    public Sprite Sprite { get; set; } = Sprite.Solid;

    /// <summary>In pixels, at the node.</summary>
    public float Width { get; set; } = 30;

    /// <summary>The seconds for which a place stays marked.</summary>
    public float Lifetime { get; set; } = 0.2f;

    public void Clear() => _marks.Clear();

    public void LateUpdate()
    {
        while (_marks.Count > 0 && Time.Elapsed - _marks[0].Time > Lifetime)
            _marks.RemoveAt(0);
        if (_marks.Count == 0 || _marks[^1].Point != Node.Position)
            _marks.Add((Node.Position, Time.Elapsed));
    }

    protected override void OnDisable() => Clear();

    internal override void Paint(in Painter painter)
    {
        for (var i = 1; i < _marks.Count; i++)
        {
            var source = new Rect(Youth(i - 1), 0, Youth(i), 1);
            painter.DrawRibbon(Sprite, source, EndAt(i - 1, painter.Pixel), EndAt(i, painter.Pixel));
        }
    }

    private float Youth(int index) => Math.Clamp(1 - (float)(Time.Elapsed - _marks[index].Time) / Lifetime, 0, 1);

    private RibbonEnd EndAt(int index, float pixel)
    {
        var along = _marks[Math.Min(index + 1, _marks.Count - 1)].Point - _marks[Math.Max(index - 1, 0)].Point;
        var youth = Youth(index);
        var side = along.Normalized().Perpendicular() * (Width * pixel * youth / 2);
        return new RibbonEnd(_marks[index].Point, side, Color.Faded(youth));
    }
}
