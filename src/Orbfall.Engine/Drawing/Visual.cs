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

    internal abstract void Paint(in Painter painter);
}
