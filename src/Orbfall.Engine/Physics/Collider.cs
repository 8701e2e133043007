namespace Orbfall.Engine;

/// <summary>A convex shape around its node, measured in units, that <see cref="Casts"/> finds while it is live.</summary>
public abstract class Collider : Component
{
    private ColliderSet? _set;

    private protected Collider()
    {
    }

    /// <summary>Its place in the set of live colliders.</summary>
    internal int Slot { get; set; }

    /// <summary>Whether the shape covers a world point, live or not.</summary>
    public bool Contains(Vector2 point)
    {
        Place();
        return NearestTo(point).Gap <= 0;
    }

    /// <summary>Brings the shape to where its node now is, and gives how far from the node it reaches.</summary>
    internal abstract float Place();

    /// <summary>The point of the outline that is nearest to a world point.</summary>
    internal abstract Contact NearestTo(Vector2 point);

    /// <summary>How far a circle that starts clear of the shape travels until it touches it; infinite if it never does.</summary>
    internal abstract float Sweep(Vector2 origin, float radius, Vector2 direction);

    internal override void OnMoved() => _set?.MarkStale(this);

    protected override void OnEnable() => (_set = Run.Shared<ColliderSet>()).Add(this);

    protected override void OnDisable()
    {
        _set?.Remove(this);
        _set = null;
    }

    /// <summary>How far a ray runs until it enters a disc.</summary>
    private protected static float RayToDisc(Vector2 origin, Vector2 direction, Vector2 center, float radius)
    {
        var along = Vector2.Dot(center - origin, direction);
        var aside = Vector2.Dot(center - origin, direction.Perpendicular());
        var halfChordSquared = radius * radius - aside * aside;
        return along <= 0 || halfChordSquared <= 0 ? float.PositiveInfinity : Math.Max(0, along - MathF.Sqrt(halfChordSquared));
    }
}

/// <summary>A point of an outline, the way out from there, and the gap to the point asked about: negative from inside.</summary>
internal readonly record struct Contact(Vector2 Point, Vector2 Normal, float Gap);
