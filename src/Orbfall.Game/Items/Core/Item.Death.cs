namespace Orbfall.Game;

// Dying, scoring, and the two sequences by which items eliminate others.
internal abstract partial class Item
{
    private const float RippleSeconds = 0.08f;
    private const float FlightSpeed = 8;

    private bool _hasDied;

    /// <summary>Whether it is in its death show or already back in its pool.</summary>
    public bool IsDead => _hasDied || HasRecycled;

    /// <summary>Kills the item; only the first call of a life counts. Kinds put their own part in <see cref="Die"/>.</summary>
    public void OnDie(bool byDrop)
    {
        if (IsDead)
            return;

        _hasDied = true;
        Die(byDrop);
    }

    public void AddScore(int score)
    {
        if (score <= 0)
            return;

        ZEventSystem.Dispatch(EventConst.OnAddScore, ItemTransform.Position, score);
        MatchLogic.Instance.AddScore(score);
    }

    /// <summary>Counts toward the goal of the item's kind; a negative count adds to what is left.</summary>
    public void Collect(BubbleCell? cell, int n, int extParam = 0)
    {
        if (GetCollectType() != CollectType.None)
            MatchLogic.Instance.Collect(cell, GetCollectType(), n, extParam);
    }

    /// <summary>
    /// Eliminates a group in a ripple, tells the cells around it, and drops what hung from it. It takes the group over.
    /// </summary>
    public void EliminateGroup(MatchGroup group, MatchColor color)
    {
        LeadCameraTo(group);
        StartOutliving(_eliminateGroup(group, color));
    }

    /// <summary>An override does its own part and ends with this one, at once or after a show.</summary>
    protected virtual void Die(bool byDrop)
    {
        var life = Life;
        if (!byDrop)
            AnnounceElimination();
        if (life.IsOver)
            return;

        foreach (var sub in SubItemsFromTop)
            sub.OnOwnerDie();
        if (GetLayer() == 0)
            AddScore(byDrop ? DropScore : GetScore());
        ItemPool.Recycle(life.Item);
    }

    /// <summary>Plays an effect at a cell for a second; nothing without a cell or a name.</summary>
    protected static void PlayEffect(string resName, BubbleCell? cell)
    {
        if (cell is not null && resName != "")
            ParticleMgr.Instance.PlayAtCell(cell, resName, 1);
    }

    /// <summary>
    /// Flies an effect to a cell, which is reserved meanwhile, then calls back, ends the effect and checks for drops.
    /// </summary>
    protected static IEnumerator<Wait> coroutineHitCell(Effect effect, BubbleCell cell, bool headFor, Action? callback = null)
    {
        using (HoldRound())
        using (effect)
        {
            using (cell.Reserve())
                yield return Arc(effect.Trans, cell.GetPos(), Ease.InSine, FlightSpeed, headFor);
            callback?.Invoke();
        }

        MatchLogic.Instance.CheckDrop(true);
    }

    /// <summary>Moves a node along an arc that bows the same way whichever side the target lies on.</summary>
    protected static Tween? Arc(Node node, Vector2 to, Ease ease, float speed, bool headFor = false) =>
        Utils.BezierMoveAnim(new Utils.BezierMoveData(node)
        {
            Src = node.Position,
            Dest = to,
            ControlOffset = to.X >= node.Position.X ? 1 : -1,
            MoveSpeed = speed,
            AnimType = ease,
            HeadFor = headFor,
        });

    /// <summary>Moves a node from one cell to another; with a control offset of 0, in a straight line.</summary>
    protected static Tween? FlyBetween(Node node, BubbleCell from, BubbleCell to, float controlOffset, float speed, Ease ease)
    {
        node.Position = from.GetPos();
        return Utils.BezierMoveAnim(new Utils.BezierMoveData(node)
        {
            Src = from.GetPos(),
            Dest = to.GetPos(),
            ControlOffset = controlOffset,
            MoveSpeed = speed,
            AnimType = ease,
        });
    }

    private static void LeadCameraTo(MatchGroup group)
    {
        var match = MatchLogic.Instance;
        if (!match.EnableCameraFollow)
            return;

        var cells = group.Items.Select(item => item.CurrentCell).OfType<BubbleCell>().ToList();
        if (cells.Count > 0 && cells.Max(cell => cell.Y) - cells.Min(cell => cell.Y) + 1 >= match.CameraFollowEnableMinLine)
            match.SetCameraScroolHighestY(cells.Max(cell => cell.GetPos().Y));
    }

    private void AnnounceElimination()
    {
        if (Kind is not (ItemType.PureBubble or ItemType.Grove))
            MatchLogic.Instance.AddEliminateCount();
        PlayEffect(getDieEffectRes(), AnchorCell);
        if (IsBaseBubble(Kind))
            CurrentCell?.ActForEachNeighbour(static neighbour => neighbour.OnBesideDie());
    }

    private IEnumerator<Wait> _eliminateGroup(MatchGroup group, MatchColor color)
    {
        using var round = HoldRound();
        using (group)
        {
            group.Cells.Clear();
            if (CurrentCell is not null)
                StartRipple(group, color);
            // A member that something else takes first leaves its cell marked until its turn comes, and the round waits for it.
            yield return Wait.While(() => group.Cells.Exists(static cell => cell.IsElliminating));
        }

        MatchLogic.Instance.CheckDrop(true);
    }

    private static void StartRipple(MatchGroup group, MatchColor color)
    {
        // The first member dies within this loop, and what that sets off may recycle and reuse a later one.
        foreach (var life in group.Items.ConvertAll(static item => item.Life))
        {
            if (life.Item is not { CurrentCell: { } cell } member)
                continue;

            if (!group.Cells.Contains(cell))
                group.Cells.Add(cell);
            cell.OnEliminate(member.Serial * RippleSeconds, color);
        }

        foreach (var border in group.Cells.SelectMany(static cell => cell.Neighbours).Except(group.Cells))
            border.OnBesideEliminate(color);
    }
}
