namespace Orbfall.Engine;

/// <summary>Where a swept circle first touches: the point on the collider, the normal there and the circle's centre.</summary>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, Vector2 Center, float Distance);

/// <summary>
/// Asks the live colliders what lies where. Ties are settled by place, never by age, so that pooling can't change an answer.
/// </summary>
public static class Casts
{
    /// <summary>A gap this small counts as touching; it absorbs the rounding of a start that lies on a surface.</summary>
    private const float Skin = 1e-4f;

    /// <summary>Sweeps a circle along a line. What it touches at the start counts only if it is moving into that.</summary>
    public static CastHit? Circle(Vector2 origin, float radius, Vector2 direction, float distance)
    {
        direction = direction.Normalized();
        if (direction == default)
            return null;

        Collider? nearest = null;
        var best = (Distance: distance, Y: float.MaxValue, X: 0f, Reach: 0f);
        foreach (ref readonly var entry in Run.Shared<ColliderSet>().Placed)
        {
            float x = entry.Center.X - origin.X, y = entry.Center.Y - origin.Y, reach = entry.Reach + radius + 2 * Skin;
            float along = x * direction.X + y * direction.Y, aside = y * direction.X - x * direction.Y;
            if (aside > reach || aside < -reach || along < -reach || along - reach > best.Distance || entry.Reach == 0)
                continue;
            var rank = (Travel(entry.Collider, origin, radius, direction), entry.Center.Y, entry.Center.X, entry.Reach);
            if (float.IsFinite(rank.Item1) && rank.CompareTo(best) < 0)
                (nearest, best) = (entry.Collider, rank);
        }

        if (nearest is null)
            return null;
        var center = origin + direction * best.Distance;
        var contact = nearest.NearestTo(center);
        return new CastHit(nearest, contact.Point, contact.Normal, center, best.Distance);
    }

    /// <summary>The collider that covers a point. Of several it is the smallest, and then the nearest.</summary>
    public static Collider? Point(Vector2 point)
    {
        Collider? found = null;
        var best = (Reach: float.MaxValue, Distance: 0f, Y: 0f, X: 0f);
        foreach (ref readonly var entry in Run.Shared<ColliderSet>().Placed)
        {
            var rank = (entry.Reach, Distance: Vector2.Distance(point, entry.Center), entry.Center.Y, entry.Center.X);
            if (rank.Distance < entry.Reach && rank.CompareTo(best) < 0 && entry.Collider.NearestTo(point).Gap <= 0)
                (found, best) = (entry.Collider, rank);
        }
        return found;
    }

    private static float Travel(Collider collider, Vector2 origin, float radius, Vector2 direction)
    {
        var start = collider.NearestTo(origin);
        if (start.Gap > radius + Skin)
            return collider.Sweep(origin, radius, direction);
        return Vector2.Dot(direction, start.Normal) < -Skin ? 0 : float.PositiveInfinity;
    }
}
