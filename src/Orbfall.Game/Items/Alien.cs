namespace Orbfall.Game;

/// <summary>
/// The climber of ghost mode. It stands on an empty cell that doesn't know of it, and after every round walks as high as it can.
/// </summary>
[ItemKind(ItemType.Alien)]
internal sealed class AlienItem : Item
{
    private const float StepSeconds = 0.1f;
    private const float _max_angle = 20;
    private const float TiltDegreesPerSecond = 400;
    private const float FlightUnitsPerSecond = 5;
    private const int FlightSamples = 1000;

    /// <summary>How far the flight to the gate rises at its start, and from how far below it comes in.</summary>
    private static readonly Vector2 FlightSwing = new(0, 3);

    private Image _alien = null!;
    private Node _effect_idle = null!;
    private Node _effect_light = null!;
    private float _curAngle;

    /// <summary>The cell that it stands on, or is walking to.</summary>
    public BubbleCell? CurCell { get; private set; }

    private static MatchLogic Match => MatchLogic.Instance;

    public override int GetLayer() => 4;

    public override CollectType GetCollectType() => CollectType.Alien;

    public override void OnCreate()
    {
        var sps = CreateItem("item_alien")["sps"];
        (_alien, _effect_idle, _effect_light) = (sps["alien"].Get<Image>(), sps["effect_alien_idle"], sps["effect_alien_light"]);
        _showMove(false);
    }

    public override void OnClear()
    {
        base.OnClear();
        CurCell = null;
        _showMove(false);
    }

    public void InitPos(BubbleCell cell) => (CurCell, ItemTransform.LocalPosition) = (cell, cell.GetPos());

    /// <summary>Walks as high as the empty cells allow, and holds the round meanwhile.</summary>
    public void MoveToTop() => StartForLife(_coroutineMoveToTop());

    /// <summary>Flies into the gate after a win, and holds the round meanwhile.</summary>
    public void MoveToGhostEnd() => StartForLife(_coroutineMoveToGhostEnd());

    private void _showMove(bool show)
    {
        (_effect_light.Active, _effect_idle.Active) = (show, !show);
        _alien.Sprite = ResRef.LoadSprite(show ? "item_alien_move" : "item_alien");
        ShowTransform.Rotation = _curAngle = 0;
    }

    private IEnumerator<Wait> _coroutineMoveToTop()
    {
        using (HoldRound())
        using (var path = Grid.GetAlienPath(CurCell))
        {
            if (path.Cells.Count > 0)
                yield return Wait.For(Walk(CurCell!, path.Cells));
        }

        Match.CheckDrop(true);
    }

    private IEnumerator<Wait> Walk(BubbleCell from, List<BubbleCell> path)
    {
        CurCell = path[^1];
        if (CurCell.Y < from.Y)
            SoundMgr.Instance.PlaySound("sound_alien", -1);

        var pathBottomY = path.Max(static cell => cell.Y);
        var pathBottomIndex = path.FindIndex(cell => cell.Y == pathBottomY);
        if (pathBottomY > Match.BottomLineForGhost)
            Match.SetGhostLinePos(pathBottomY, pathBottomIndex * StepSeconds);

        _showMove(true);
        foreach (var (index, cell) in path.Index().Where(step => step.Item != from))
        {
            var isLeftward = BubbleCell.GetDir(from, cell) is CellDirection.LeftUp or CellDirection.LeftDown or CellDirection.Left;
            yield return ItemTransform.TweenLocalPosition(cell.GetPos(), StepSeconds).Eased(Ease.Linear).OnUpdate(() =>
            {
                Tilt(isLeftward ? 1 : -1);
                LeadView(index);
            });
            from = cell;
            Reach(cell.Y);
            LeadView(index);
        }

        _showMove(false);

        // The view follows only once the alien is climbing out of its way's lowest row.
        void LeadView(int index)
        {
            if (index > pathBottomIndex && from.Y < pathBottomY)
                Match.UpdateGameViewForAlien();
        }
    }

    private void Tilt(int side) => ShowTransform.Rotation = _curAngle =
        Math.Clamp(_curAngle + side * Time.Delta * TiltDegreesPerSecond, -_max_angle, _max_angle);

    /// <summary>The goal counter is the highest row reached so far.</summary>
    private void Reach(int row)
    {
        if (Match.CollectCount > row)
            Collect(null, Match.CollectCount - row);
        Match.RaiseGhostLineBehind(row);
    }

    private IEnumerator<Wait> _coroutineMoveToGhostEnd()
    {
        if (Match.GhostEnd?.Find("root/fly_pos") is not { Position: var end })
            yield break;

        using var round = HoldRound();
        _showMove(true);
        SoundMgr.Instance.PlaySound("sound_alien", -1);

        var start = ItemTransform.Position;
        var curve = new Polyline([.. Enumerable.Range(0, FlightSamples + 1).Select(sample =>
            Utils.GetBezierPosition((float)sample / FlightSamples, start, start + FlightSwing, end - FlightSwing, end))]);
        var seconds = Vector2.Distance(start, end) / FlightUnitsPerSecond;
        yield return Tweens.Value(0, curve.Length, seconds, way => ItemTransform.Position = curve.PointAt(way)).Eased(Ease.Linear);
    }
}
