namespace Orbfall.Engine;

/// <summary>The pointer at the moment of an event, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Hears the taps that land on its node, or on a descendant with no listener of its own.</summary>
public abstract class PointerListener : Component
{
    /// <summary>Whether it wants drags. Those that it doesn't want go on up the tree, and cancel its click.</summary>
    public virtual bool TakesDrags => false;

    public virtual bool TakesWheel => false;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
    }

    public virtual void OnPointerClick(PointerEvent pointer)
    {
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
    }

    public virtual void OnWheel(float notches)
    {
    }

    /// <summary>The node was the last one pressed, and now the pointer goes down elsewhere.</summary>
    public virtual void OnFocusLost()
    {
    }
}
