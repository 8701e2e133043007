namespace Orbfall.Engine;

// Anchors, pivot, anchored position and size delta are stored; every other measure is a view of those.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    private bool _isStale = true;
    private Vector2 _size;
    private Matrix3x2 _localToWorld;

    /// <summary>The share of the parent's rectangle that the bottom left corner follows.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The share of its own rectangle about which the node is placed, turned and scaled.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees counter-clockwise, relative to the parent.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    public Vector2 Size
    {
        get
        {
            Freshen();
            return _size;
        }
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect => Rect.Pivoted(Size, Pivot);

    /// <summary>The upright bounds of the rectangle in world space.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    /// <summary>The bottom left corner's distance from its anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from its anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The pivot in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in world space: units in the play field, screen pixels in the interface.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => Rotation * Handedness + (Parent?.WorldRotation ?? 0);
        set => Rotation = (value - (Parent?.WorldRotation ?? 0)) * Handedness;
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            Freshen();
            return _localToWorld;
        }
    }

    // Under a mirrored parent a turn runs the other way round.
    private int Handedness => Parent?.WorldScale is { } scale && scale.X * scale.Y < 0 ? -1 : 1;

    private Vector2 AnchorSpan => (Parent?.Size ?? default) * (AnchorMax - AnchorMin);

    internal Vector2 AnchorPoint =>
        Parent is null ? default : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    private Placement WorldPlacement
    {
        get => new(Position, WorldRotation, WorldScale, Size);
        set
        {
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited.X != 0 && inherited.Y != 0)
                Scale = value.Scale / inherited;
            (Size, WorldRotation, Position) = (value.Size, value.Rotation, value.Position);
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's space; the origin when a scale of zero leaves no answer.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Whether the rectangle covers a world point. One without an area covers nothing.</summary>
    public bool Covers(Vector2 world) =>
        Size is { X: > 0, Y: > 0 }
        && Matrix3x2.Invert(LocalToWorld, out var inverse)
        && Rect.Contains(Vector2.Transform(world, inverse));

    public void SetScale(float scale) => Scale = new Vector2(scale);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;
        stored = value;
        Invalidate();
    }

    private void Reshape(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        Change(ref stored, value);
        Parent?.NoteChildrenChanged();
    }

    // A stale node has only stale descendants, which is why this may stop early.
    private void Invalidate()
    {
        if (_isStale)
            return;
        _isStale = true;
        foreach (var component in _components)
            component.OnMoved();
        foreach (var child in _children)
            child.Invalidate();
    }

    private void Freshen()
    {
        if (!_isStale)
            return;
        var across = Rotation == 0 ? Vector2.UnitX : Vectors.Heading(Rotation);
        var local = Matrix3x2.Create(across * Scale.X, across.Perpendicular() * Scale.Y, LocalPosition);
        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _size = AnchorSpan + SizeDelta;
        _isStale = false;
    }

    private readonly record struct Placement(Vector2 Position, float Rotation, Vector2 Scale, Vector2 Size);
}
