using static Orbfall.Game.CellDirection;

namespace Orbfall.Game;

/// <summary>It saves its bubble from falling: it flies off with it and hangs it somewhere else on the grid.</summary>
[ItemKind(ItemType.Monkey)]
internal sealed class MonkeyItem : Item
{
    private const float JumpSpeed = 8;
    private const float FleeSpeed = 10;

    private static readonly CellDirection[] BesideOrBelow = [Right, RightDown, LeftDown, Left];

    private Node? _flyEffect;
    private Node _swing = null!;

    private static MatchLogic Match => MatchLogic.Instance;

    public override int GetLayer() => 2;

    public override void OnCreate()
    {
        _swing = CreateItem("item_monkey")["swing"];
        _flyEffect = GameRef.Create("effect_bat_fly", ItemTransform["fly"]);
    }

    public override void OnShow()
    {
        base.OnShow();
        _showFly(false);
    }

    public override bool OnDrop()
    {
        // An item of several cells wouldn't fit the place that it finds.
        if (OwnerItem is not { CurrentCell: { } cell } owner || owner.GetItemShape() != ItemShape.Cell)
            return false;

        owner.CurrentCell = null;
        StartForLife(_delayOnDrop(owner, cell));
        return true;
    }

    private static BubbleCell? _findJumpTarget()
    {
        var places = Grid.CellsInView.Where(static cell => !cell.IsElliminating).SelectMany(PlacesOfferedBy)
            .Where(static cell => cell is { CurItem: null, IsElliminating: false } && !_isGhostModeInValid(cell) && !_isRotateModeInValid(cell))
            .Distinct().ToList();
        return places.Count == 0 ? null : places[RandomMgr.Range(0, places.Count)];
    }

    private static IEnumerable<BubbleCell> PlacesOfferedBy(BubbleCell cell)
    {
        if (cell.CurItem?.CanLink() == true)
            return BesideOrBelow.Select(cell.GetNeighbour).OfType<BubbleCell>();
        return cell.Y == 0 && Match.Mode != GameMode.Rotate ? [cell] : [];
    }

    private static bool _isGhostModeInValid(BubbleCell cell) =>
        Match.Mode == GameMode.Ghost && (cell.Y > Match.BottomLineForGhost || cell == Match.Alien?.CurCell);

    /// <summary>The spin would drop a bubble hung beyond its borders at once, and the monkey would catch it again for ever.</summary>
    private static bool _isRotateModeInValid(BubbleCell cell) => Match.Mode == GameMode.Rotate && !AntennaItem.IsInside(cell);

    /// <summary>Without its axle a rotating grid holds nothing again, so no place will ever come free.</summary>
    private static bool _hasLostAxle() => Match.Mode == GameMode.Rotate && Match.Antenna?.CurrentCell is null;

    private static bool _checkEmptyCellForGhostMode() =>
        Grid.CellsInView.Any(static cell => cell.CurItem is null && !_isGhostModeInValid(cell));

    private static IEnumerator<Wait> _coroutineJumpAway(Item owner)
    {
        using var round = HoldRound();
        var offScreen = Match.CamSize / AppMgr.Aspect + 2 * Const.CellSize;
        var side = owner.ItemTransform.LocalPosition.X > 0 ? 1 : -1;
        yield return owner.ItemTransform.TweenLocalX(offScreen * side, FleeSpeed).SpeedBased().Eased(Ease.Linear);
        owner.OnDie(byDrop: false);
    }

    /// <summary>While it hovers in wait for a place it doesn't hold the round, so that play can make one.</summary>
    private IEnumerator<Wait> _delayOnDrop(Item owner, BubbleCell curCell)
    {
        using (HoldRound())
            yield return Wait.Frame;

        _showFly(true);
        SoundMgr.Instance.PlaySound("sound_monkey");
        while (Match.State != MatchState.End)
        {
            if (_findJumpTarget() is { } jumpCell)
            {
                StartForLife(_coroutineMonkeyJump(owner, curCell, jumpCell));
                yield break;
            }

            if (Match.Mode == GameMode.Ghost && !_checkEmptyCellForGhostMode() || _hasLostAxle())
                break;
            yield return Wait.Frame;
        }

        StartForLife(_coroutineJumpAway(owner));
    }

    private IEnumerator<Wait> _coroutineMonkeyJump(Item owner, BubbleCell curCell, BubbleCell jumpCell)
    {
        using (HoldRound())
        using (jumpCell.Reserve())
            yield return FlyBetween(owner.ItemTransform, curCell, jumpCell, controlOffset: 1, JumpSpeed, Ease.Linear);

        // A shot doesn't respect the reservation.
        if (jumpCell.CurItem is not null)
        {
            StartForLife(_delayOnDrop(owner, jumpCell));
            yield break;
        }

        owner.CurrentCell = jumpCell;
        _showFly(false);
        owner.SetDefaultLayer(includeSubItems: true);
        owner.SetDefaultOrder(includeSubItems: true);
        owner.SetDefaultPos();
        PlayEffect("effect_monkey_lands", jumpCell);
        Match.CheckDrop(true);
    }

    private void _showFly(bool show)
    {
        _flyEffect?.Active = show;
        _swing.Active = !show;
    }
}
