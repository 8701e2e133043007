namespace Orbfall.Game;

// An item that nothing holds waits a moment, hops, falls past the shooter and pays its score there.
internal abstract partial class Item
{
    private Hold? _fall;
    private Hold? _waitToFall;
    private float _dropDelay;
    private Vector2 _curSpeed;

    /// <summary>The score fixed when the fall began.</summary>
    public int DropScore { get; private set; }

    /// <summary>The height, from the shooter's fall root, at which the fall ends.</summary>
    public float DropDestY { get; private set; }

    public bool IsDroping => _fall is not null;

    /// <summary>Lets the item fall after a delay, drawn above those dropped before it with the same counter.</summary>
    public void Drop(ref short dropOrder, float delay)
    {
        if (IsDroping || IsDead)
            return;

        foreach (var item in SubItems.Prepend(this).OfType<Item>())
        {
            item.SetDropLayer();
            item.SetOrder(++dropOrder);
        }

        var life = Life;
        if (SubItemsFromTop.Append(this).Any(item => item.OnDrop() || life.IsOver))
            return;

        StopAllAnim();
        CurrentCell = null;
        (_fall, _waitToFall, _dropDelay) = (Grid.HoldFallCount(), HoldRound(), delay);
        DropScore = GetDropScore();
        DropDestY = Chance.Range(-Const.DropYOffset, Const.DropYOffset);
        _curSpeed = new Vector2(
            Chance.Range(Const.DropXSpeedMin, Const.DropXSpeedMax), Chance.Range(Const.DropYSpeedMin, Const.DropYSpeedMax));
        if (MatchLogic.Instance.FallRootTrans is { } fallRoot)
            ItemTransform.SetParent(fallRoot);
    }

    public virtual void Update()
    {
        if (_waitToFall is not null)
            CountDownToFall();
        else if (IsDroping)
            Fall(Time.Delta);
    }

    private void CountDownToFall()
    {
        _dropDelay -= Time.Delta;
        if (_dropDelay > 0)
            return;

        _waitToFall?.Dispose();
        _waitToFall = null;
    }

    private void Fall(float seconds)
    {
        var position = ItemTransform.LocalPosition + _curSpeed * seconds + _curSpeed * seconds * seconds;
        _curSpeed.Y += Const.DropAccelate * seconds;

        var reach = (Grid.TotalWidth - Const.CellSize) / 2;
        ItemTransform.LocalPosition = position with { X = Math.Clamp(position.X, -reach, reach) };
        if (position.Y <= DropDestY)
            _onDropOver();
    }

    private void _onDropOver()
    {
        EndFall();
        ParticleMgr.Instance.PlayAtPos(ItemTransform.Position, BubbleTemplates.LandingEffect(GetMatchColor()), 1);
        ZEventSystem.Dispatch(EventConst.OnAddMatchPropPro, MatchPropType.Bomb, 1);
        OnDie(byDrop: true);
    }

    private void EndFall()
    {
        _waitToFall?.Dispose();
        _fall?.Dispose();
        _waitToFall = _fall = null;
    }
}
