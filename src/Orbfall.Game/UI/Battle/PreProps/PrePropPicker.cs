namespace Orbfall.Game;

/// <summary>
/// What the level dialog and the fail window share: the three booster slots, and the badges of the time-limited props.
/// </summary>
/// <param name="slots">The parent of the nodes of <see cref="PrePropTemplates.Slots"/>.</param>
/// <param name="badgeRow">The node of <see cref="PrePropTemplates.BadgeRow"/>.</param>
internal sealed class PrePropPicker(Node slots, Node badgeRow)
{
    private const float _updateLimitInterval = 1;
    private const float _limitAnimTime = 0.5f;

    private static readonly PrePropType[] _pre_prop_type_sort = [PrePropType.Ball3, PrePropType.Rocket, PrePropType.Move3];

    private readonly UIPrePropSelector[] _selectors =
        [.. Enumerable.Range(1, 3).Select(i => slots[$"prop{i}_rect"].Attach(PrePropTemplates.Selector()).Get<UIPrePropSelector>())];

    private readonly List<UILimitPropInfo> _limitProps = [];
    private TweenSequence? _limitPropAnim;
    private double _lastUpdateLimitTime;
    private bool _isOpen;

    public IReadOnlyList<UIPrePropSelector> Selectors => _selectors;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    /// <summary>Starts with nothing chosen but what is free for a time, and lets the badges drop in.</summary>
    /// <param name="guideId">The tutorial that makes its boosters free, or 0.</param>
    public void Open(GameDifficulty difficulty, int guideId)
    {
        foreach (var (selector, type) in _selectors.Zip(_pre_prop_type_sort))
            selector.Init(difficulty, type, MatchLogic.Instance.IsGuidingPreProp(guideId, type));
        _isOpen = true;
        _showLimitProp();
        _refreshLimitProp();
    }

    public void Close()
    {
        _isOpen = false;
        _cancelLimitPropAnim();
    }

    /// <summary>Keeps the countdowns going; call it every frame.</summary>
    public void Update()
    {
        if (!_isOpen || Time.Elapsed - _lastUpdateLimitTime < _updateLimitInterval)
            return;
        _refreshLimitProp();
        _checkLimitOver();
        _lastUpdateLimitTime = Time.Elapsed;
    }

    /// <summary>Shows the stocks anew, and chooses the booster that has just been bought, if it is one of the three.</summary>
    public void Refresh(ItemPropType bought)
    {
        foreach (var selector in _selectors)
            selector.Refresh();
        Array.Find(_selectors, selector => selector.StockProp == bought)?.Click();
    }

    /// <summary>Gives the chosen boosters, and takes those that aren't free from the stock.</summary>
    public List<PrePropType> Spend()
    {
        var chosen = Array.FindAll(_selectors, selector => selector.Selected);
        foreach (var selector in chosen.Where(selector => !selector.IsFree()))
            Player.AddProp(selector.StockProp, -1, PropChangeReason.UsePrePropCost);
        return [.. chosen.Select(selector => selector.Type)];
    }

    private static Vector2 _getLimitPropPos(int idx, bool show) => new(30 + 130 * idx, show ? 0 : 200);

    private static TimeSpan _timeLeft(ItemPropType prop) => Player.GetLimitPropEndTime(prop) - Time.Now;

    private void _cancelLimitPropAnim() => _limitPropAnim?.Kill(complete: true);

    private void _showLimitProp()
    {
        var running = Enum.GetValues<ItemPropType>().Except(_selectors.Select(selector => selector.TimedProp))
            .Where(prop => Player.IsLimitProp(prop) && !Player.IsLimitProOutOfTime(prop)).ToList();
        while (_limitProps.Count < running.Count)
            _limitProps.Add(badgeRow.Attach(PrePropTemplates.Badge()).Get<UILimitPropInfo>());

        // More than five badges would run off a phone's screen.
        badgeRow.SetScale(Math.Min(1, UIViewRoot.Instance.RootTransform.Size.X / _getLimitPropPos(running.Count, true).X));
        badgeRow.At(0, -UIViewRoot.Instance.GetUITopOffset());
        _cancelLimitPropAnim();
        _limitPropAnim = Tweens.Sequence();
        foreach (var (i, badge) in _limitProps.Index())
        {
            badge.Node.Active = i < running.Count;
            if (!badge.Node.Active)
                continue;
            badge.Init(running[i]);
            badge.SelfRect.At(_getLimitPropPos(i, show: false));
            _limitPropAnim.Insert(0.2f * i, _slide(i, show: true));
        }
    }

    private void _refreshLimitProp()
    {
        foreach (var badge in _limitProps.Where(badge => badge.Node.Active))
            badge.SetTime(_timeLeft(badge.Type));
        foreach (var selector in _selectors)
        {
            selector.SetLimitFree(!Player.IsLimitProOutOfTime(selector.TimedProp));
            selector.SetTime(_timeLeft(selector.TimedProp));
        }
    }

    private void _checkLimitOver()
    {
        if (_limitPropAnim is { IsActive: true })
            return;

        _limitPropAnim = null;
        foreach (var (i, badge) in _limitProps.Index())
        {
            if (badge.Node.Active && Player.IsLimitProOutOfTime(badge.Type))
                (_limitPropAnim ??= Tweens.Sequence()).Join(_slide(i, show: false));
        }
    }

    private Tween _slide(int idx, bool show) => _limitProps[idx].SelfRect
        .TweenAnchoredPosition(_getLimitPropPos(idx, show), _limitAnimTime).Eased(show ? Ease.OutBack : Ease.InBack);
}
