namespace Orbfall.Game;

/// <summary>
/// Slides the repeated picture of its node's line by a step each frame, and wipes the node's trail when it appears.
/// </summary>
internal sealed class UVMove : Component, IUpdatable
{
    public bool Run { get; set; } = true;
    public bool horizontal { get; init; } = true;
    public float horizontalSpeed { get; init; } = 0.01f;
    public bool vertical { get; init; } = true;
    public float verticalSpeed { get; init; } = 0.01f;

    /// <summary>In tiles. A line repeats only along its length, so it shows the horizontal part.</summary>
    public Vector2 Offset { get; set; }

    public void Update()
    {
        if (!Run)
            return;
        Offset = new Vector2(
            horizontal ? _advance(Offset.X, horizontalSpeed) : Offset.X,
            vertical ? _advance(Offset.Y, verticalSpeed) : Offset.Y);
        Node.GetComponent<Line>()?.TileOffset = Offset.X;
    }

    protected override void OnEnable() => Node.GetComponent<Trail>()?.Clear();

    private static float _advance(float offset, float step) => offset is > 2 or < 0 ? 1 : offset + step;
}
