namespace Orbfall.Engine;

/// <summary>A component that is seen. Its measures are in pixels, in the play field as in the windows.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>When unset, the layer of the nearest <see cref="SortingGroup"/> above.</summary>
    public SortingLayer? Layer { get; set; }

    /// <summary>The order within the layer, counted from that of the nearest <see cref="SortingGroup"/> above.</summary>
    public int Order { get; set; }

    public bool Additive { get; set; }
    public MaskRole Mask { get; set; }

    /// <summary>The room that it takes around the pivot, even when its node has no size.</summary>
    internal virtual Rect Room => Node.Rect;

    /// <summary>The upright bounds of what it draws, in world space: units in the play field, pixels in the windows.</summary>
    public Rect WorldBounds => Room.Transformed(Matrix3x2.CreateScale(DrawState.PixelSizeAt(Node)) * Node.LocalToWorld);

    internal abstract void Paint(in Painter painter);

    /// <summary>Sets something on which <see cref="Room"/> depends.</summary>
    private protected void Reshape<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        Node?.Parent?.NoteChildrenChanged();
    }
}
