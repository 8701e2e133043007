namespace Orbfall.Game;

/// <summary>A path of straight pieces, measured by the distance along it.</summary>
internal sealed class Polyline
{
    private readonly Vector2[] _corners;
    private readonly float[] _distances;

    public Polyline(IEnumerable<Vector2> corners)
    {
        _corners = [.. corners];
        _distances = new float[_corners.Length];
        for (var i = 1; i < _corners.Length; i++)
            _distances[i] = Length += Vector2.Distance(_corners[i - 1], _corners[i]);
    }

    public float Length { get; }

    public Vector2 this[int corner] => _corners[corner];

    /// <summary>The corner at which the piece that holds this distance begins.</summary>
    public int CornerBefore(float distance)
    {
        var corner = 0;
        while (corner < _corners.Length - 2 && _distances[corner + 1] < distance)
            corner++;
        return corner;
    }

    public Vector2 PointAt(float distance)
    {
        var corner = CornerBefore(distance);
        return _corners[corner].MovedTowards(_corners[corner + 1], distance - _distances[corner]);
    }
}
