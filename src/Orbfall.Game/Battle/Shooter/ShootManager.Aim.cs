namespace Orbfall.Game;

// Where an aim leads: a small circle is swept through the field, rebounding until it touches a cell.
internal sealed partial class ShootManager
{
    private const float _raycastSize = 0.12f;
    private const float CastLength = 20;
    private const int MostRebounds = 10;

    /// <summary>A vertical shot passes both lower neighbours at exactly half a cell; rounding must not lose them both.</summary>
    private const float LandingReach = HalfCell + 0.001f;

    private readonly ShootTarget _shootTarget = new();

    public ShootTarget GetShootTarget() => _shootTarget;

    /// <summary>Works out the aim at a point into <see cref="GetShootTarget"/>; false when the aim is refused.</summary>
    public bool CheckAnimTarget(Vector2 worldPos)
    {
        _shootTarget.Clear();
        if (_shootBuffer.Count == 0)
            return false;
        var start = _shootBuffer[0].ItemTransform.Position;
        if (worldPos.Y - start.Y < _aimOffset)
            return false;

        _shootTarget.PointPos = worldPos;
        _shootTarget.AddCorner(start);
        _sweep(start, (worldPos - start).Normalized());
        return true;
    }

    private static bool _stopsShots(Node node) =>
        node.Tag == "Cell" && node.GetComponent<BubbleCellView>() is not { Rebound: true };

    private static CastHit? _cast(Vector2 origin, Vector2 direction, Collider? justLeft)
    {
        justLeft?.Enabled = false;
        var hit = Casts.Circle(origin, _raycastSize, direction, CastLength);
        justLeft?.Enabled = true;
        return hit;
    }

    /// <summary>The line ends at the touched cell's rim, but runs across an empty cell of the top row.</summary>
    private static Vector2 _getAimEnd(CastHit hit, Vector2 direction, BubbleCell? touched)
    {
        if (touched is not { Y: 0, CurItem: null })
            return hit.Center + direction * _raycastSize;

        var center = hit.Collider.Node.LocalPosition;
        var rim = hit.Center + (center - hit.Center).Normalized() * _raycastSize;
        var miss = Utils.DisFromPointToLine(rim, rim + direction, center);
        return rim + direction * 2 * MathF.Sqrt(Math.Max(0, HalfCell * HalfCell - miss * miss));
    }

    private static bool _isFree(BubbleCell cell) => cell.CurItem?.CanTakeSpace() != true;

    private static BubbleCell? _getNeighbourOnLine(BubbleCell touched, Vector2 from, Vector2 to)
    {
        for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
        {
            if (touched.GetNeighbour(direction) is { } cell
                && Vector2.Dot(cell.GetPos() - to, from - to) >= 0
                && Utils.DisFromPointToLine(from, to, cell.GetPos()) <= LandingReach)
                return cell;
        }
        return null;
    }

    private static BubbleCell? _getEmptyNeighbour(BubbleCell occupied, Vector2 near)
    {
        BubbleCell? nearest = null;
        var least = float.MaxValue;
        for (var direction = CellDirection.LeftUp; direction <= CellDirection.Left; direction++)
        {
            if (occupied.GetNeighbour(direction) is { CurItem: null } cell && Vector2.Distance(cell.GetPos(), near) < least)
                (nearest, least) = (cell, Vector2.Distance(cell.GetPos(), near));
        }
        return nearest;
    }

    private void _sweep(Vector2 origin, Vector2 direction)
    {
        Collider? previous = null;
        for (var rebounds = 0; rebounds < MostRebounds; rebounds++)
        {
            if (_cast(origin, direction, previous) is not { } hit)
            {
                _shootTarget.AddCorner(origin + direction * CastLength);
                return;
            }

            if (_stopsShots(hit.Collider.Node))
            {
                _touchCell(hit, direction);
                return;
            }

            _shootTarget.AddCorner(hit.Point);
            if (hit.Point.Y < Match.Shooter?.LocalPosition.Y)
                return;
            previous = hit.Collider;
            direction = Vector2.Reflect(direction, hit.Normal);
            origin = hit.Point + hit.Normal * _raycastSize;
        }
    }

    private void _touchCell(CastHit hit, Vector2 direction)
    {
        var touched = hit.Collider.Node.GetComponent<BubbleCellView>()?.CellObj;
        _shootTarget.Path.Add(_getAimEnd(hit, direction, touched));
        _shootTarget.HitCell = touched;
        if (touched is null)
            return;

        if (touched is { LeftDownCell: null, RightDownCell: null })
            touched.CurGrid?.AddRow(false);
        var reached = touched.Y == 0 && _isFree(touched) ? touched : _walkBack(touched);
        if (reached is null)
            return;
        _shootTarget.BubblePath.Add(reached.GetPos());
        _shootTarget.Cell = _isFree(reached) ? reached : _getEmptyNeighbour(reached, near: touched.GetPos());
    }

    /// <summary>The neighbour of the touched cell that the aim line passed last.</summary>
    private BubbleCell? _walkBack(BubbleCell touched)
    {
        var path = _shootTarget.Path;
        for (var i = path.Count - 2; i >= 0; i--)
        {
            if (_getNeighbourOnLine(touched, path[i], path[i + 1]) is { } cell)
                return cell;
        }
        return null;
    }

    /// <summary>The result of one aim.</summary>
    internal sealed class ShootTarget
    {
        /// <summary>The aim line: the start, every rebound and the end.</summary>
        public List<Vector2> Path { get; } = [];

        /// <summary>The flight: the start, every rebound and the centre of the cell where it ends.</summary>
        public List<Vector2> BubblePath { get; } = [];

        /// <summary>Where the shot lands; a shot without a cell is lost.</summary>
        public BubbleCell? Cell { get; set; }

        /// <summary>The cell that the aim touched. It outlasts <see cref="Clear"/>.</summary>
        public BubbleCell? HitCell { get; set; }

        /// <summary>The point that was aimed at.</summary>
        public Vector2 PointPos { get; set; }

        public bool CanBeFired => Path.Count > 0 && (Cell is null || _isFree(Cell));

        public void AddCorner(Vector2 point)
        {
            Path.Add(point);
            BubblePath.Add(point);
        }

        public void Clear()
        {
            Path.Clear();
            BubblePath.Clear();
            (Cell, PointPos) = (null, default);
        }
    }
}
