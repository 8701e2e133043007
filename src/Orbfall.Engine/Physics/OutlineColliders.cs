/*
 * Gives straight-sided colliders their geometry. Corners are kept in the node's space, and Place
 * turns them into world corners that run counter-clockwise. NearestTo and Sweep read only those
 * world corners, through Side, so Place must have run since the last move or change of corners.
 * SetCorners reports a change through OnMoved, which makes a live collider's set place it again
 * before its next use.
 */
namespace Orbfall.Engine;

/// <summary>A rectangle centred on its node, which turns and scales with it.</summary>
public sealed class BoxCollider : OutlineCollider
{
    public BoxCollider(Vector2 size) => Size = size;

    public Vector2 Size
    {
        get;
        set
        {
            field = value;
            // A size of (4, 2) gives (-2, -1), (2, -1), (2, 1), (-2, 1), which is
            // counter-clockwise.
            var half = value / 2;
            SetCorners([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)]);
        }
    }
}

/// <summary>A convex outline. Until it is given one, nothing touches it.</summary>
public sealed class PolygonCollider : OutlineCollider
{
    /// <summary>Takes the corners in the node's space, in either direction.</summary>
    public void SetPath(params ReadOnlySpan<Vector2> corners) => SetCorners(corners);
}

/// <summary>A collider with straight sides.</summary>
public abstract class OutlineCollider : Collider
{
    private Vector2[] _corners = [];
    private Vector2[] _placed = [];

    private protected OutlineCollider()
    {
    }

    internal override float Place()
    {
        var (reach, area) = (0f, 0f);
        for (var i = 0; i < _corners.Length; i++)
        {
            _placed[i] = Node.ToWorld(_corners[i]);
            reach = Math.Max(reach, Vector2.Distance(_placed[i], Node.Position));
            // Sums to twice the signed area in the node's space, positive for counter-clockwise
            // corners: 8 for a box of 2 by 2. A mirroring scale has a negative determinant and
            // flips the sign below.
            area += Vector2.Dot(_corners[i].Perpendicular(), _corners[(i + 1) % _corners.Length]);
        }

        // The sides' normals point outwards only when the corners run counter-clockwise.
        if (area * Node.LocalToWorld.GetDeterminant() < 0)
            Array.Reverse(_placed);
        return reach;
    }

    internal override Contact NearestTo(Vector2 point)
    {
        var nearest = new Contact(default, default, float.PositiveInfinity);
        // Fewer than three corners enclose nothing, so the gap then stays positive, or infinite
        // without corners.
        var isInside = _placed.Length > 2;
        for (var i = 0; i < _placed.Length; i++)
        {
            var (start, along, length, normal) = Side(i);
            var way = Vector2.Dot(point - start, along);
            var foot = start + along * Math.Clamp(way, 0, length);
            var gap = Vector2.Distance(point, foot);
            isInside &= Vector2.Dot(point - start, normal) <= 0;
            // Beyond a side's ends the nearest point is a corner, where the normal points from the
            // corner to the point.
            if (gap < nearest.Gap)
                nearest = new Contact(foot, way > 0 && way < length ? normal : (point - foot).Normalized(), gap);
        }
        // In a 2 by 2 box at the origin, the point (0.5, 0) is 0.5 from the right side, so its gap
        // is -0.5.
        return isInside ? nearest with { Gap = -nearest.Gap } : nearest;
    }

    internal override float Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        var shortest = float.PositiveInfinity;
        for (var i = 0; i < _placed.Length; i++)
        {
            var (start, along, length, normal) = Side(i);
            // The circle's centre meets the outline grown by the radius: a disc round each corner,
            // and each side pushed outwards.
            shortest = Math.Min(shortest, RayToDisc(origin, direction, start, radius));

            var approach = -Vector2.Dot(direction, normal);
            var height = Vector2.Dot(origin - start, normal) - radius;
            // Skips sides that the circle moves along or away from, which also keeps the division
            // from zero, and those whose pushed-out line the centre has already passed.
            if (approach <= 0 || height < 0)
                continue;
            var way = Vector2.Dot(origin + direction * (height / approach) - start, along);
            // Contact past either end is left to the corner discs.
            if (way >= 0 && way <= length)
                shortest = Math.Min(shortest, height / approach);
        }
        return shortest;
    }

    private protected void SetCorners(ReadOnlySpan<Vector2> corners)
    {
        // Both arrays keep the same length, which Place relies on.
        if (corners.Length != _corners.Length)
            (_corners, _placed) = (new Vector2[corners.Length], new Vector2[corners.Length]);
        corners.CopyTo(_corners);
        OnMoved();
    }

    private (Vector2 Start, Vector2 Along, float Length, Vector2 Normal) Side(int index)
    {
        var side = _placed[(index + 1) % _placed.Length] - _placed[index];
        var along = side.Normalized();
        return (_placed[index], along, side.Length(), -along.Perpendicular());
    }
}
