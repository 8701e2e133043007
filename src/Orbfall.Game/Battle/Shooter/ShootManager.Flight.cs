/*
 * Carries a shot from release to landing. _shootBubble settles the costs and counters of a
 * player's shot, while ReplayShoot rebuilds _shootTarget from a record; both then start a bubble
 * or rocket coroutine through _fly. The coroutine takes a Shot from _launch, moves its item frame
 * by frame and strikes the cells it passes. Disposing the Shot clears _shootTarget and releases
 * the hold on the grid, so the target must stay untouched until then.
 */
namespace Orbfall.Game;

// A shot from its launch to its landing. A flight keeps the grid unstable, so the round waits for it.
internal sealed partial class ShootManager
{
    /// <summary>
    /// Speed starts at 30 and grows by 40 a second, so it reaches the cap of 60 after 0.75 seconds.
    /// </summary>
    private const float _shootSpeed = 30;
    private const float _shootAccelate = 40;
    private const float _shootMaxSpeed = 60;
    private const float _rocketSpeed = 40;
    private const float RocketSeconds = 0.5f;

    private readonly List<BubbleCell> _bubbleRange = [];
    private readonly List<BubbleCell> _rocketRange = [];
    private Process? _flight;

    /// <summary>A fired bubble stays first in the buffer until it has landed, but is not the shooter's to move.</summary>
    private bool _isFirstFired;

    /// <summary>
    /// Loops that move, replace or hide waiting items start here, so that they skip a bubble in
    /// flight.
    /// </summary>
    private int FirstWaiting => _isFirstFired ? 1 : 0;

    /// <summary>Fires a recorded shot in a straight line. It pays and counts nothing.</summary>
    public void ReplayShoot(string shootData)
    {
        if (Match.CurGrid is not { } grid)
            return;
        Match.State = MatchState.Run;
        if (_shootBuffer.Count == 0 || !ShotRecord.TryParse(shootData, out var record))
            return;

        _shootTarget.Clear();
        _shootTarget.BubblePath.Add(_shootBuffer[0].ItemTransform.Position);
        if (record.Kind == ItemType.PropRocket)
        {
            // Undoes the scaling that _coroutineShootRocket applies when it records the aim.
            _shootTarget.PointPos = new Vector2(record.At.X, record.At.Y) / ShotRecord.AimScale;
            _shootTarget.BubblePath.Add(_shootTarget.PointPos);
            // Starting the coroutine directly passes over the booster cost and the counters in
            // _shootBubble, but useMove still takes one move from the match.
            _fly(_coroutineShootRocket(useMove: true));
        }
        else if (grid.GetCellAtPos(record.At.X, record.At.Y) is { } cell)
        {
            (_shootTarget.Cell, _shootTarget.HitCell) = (cell, grid.GetCellAtPos(record.Hit.X, record.Hit.Y));
            _shootTarget.BubblePath.Add(cell.GetPos());
            _fly(_coroutineShootBubble(useMove: true));
        }
    }

    /// <summary>Acts on the cells of a range that are near a point, last first, and takes them out of the range.</summary>
    private static void _strikeNear(List<BubbleCell> range, Vector2 point, float reach, Action<BubbleCell> strike)
    {
        // Going backwards keeps the remaining indexes valid after RemoveAt. Removal also means
        // that a cell is struck once at most, though the point stays near it for several frames.
        for (var i = range.Count - 1; i >= 0; i--)
        {
            if (Vector2.Distance(range[i].GetPos(), point) >= reach)
                continue;
            strike(range[i]);
            range.RemoveAt(i);
        }
    }

    private static void _breakPureBubble(BubbleCell cell) => cell.CurItem?.OnDie(false);

    private void _shootBubble()
    {
        Match.State = MatchState.Run;
        if (_boosters.TryGetValue(_shootType, out var booster))
            _spendBooster(booster);

        // A plain bubble costs a move; a booster does so only if UseProp was told so.
        var useMove = _shootType == MatchPropType.None || _useMoveType;
        if (useMove)
            Match.UseMoveTotal++;
        // However often the player swapped before this shot, it counts as one switch.
        if (_hasSwitchShooter)
            Match.ShooterSwitchTimes++;
        _hasSwitchShooter = false;

        _fly(_shootType == MatchPropType.Rocket ? _coroutineShootRocket(useMove) : _coroutineShootBubble(useMove));
    }

    private void _fly(IEnumerator<Wait> flight) => _flight = Process.Launch(flight);

    private IEnumerator<Wait> _coroutineShootBubble(bool useMove)
    {
        SoundMgr.Instance.PlaySound("sound_shoot_bubble", -1);
        using var shot = _launch(useMove);
        shot.Item.ItemTransform.SetParent(GameRef.Instance.ItemRoot!);
        using var effects = new ShotEffects(shot.Item, hasTrail: shot.Booster == MatchPropType.None);

        var (cell, path) = (_shootTarget.Cell, new Polyline(_shootTarget.BubblePath));
        var (node, direction) = (shot.Item.ItemTransform, Vector2.UnitX);
        _bubbleRange.Clear();
        PureBubbleItem.GetRange(_bubbleRange, _shootTarget.BubblePath);

        var speed = _shootSpeed;
        // At 60 frames a second the first step is 30 / 60 = 0.5 units; speed then rises to about
        // 30.67, which makes the next step about 0.51.
        for (var distance = speed * Time.Delta; distance < path.Length; distance += speed * Time.Delta)
        {
            speed = Math.Min(_shootMaxSpeed, speed + _shootAccelate * Time.Delta);
            var point = path.PointAt(distance);
            // This must be read before the node moves, or the difference would be zero. The last
            // value becomes the direction of impact in _land.
            direction = (point - node.Position).Normalized();
            node.Position = point;
            effects.Follow(path, distance);
            _strikeNear(_bubbleRange, point, Const.CellSize, _breakPureBubble);
            yield return Wait.Frame;
        }

        // The loop stops short of the path's end and moves in steps, so cells that no step came
        // near are broken here.
        _bubbleRange.ForEach(_breakPureBubble);
        _bubbleRange.Clear();
        effects.End(cell?.GetPos() ?? node.Position);
        // HandOver comes before landing because the grid may recycle the item during _land, and
        // Dispose must not recycle it again. Without a cell the Shot keeps the item and recycles
        // it.
        if (cell is not null)
            _land(shot.HandOver(), cell, direction);
        if (shot.Booster != MatchPropType.None)
            ZEventSystem.Dispatch(EventConst.OnUsePropOver, shot.Booster);
    }

    private void _land(Item item, BubbleCell cell, Vector2 direction)
    {
        var hit = item.GetItemType() == ItemType.PropHorizon ? _shootTarget.HitCell : null;
        // The shot is recorded before the item is placed, so it stays on record even if CreateItem
        // returns null.
        Match.RecordShoot(item.GetItemType(), (cell.X, cell.Y), hit is null ? ShotRecord.Nowhere : (hit.X, hit.Y));
        if (ItemMgr.CreateItem(item, cell) is not { } placed)
            return;

        placed.SetDefaultLayer(false);
        placed.SetDefaultPos();
        placed.OnShootOver(direction);
        Match.Antenna?.OnShootHit(cell.GetPos(), direction);
    }

    private IEnumerator<Wait> _coroutineShootRocket(bool useMove)
    {
        if (Match.CurGrid is null)
            yield break;
        SoundMgr.Instance.PlaySound("sound_bubble_rocket", -1);
        LastShootColor = MatchColor.None;
        var (from, end) = (_shootTarget.BubblePath[0], _shootTarget.PointPos);
        var direction = (end - from).Normalized();

        // The block ends the Shot, and with it the hold on the grid, before CheckDrop runs.
        using (var shot = _launch(useMove))
        {
            _rocketRange.Clear();
            PropRocketItem.GetRange(_rocketRange, from, end);
            var aim = end * ShotRecord.AimScale;
            Match.RecordShoot(ItemType.PropRocket, ((int)aim.X, (int)aim.Y), ShotRecord.Nowhere);

            // The target gives only the direction: the rocket flies for half a second at 40, about
            // 20 units, even if the target is nearer.
            for (var time = 0f; time < RocketSeconds;)
            {
                time += Time.Delta;
                var point = shot.Item.ItemTransform.Position = from + direction * time * _rocketSpeed;
                _strikeNear(_rocketRange, point, Const.PropRocketWidth, static cell => cell.OnSpecialAttack());
                yield return Wait.Frame;
            }
            // Cells that the rocket did not come near are dropped unharmed, unlike those left over
            // from a bubble's flight.
            _rocketRange.Clear();
            ZEventSystem.Dispatch(EventConst.OnUsePropOver, MatchPropType.Rocket);
        }
        Match.CheckDrop(true);
    }

    private Shot _launch(bool useMove)
    {
        // A loaded booster goes first; otherwise the buffer must hold an item. The Shot is built
        // before _shootProp is cleared, and _isFirstFired notes which of the two sources was used.
        var shot = new Shot(this, _shootProp ?? _shootBuffer[0], _shootType);
        (_isFirstFired, _shootProp) = (_shootProp is null, null);
        (shot.Item as IBoosterShot)?.OnLaunch(_shootTarget.HitCell);
        if (useMove)
            Match.UseMove(1);
        return shot;
    }

    /// <summary>An item in the air. However its flight ends, disposing gives back everything that the flight held.</summary>
    private sealed class Shot(ShootManager shooter, Item item, MatchPropType booster) : IDisposable
    {
        private readonly Hold _round = Match.CurGrid!.HoldUnStableCount();
        private bool _isHandedOver;

        public Item Item => item;
        public MatchPropType Booster => booster;

        /// <summary>Leaves the item to the grid, which may have burst and reused it by the time the flight ends.</summary>
        public Item HandOver()
        {
            _isHandedOver = true;
            return Item;
        }

        /// <summary>
        /// The fired bubble leaves the buffer only now, which is why _trim keeps it during the
        /// flight. The hold is released last, when buffer and target are already in order.
        /// </summary>
        public void Dispose()
        {
            if (!_isHandedOver)
                ItemPool.Recycle(Item);
            if (shooter._isFirstFired)
                shooter._shootBuffer.RemoveAt(0);
            shooter._isFirstFired = false;
            shooter._shootTarget.Clear();
            _round.Dispose();
        }
    }
}
