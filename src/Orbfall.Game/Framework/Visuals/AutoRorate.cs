namespace Orbfall.Game;

/// <summary>Turns its node at a steady speed.</summary>
internal sealed class AutoRorate : Component, IUpdatable
{
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float RotateSpeed { get; set; }

    public void Update() => Node.Rotation = (Node.Rotation + RotateSpeed * Time.Delta) % 360;
}
