namespace Orbfall.Engine;

/// <summary>Plane geometry that the base library lacks. Angles are in degrees, counter-clockwise.</summary>
public static class Vectors
{
    /// <summary>The unit vector at an angle from the x axis.</summary>
    public static Vector2 Heading(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin);
    }

    /// <summary>The same angle between -180 and 180.</summary>
    public static float ShortAngle(float degrees) => float.Ieee754Remainder(degrees, 360);

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is > 1e-5f and var length ? vector / length : default;

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        var turn = Heading(degrees);
        return vector * turn.X + vector.Perpendicular() * turn.Y;
    }

    /// <summary>The vector turned a quarter turn counter-clockwise.</summary>
    public static Vector2 Perpendicular(this Vector2 vector) => new(-vector.Y, vector.X);

    /// <summary>The angle from the x axis, between -180 and 180.</summary>
    public static float Angle(this Vector2 vector) => float.Atan2Pi(vector.Y, vector.X) * 180;

    /// <summary>The turn that takes this direction to another, between -180 and 180.</summary>
    public static float AngleTo(this Vector2 from, Vector2 to) =>
        new Vector2(Vector2.Dot(from, to), Vector2.Dot(from.Perpendicular(), to)).Angle();

    public static Vector2 MovedTowards(this Vector2 from, Vector2 to, float maxDistance) =>
        Vector2.Distance(from, to) <= maxDistance ? to : from + (to - from).Normalized() * maxDistance;
}
