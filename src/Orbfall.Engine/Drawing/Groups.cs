namespace Orbfall.Engine;

/// <summary>Gives a subtree its place in the drawing order. What is left unset is inherited.</summary>
public class SortingGroup : Component
{
    public SortingLayer? Layer { get; set; }
    public int? Order { get; set; }

    internal override void Affect(ref DrawState state) =>
        (state.Layer, state.Order) = (Layer ?? state.Layer, Order ?? state.Order);
}

/// <summary>A sorting group of the interface. Parked well off the screen, it costs nothing to draw.</summary>
public sealed class Canvas : SortingGroup
{
    internal override void Affect(ref DrawState state)
    {
        base.Affect(ref state);
        state.RenderLayer = RenderLayer.UI;
        state.IsCulled = !Node.WorldBounds.Overlaps(Screen.Bounds.Grown(Screen.Size));
    }
}

/// <summary>Fades a subtree as one, and can make it deaf to the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool TakesTaps { get; set; } = true;

    internal override void Affect(ref DrawState state)
    {
        state.Alpha *= Math.Clamp(Alpha, 0, 1);
        state.IsDeaf |= !TakesTaps;
    }
}

/// <summary>Confines the drawing and the taps of an interface subtree to its node's rectangle.</summary>
public sealed class ClipMask : Component
{
    internal override void Affect(ref DrawState state) => state.Clip = state.Clip.Intersect(Node.WorldBounds);
}

/// <summary>
/// Opens a subtree to the pointer while it is enabled. The nearest one above a widget decides; without one nothing is hit.
/// </summary>
public sealed class Raycaster : Component
{
    internal override void Affect(ref DrawState state) => state.HasRaycaster = Enabled;
}
