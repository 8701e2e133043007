namespace Orbfall.Game;

/// <summary>Small rules and calculations that many parts of the game share, in one file per topic.</summary>
internal static partial class Utils
{
    private const float RadiansPerDegree = 0.017453292f;

    public static Vector2 GetBezierPosition(float t, Vector2 start, Vector2 cotrol, Vector2 end) =>
        (1 - t) * (1 - t) * start + 2 * t * (1 - t) * cotrol + t * t * end;

    public static Vector2 GetBezierPosition(float t, Vector2 start, Vector2 control1, Vector2 control2, Vector2 end)
    {
        var rest = 1 - t;
        return rest * rest * rest * start + 3 * t * rest * rest * control1 + 3 * t * t * rest * control2 + t * t * t * end;
    }

    /// <summary>The distance from <paramref name="p"/> to the endless line through two points.</summary>
    public static float DisFromPointToLine(Vector2 p1, Vector2 p2, Vector2 p) => p1.X == p2.X
        ? Math.Abs(p.X - p1.X)
        : Math.Abs(Vector2.Dot((p2 - p1).Perpendicular(), p - p1)) / Vector2.Distance(p1, p2);

    public static float DisFromPointToLineSegment(Vector2 p1, Vector2 p2, Vector2 p) =>
        (Vector2.Dot(p - p1, p2 - p1), Vector2.Dot(p - p2, p2 - p1)) switch
        {
            ( <= 0, <= 0) => Vector2.Distance(p, p1),
            ( >= 0, >= 0) => Vector2.Distance(p, p2),
            _ => DisFromPointToLine(p1, p2, p),
        };

    /// <summary>Point <paramref name="a"/> turned about <paramref name="b"/>, counter-clockwise in degrees.</summary>
    public static Vector2 GetPointRotateAnother(Vector2 a, Vector2 b, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle * RadiansPerDegree);
        var arm = a - b;
        return new Vector2(b.X + arm.X * cos - arm.Y * sin, b.Y + arm.X * sin + arm.Y * cos);
    }
}
