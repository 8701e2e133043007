namespace Orbfall.Game;

/// <summary>One straight leg of the aim line, drawn by all the lines on and below its node.</summary>
internal sealed class AimLine : Component
{
    private Line[] _lrs = [];

    public void SetEnds(Vector2 from, Vector2 to)
    {
        SetPosition(0, from);
        SetPosition(1, to);
    }

    public void SetPosition(int index, Vector2 pos)
    {
        foreach (var line in _lrs)
            line.Points[index] = pos;
    }

    protected override void OnCreate()
    {
        _lrs = Node.GetComponentsInChildren<Line>();
        foreach (var line in _lrs)
            line.Points.AddRange(Vector2.Zero, Vector2.Zero);
    }
}

/// <summary>The glint at the start of the aim line and at each of its rebounds.</summary>
internal sealed class AimDot : Component
{
    public Vector2 localPosition
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }
}

/// <summary>Keeps the pattern of its node's line flowing.</summary>
internal sealed class MoveLine : Component, IUpdatable
{
    private Line? _line;

    /// <summary>In tiles a second, towards the line's start.</summary>
    public float Speed { get; init; } = 0.1f;

    public void Update() => _line?.TileOffset = (float)(Time.Elapsed * Speed % 1);

    protected override void OnStart() => _line = Node.GetComponent<Line>();
}
