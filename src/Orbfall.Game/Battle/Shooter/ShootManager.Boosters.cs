namespace Orbfall.Game;

// A booster takes the place of the loaded bubble for one shot.
internal sealed partial class ShootManager
{
    private static readonly Dictionary<MatchPropType, Booster> _boosters = new()
    {
        [MatchPropType.Bomb] = new(ItemType.PropBomb, ItemPropType.MatchPropBomb, m => m.MatchPropBombUseTimes++),
        [MatchPropType.Same] = new(ItemType.PropSame, ItemPropType.MatchPropSame, m => m.MatchPropSameUseTimes++),
        [MatchPropType.Horizon] = new(ItemType.PropHorizon, ItemPropType.MatchPropHorizon, m => m.MatchPropHorizonUseTimes++),
        [MatchPropType.Rocket] = new(ItemType.PropRocket, ItemPropType.MatchPropRocket, m => m.MatchPropRocketUseTimes++),
    };

    private Item? _shootProp;
    private MatchPropType _shootType;
    private bool _freeShootType;
    private bool _useMoveType;

    /// <summary>Granted boosters, which are loaded one a round as free shots.</summary>
    public List<MatchPropType> Awards { get; } = [];

    /// <summary>Makes a booster the next shot; <see cref="MatchPropType.None"/> brings the bubbles back.</summary>
    public void UseProp(MatchPropType mpt, bool free, bool useMove)
    {
        if (_shooterRunning)
            return;
        (_shootType, _freeShootType, _useMoveType) = (mpt, free, useMove);
        ZEventSystem.Dispatch(EventConst.OnUseProp, mpt, free);

        ItemPool.Recycle(_shootProp);
        _shootProp = _boosters.TryGetValue(mpt, out var booster) ? _load(booster.Kind, slot: 0) : null;
        for (var i = FirstWaiting; i < _shootBuffer.Count; i++)
            _shootBuffer[i].ItemTransform.Active = mpt == MatchPropType.None;
        OnChangeShootItem();
    }

    public void CheckUseAward()
    {
        if (Awards.Count == 0)
            return;
        UseProp(Awards[0], free: true, useMove: true);
        Awards.RemoveAt(0);
    }

    /// <summary>Tells the items that follow the shooter's colour what comes next.</summary>
    public void OnChangeShootItem()
    {
        if (Match.State == MatchState.Play && (_shootProp ?? _shootBuffer.FirstOrDefault()) is { } next)
            Match.OnShootItemChange(next);
    }

    /// <summary>Reloads, puts a spent booster away and takes up the next granted one.</summary>
    public IEnumerator<Wait> OnRoundOver()
    {
        yield return Wait.For(CheckRefill(skipAnim: false));
        if (_shootType != MatchPropType.None)
            UseProp(MatchPropType.None, free: false, useMove: false);
        CheckUseAward();
    }

    private void _spendBooster(Booster booster)
    {
        if (!_freeShootType && !Match.IsGuidingMatchProp(_shootType))
        {
            if (Match.IsFreeMatchProp(_shootType))
                Match.CostFreeMatchProp(_shootType);
            else
                PlayerDataMgr.Instance.AddProp(booster.Stock, -1, PropChangeReason.UseMatchPropCost);
        }
        booster.CountUse(Match);
        Match.CleanTimes++;
    }

    private sealed record Booster(ItemType Kind, ItemPropType Stock, Action<MatchLogic> CountUse);
}
