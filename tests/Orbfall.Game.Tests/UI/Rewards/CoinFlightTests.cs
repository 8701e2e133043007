/*
 * Checks the flight of coins into a counter: how the number rolls up, how long it takes, and that
 * the counter returns to its place afterwards. The constructor puts a counter into an open
 * purchase window, and Fly adds the coins to the stock before starting the flight.
 * CountsUntilLanded then runs the game while noting the numbers shown, and AssertBackInPlace
 * compares the counter with its starting layout.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public sealed class CoinFlightTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly Node _home;
    private readonly UIAddPropComp _counter;

    public CoinFlightTests()
    {
        _game.Open(UIID.BuyProp, ItemPropType.MatchPropBomb);
        // The scale, offset and sibling index differ from plain defaults, so a counter that is put
        // back carelessly shows up in AssertBackInPlace.
        _home = _game.Find(UIID.BuyProp, "main_rect").Scaled(0.8f);
        _counter = _home.Attach(Kit.Counter().Anchored(Anchor.TopLeft).At(30, -40)).Get<UIAddPropComp>();
        _counter.Node.SiblingIndex = 1;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(5, true, 1.7f, "100 101 102 103 104 105")]
    [InlineData(25, false, 1.9f, "100 103 105 107 109 111 113 115 117 119 121 123 125")]
    public void Each_coin_rolls_the_counter_up_by_its_share(int coins, bool isAnimated, float seconds, string counts)
    {
        Fly(coins, isAnimated);
        var start = Time.Elapsed;

        Assert.Equal(counts, string.Join(' ', CountsUntilLanded()));
        Assert.Equal(seconds, Time.Elapsed - start, 0.04);
        AssertBackInPlace(100 + coins);
    }

    [Fact]
    public void A_refresh_in_mid_flight_does_not_count_the_coins_twice()
    {
        Fly(10);
        // The saved stock already holds the 10 coins, so the counter jumps to 110 and the coins
        // still in the air must add nothing.
        _counter.ShowSaved();

        Assert.Equal([110], CountsUntilLanded());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_counter_goes_back_when_its_window_closes_or_a_scene_loads(bool loadsScene)
    {
        Fly(10);
        _game.Advance(1.42f);
        // By now the counter has been moved out of its window, which is the state that the
        // interruption has to undo.
        Assert.NotSame(_home, _counter.Node.Parent);

        if (loadsScene)
            _game.LoadScene(SceneType.Main);
        else
            UIMgr.Instance.DirectClose(UIID.BuyProp);
        _game.Step();

        Assert.False(_game.IsOpen(UIID.CoinAdd));
        // Running on shows that nothing left over from the flight moves the counter later.
        _game.Advance(2);
        AssertBackInPlace(110);
    }

    [Fact]
    public void A_flight_with_no_coins_or_no_counter_closes_at_once()
    {
        Fly(0);
        Assert.False(_game.IsOpen(UIID.CoinAdd));

        // Here the window's own rect is passed where Fly passes the counter's node.
        UIMgr.Instance.Open(UIID.CoinAdd, Vector2.Zero, 5, _home);
        Assert.False(_game.IsOpen(UIID.CoinAdd));
    }

    [Fact]
    public void Granted_coins_fly_to_the_main_screen_whose_counter_also_follows_a_booster_purchase()
    {
        var counter = UICoinAddView.CounterOf(UIID.Main)!;
        Grants.Give([new(ItemPropType.Coin, 250)], PropChangeReason.ShopGet);
        // The coins are granted already, but the counter keeps showing 100 until they land.
        Assert.Equal((true, 100), (_game.IsOpen(UIID.CoinAdd), counter.Count));
        _game.WaitForClose(UIID.CoinAdd);
        Assert.Equal("350", counter.CoinTxt.Content);

        _game.Tap(UIID.BuyProp, "main_rect/buy_btn");
        // The booster costs 300, so 350 drops to 50.
        Assert.Equal("50", counter.CoinTxt.Content);
    }

    private void Fly(int coins, bool isAnimated = true)
    {
        _game.Player.AddProp(ItemPropType.Coin, coins, PropChangeReason.None);
        UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.ScreenCenter, coins, _counter.Node, isAnimated);
    }

    private List<int> CountsUntilLanded()
    {
        var counts = new List<int>();
        _game.RunUntil(() =>
        {
            counts.Add(_counter.Count);
            return !_game.IsOpen(UIID.CoinAdd);
        });
        // Sampling on each check repeats numbers; Distinct keeps the first of each in order of
        // appearance.
        return [.. counts.Distinct()];
    }

    private void AssertBackInPlace(int coins)
    {
        var node = _counter.Node;
        Assert.Equal((_home, 1), (node.Parent, node.SiblingIndex));
        Assert.Equal((new Vector2(30, -40), Vector2.One), (node.AnchoredPosition, node.Scale));
        Assert.Equal(Utils.Grouped(coins), _counter.CoinTxt.Content);
    }
}
