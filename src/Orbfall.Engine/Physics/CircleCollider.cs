namespace Orbfall.Engine;

/// <summary>A disc around its node. Under an uneven scale it stays round and follows the larger side.</summary>
public sealed class CircleCollider(float discRadius) : Collider
{
    private Vector2 _center;
    private float _worldRadius;

    public float Radius => discRadius;

    internal override float Place()
    {
        var scale = Vector2.Abs(Node.WorldScale);
        _center = Node.Position;
        return _worldRadius = discRadius * Math.Max(scale.X, scale.Y);
    }

    internal override Contact NearestTo(Vector2 point)
    {
        var normal = (point - _center).Normalized();
        return new Contact(_center + normal * _worldRadius, normal, Vector2.Distance(point, _center) - _worldRadius);
    }

    internal override float Sweep(Vector2 origin, float radius, Vector2 direction) =>
        RayToDisc(origin, direction, _center, _worldRadius + radius);
}
