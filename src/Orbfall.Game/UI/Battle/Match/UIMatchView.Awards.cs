/*
 * Plays the icon animations for three kinds of gift and applies their effects. The OnHandle
 * methods each start one coroutine, which tells Match when it has finished. Pre-props appear as a
 * cluster, spread out and fly off at short intervals, each applying its effect in Land; the
 * comeback and ad gifts share _handToShooter and take effect after it ends. Icons are destroyed in
 * finally blocks, so disposing of a running coroutine still removes them.
 */
namespace Orbfall.Game;

// The gifts of a level's opening. Each flies into play and takes effect where it lands; the opening waits to hear of the end.
internal sealed partial class UIMatchView
{
    private const string ComebackBubblePrefab = "ui_match_comeback", GameAdAwardPrefab = "ui_match_award";
    private const float _wait_pre_prop_fly = 0.1f, PrePropStaggerSeconds = 0.05f, PrePropSpeed = 700;

    private static readonly Color _show_color = Color.White, _hide_color = Color.White.WithAlpha(0.2f);

    /// <summary>How one, two, three and four icons stand around their centre.</summary>
    private static readonly Vector2[][] Clusters =
    [
        [new(0, 0)],
        [new(-26, 0), new(26, 0)],
        [new(0, 20), new(-26, -20), new(26, -20)],
        [new(-26, 20), new(26, 20), new(-26, -20), new(26, -20)],
    ];

    private Vector2 ShooterPoint => _worldPosToLocalPos(Match.Shooter!.Position);

    public void OnHandlePreProp() => _show(_coroutineHandlePreProp());

    public void OnHandleComeback() => _show(_coroutineHandleComeback());

    public void OnHandleGameAd(ItemPropType type) => _show(_coroutineHandleGameAd(type));

    /// <summary>
    /// More than four icons use the cluster of four, with the surplus stacked on its last place:
    /// index 5 of 6 gives (26, -20). The total must be at least 1.
    /// </summary>
    private static Vector2 _getPrePropPos(int idx, int total)
    {
        var cluster = Clusters[Math.Min(total, Clusters.Length) - 1];
        return cluster[Math.Min(idx, cluster.Length - 1)];
    }

    private IEnumerator<Wait> _coroutineHandlePreProp()
    {
        // The list is copied, so later changes to PrePropList can't disturb the flights; with
        // nothing chosen, Match is still told.
        if (Match.PrePropList is { Count: > 0 } chosen)
            yield return Wait.For(_presentPreProps([.. chosen]));
        Match.OnHandlePrePropOver();
    }

    private IEnumerator<Wait> _presentPreProps(PrePropType[] types)
    {
        var cluster = show_pre_prop_rect.Attach(new Node("tmp")).At(ShooterPoint + new Vector2(0, 250)).Scaled(0);
        // Icons begin at half their final offsets; _spread adds the other half once they have left
        // the cluster.
        var icons = types
            .Select((type, i) => cluster.Attach(MatchFlightTemplates.PreProp(type)).At(_getPrePropPos(i, types.Length) / 2))
            .ToList();
        var flights = default(TweenSequence);
        try
        {
            yield return cluster.TweenScale(1.17f, 0.2f).Eased(Ease.InSine);
            icons.ForEach(icon => icon.SetParent(show_pre_prop_rect));
            yield return _spread(icons);
            yield return Wait.Seconds(_wait_pre_prop_fly);

            flights = Tweens.Sequence();
            foreach (var (i, icon) in icons.Index())
                flights.Insert(i * PrePropStaggerSeconds, _flyPreProp(icon, types[i]));
            yield return flights;
        }
        finally
        {
            // Stopped before the icons go, so that it doesn't work on destroyed nodes; null if the
            // flights were never built.
            flights?.Kill();
            icons.ForEach(static icon => icon.Destroy());
            cluster.Destroy();
        }
    }

    private static TweenSequence _spread(List<Node> icons)
    {
        const float SwellSeconds = 0.17f;
        var spread = Tweens.Sequence();
        foreach (var (i, icon) in icons.Index())
        {
            var place = icon.AnchoredPosition + _getPrePropPos(i, icons.Count) / 2;
            // Swelling and moving share the first 0.17 seconds, then the shrink takes 0.34, so the
            // spread lasts 0.51 in all.
            spread.Insert(0, icon.TweenScale(1.34f, SwellSeconds).Eased(Ease.Linear))
                .Insert(0, icon.TweenAnchoredPosition(place, SwellSeconds).Eased(Ease.Linear))
                .Insert(SwellSeconds, icon.TweenScale(1, 0.34f).Eased(Ease.Linear));
        }
        return spread;
    }

    private Tween _flyPreProp(Node icon, PrePropType type)
    {
        _create("effect_magic_bottle_trail", icon);
        // A rocket aims at a random bubble; if there is none, it stays in place for the shortest
        // flight and changes nothing on landing.
        var cell = type == PrePropType.Rocket ? Match.CurGrid!.GetRandomBaseBubbleInView() : null;
        var src = icon.AnchoredPosition;
        var dest = type != PrePropType.Rocket ? ShooterPoint : cell is null ? src : _worldPosToLocalPos(cell.GetPos());
        // At 700 units a second, 350 units take 0.5 seconds; the clamp takes over below 210 and
        // above 490 units.
        var seconds = Math.Clamp(Vector2.Distance(src, dest) / PrePropSpeed, 0.3f, 0.7f);
        return Tweens.Sequence()
            .Append(_curveTo(icon, dest, bow: 0.3f, seconds, Ease.InQuad))
            .Join(Tweens.Value(0, 1, seconds, t => Dwindle(Math.Max(0, t - 0.8f) * 5)).Eased(Ease.InQuad))
            .OnComplete(Land);

        void Dwindle(float share) => icon.Scaled(float.Lerp(1, 0.6f, share)).Tinted(Color.Lerp(_show_color, _hide_color, share));

        void Land()
        {
            icon.Destroy();
            _applyPreProp(type, cell);
        }
    }

    private static void _applyPreProp(PrePropType type, BubbleCell? cell)
    {
        switch (type)
        {
            case PrePropType.Ball3:
                ShootManager.Instance.ChangeMaxBuffer();
                break;
            // CurItem is read on landing, so a cell emptied during the flight is left alone.
            case PrePropType.Rocket when cell?.CurItem is { } item:
                item.Replace((ItemType)RandomMgr.Range((int)ItemType.BubbleDirLeft, (int)ItemType.BubbleDirLeftDown + 1), true);
                break;
            case PrePropType.Move3:
                Match.UseMove(-3);
                break;
            case PrePropType.Move5:
                Match.UseMove(-5);
                break;
        }
    }

    private IEnumerator<Wait> _coroutineHandleComeback()
    {
        // Read once, so that the label and the award agree. The stored value then drops by one: a
        // gift of 5 leaves 4.
        var bubbles = PlayerDataMgr.Instance.ComebackBubble;
        var icon = _create(ComebackBubblePrefab, show_pre_prop_rect);
        icon["comeback_bubble_txt"].Get<Text>().Content = $"+{bubbles}";
        yield return Wait.For(_handToShooter(icon));
        Match.UseMove(-bubbles);
        PlayerDataMgr.Instance.ComebackBubble--;
        Match.OnHandleComebackOver();
    }

    private IEnumerator<Wait> _coroutineHandleGameAd(ItemPropType type)
    {
        var icon = _create(GameAdAwardPrefab, show_pre_prop_rect);
        icon["icon"].Get<Image>().Sprite = ResRef.LoadSpriteByItemPropType(type);
        yield return Wait.For(_handToShooter(icon));
        PlayerDataMgr.Instance.AddProp(type, 1, PropChangeReason.GameAdGet);
        _props.ForEach(static prop => prop.Reset());
        // Follows AddProp and the resets, as this use is paid from the stock just added and costs
        // no move.
        ShootManager.Instance.UseProp(UIMatchProp.GetBooster(type), free: false, useMove: false);
        Match.OnHandleGameAdOver();
    }

    /// <summary>
    /// Takes over the icon and destroys it, so callers must not use it afterwards. It grows for 0.5
    /// seconds, rests for 0.5 and flies for 0.6, shrinking on the way.
    /// </summary>
    private IEnumerator<Wait> _handToShooter(Node icon)
    {
        icon.At(ShooterPoint + new Vector2(0, 450)).Scaled(0);
        try
        {
            yield return Tweens.Sequence()
                .Append(icon.TweenScale(1, 0.5f).Eased(Ease.OutBack))
                .AppendInterval(0.5f)
                .Append(_curveTo(icon, ShooterPoint, bow: 0.5f, seconds: 0.6f, Ease.Linear))
                .Join(icon.TweenScale(0, 0.6f));
        }
        finally
        {
            icon.Destroy();
        }
    }
}
