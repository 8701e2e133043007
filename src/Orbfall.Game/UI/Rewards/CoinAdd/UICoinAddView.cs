/*
 * Plays the coin flight on a pool of twelve plain and twelve animated coins made in `OnInit`,
 * which must therefore run before `ShowCoinAdd`. That method lifts the counter into this window,
 * winds it back to the balance before the grant and schedules one tween per coin in `_flight`;
 * each landing adds its share. `OnClose` ends the flight at any stage, returns the counter and
 * lets it show the saved balance.
 */
namespace Orbfall.Game;

/// <summary>Flies coins that have been granted already to a counter, and closes when the last one has landed.</summary>
internal sealed class UICoinAddView : UiCoinAddViewBase, IUpdatable
{
    private const int max_coins = 12;
    private const float CoinInterval = 0.1f;
    private const float FlightTime = 0.8f;

    private readonly List<Node> _coins = [];
    private readonly List<Node> _animate_coins = [];
    private readonly List<float> _coin_offset = [];
    private TweenSequence? _flight;
    private CounterLift? _lift;

    private static int SavedCoins => PlayerDataMgr.Instance.GetPropCount(ItemPropType.Coin);

    /// <summary>The coin counter of a window, if that is open and has one.</summary>
    public static UIAddPropComp? CounterOf(UIID window) => UIMgr.Instance.GetCtrl(window) is { IsOpen: true } ctrl
        ? ctrl.GetView()?.Node.GetComponentsInChildren<UIAddPropComp>().FirstOrDefault(comp => comp.Node.Name == "coin_btn")
        : null;

    public override void OnInit()
    {
        for (var i = 0; i < max_coins; i++)
        {
            // Spreads the starting points in pairs around the centre: 0, 0, -10, 10, -20, 20 and
            // so on up to 50.
            _coin_offset.Add((i % 2 == 0 ? -10 : 10) * (i / 2));
            _coins.Add(coin_rect.Attach(CoinAddTemplate.PlainCoin()));
            _animate_coins.Add(coin_rect.Attach(CoinAddTemplate.AnimatedCoin()));
        }
    }

    public void ShowCoinAdd(Vector2 fromScreenPos, int coins, Node? target, bool anim)
    {
        // Without a target the store's counter goes before that of the main screen.
        var counter = target is null ? CounterOf(UIID.Shop) ?? CounterOf(UIID.Main) : target.GetComponent<UIAddPropComp>();
        if (coins <= 0 || counter is null)
        {
            Close();
            return;
        }

        _lift = new CounterLift(counter, ui_rect);
        // The coins are in the balance already: with 500 saved and 30 flying, the counter starts
        // at 470.
        counter.SetData(ItemPropType.Coin, Math.Max(0, SavedCoins - coins));
        var from = UIViewRoot.Instance.UICamera.ScreenToLocal(coin_rect, fromScreenPos);
        var to = coin_rect.ToLocal(counter.PropImg.Node.Position);
        _flight = Tweens.Sequence().OnComplete(Close);
        if (anim)
            Utils.ShuffleList(_coin_offset, false);
        for (var i = 0; i < Math.Min(coins, max_coins); i++)
        {
            // The remainder goes to the first coins: 30 coins make six shares of 3 and six of 2,
            // while 5 coins fly as five shares of 1.
            var share = coins / max_coins + (i < coins % max_coins ? 1 : 0);
            var flight = anim ? _flyAnimated(_animate_coins[i], _coin_offset[i], from, to) : _flyPlain(_coins[i], from, to);

            // A refresh in mid-flight may have shown the new balance already.
            flight.OnComplete(() => counter.PlayAddProp(Math.Min(share, SavedCoins - counter.Count)));
            _flight.Insert(i * CoinInterval, flight);
        }
    }

    public void Update()
    {
        if (_lift is { HasWindowClosed: true })
            Close();
    }

    // Every way out passes here: the last coin, the closing of the counter's window, a scene load.
    public override void OnClose()
    {
        // Killing the sequence leaves coins wherever they were, so all of them are hidden by hand.
        _flight?.Kill();
        foreach (var coin in coin_rect.Children)
            coin.Active = false;
        if (_lift is not { } lift)
            return;

        // Cleared before the counter goes back, so a further close can't restore it twice.
        _lift = null;
        lift.PutBack();
        lift.Counter.ShowSaved();

        // A counter under the one that was aimed at has missed the flight.
        ZEventSystem.Dispatch(EventConst.OnRefreshCoin);
    }

    private static Tween _flyAnimated(Node coin, float offset, Vector2 from, Vector2 to)
    {
        var start = from + new Vector2(offset + Chance.Range(-10, 10), Chance.Range(-20, 20));
        // The curve bends through a point 35% of the way across and 200 units below the starting
        // height.
        var control = new Vector2(float.Lerp(start.X, to.X, 0.35f), from.Y - 200);
        var face = coin["coin"].Get<Image>();
        (coin.LocalPosition, coin.Scale, face.Alpha, coin.Active) = (start, Vector2.Zero, 0, true);
        return Tweens.Sequence()
            .InsertCallback(0, () => coin.Get<ClipPlayer>().Play(CoinAddTemplate.SpinClip, loop: true))
            .Insert(0, face.TweenAlpha(1, 0.4f).Eased(Ease.Linear))
            .Insert(0, coin.TweenScale(1, 0.4f).Eased(Ease.Linear))
            .Insert(0.5f, _follow(coin, start, control, to).Eased(Ease.InCubic));
    }

    private static Tween _flyPlain(Node coin, Vector2 from, Vector2 to)
    {
        // Adds a perpendicular of equal length to the way: for (0, 500) the control point lies at
        // (150, 150) from the start.
        var way = to - from;
        return _follow(coin, from, from + 0.3f * (way + new Vector2(way.Y, -way.X)), to).Eased(Ease.Linear);
    }

    /// <summary>
    /// Showing the coin on each step keeps it hidden until its own turn in the sequence comes.
    /// </summary>
    private static Tween _follow(Node coin, Vector2 start, Vector2 control, Vector2 end) => Tweens
        .Value(0, 1, FlightTime, t => (coin.LocalPosition, coin.Active) = (Utils.GetBezierPosition(t, start, control, end), true))
        .OnComplete(() => coin.Active = false);
}
