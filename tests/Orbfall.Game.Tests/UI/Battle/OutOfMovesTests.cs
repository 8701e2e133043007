/*
 * Checks the offer that opens when a match runs out of moves, with its ways to go on, its price
 * and what declining it leads to. RunOut starts a match, sets the coins, applies the test's own
 * preparation and spends the last move, so a test begins with the AddMoves window open. Videos and
 * purchases stay pending until the test finishes them on _host, which lets it place other taps in
 * between. Count then reads the stock, after Claim where an award window has to be closed first.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

public class OutOfMovesTests
{
    private const string Panel = "main_rect/bg_img";
    private const string Cross = $"{Panel}/tittle_img/close_btn";

    /// <summary>
    /// Offered lists the visible buttons in this order, so the expected strings of the tests must
    /// keep to it.
    /// </summary>
    private static readonly string[] Buttons = ["free_addmove_btn", "addmove_btn", "ad_btn", "pay_btn"];

    private readonly ScriptedHost _host = new();

    /// <summary>
    /// Without a video, level 19 still offers ad_btn while level 20 offers pay_btn in its place. In
    /// the last row two tickets of each kind are granted and both ReviveTickets remain, so the
    /// LimitRevive is spent first.
    /// </summary>
    [Theory]
    [InlineData(24, 1, "", "addmove_btn ad_btn", "addmove_btn", 5, 0, 0)]
    [InlineData(24, 1, "", "addmove_btn ad_btn", "ad_btn", 3, 100, 0)]
    [InlineData(19, 0, "", "addmove_btn ad_btn", "ad_btn", 3, 100, 0)]
    [InlineData(20, 0, "", "addmove_btn pay_btn", "pay_btn", 5, 100, 0)]
    [InlineData(24, 1, "ReviveTicket", "free_addmove_btn", "free_addmove_btn", 5, 100, 1)]
    [InlineData(24, 1, "ReviveTicket LimitRevive", "free_addmove_btn", "free_addmove_btn", 5, 100, 2)]
    public void Each_revive_gives_its_moves_for_its_price(
        int level, int videos, string props, string offered, string tapped, int moves, int coinsLeft, int ticketsLeft)
    {
        _host.Results["HasVideo"] = videos;
        using var game = RunOut(level, coins: 100, player => props.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList()
            .ForEach(prop => player.AddProp(Enum.Parse<ItemPropType>(prop), 2, PropChangeReason.None)));
        Assert.Equal(offered, Offered(game));

        game.Tap(UIID.AddMoves, $"{Panel}/{tapped}");
        // What the tap asked of the host decides what is finished, so the same body serves coins,
        // tickets, videos and purchases.
        if (_host.CallsTo("PlayVideo").Any())
            _host.FinishVideo();
        if (_host.CallsTo("BuyCoins").Any())
            _host.CompletePurchase();
        game.WaitForClose(UIID.AddMoves);
        game.Settle();

        Assert.Equal((moves, coinsLeft, ticketsLeft), (game.Match.Moves, Count(Coin), Count(ReviveTicket)));
        // One more shot proves that the match really plays on and that the new moves are spent as
        // usual.
        Miss(game);
        Assert.Equal(moves - 1, game.Match.Moves);
    }

    [Fact]
    public void The_second_revive_costs_double_and_brings_a_bomb_and_there_is_no_third()
    {
        using var game = RunOut(coins: 350);
        var bombs = Count(MatchPropBomb);
        game.Tap(UIID.AddMoves, $"{Panel}/addmove_btn");
        // Granted after the first revive, yet the second offer lists no free button: a ticket does
        // not serve there.
        game.Player.AddProp(ReviveTicket, 1, PropChangeReason.None);
        UseUpMoves(game);
        Assert.Equal("addmove_btn pay_btn", Offered(game));

        game.Tap(UIID.AddMoves, $"{Panel}/addmove_btn");
        game.Advance(2);

        Assert.True(game.HasLoaded("item_prop_bomb"));
        // The first revive takes 100 and the second 200, so 350 leaves 50. The bomb comes ready to
        // fire and not out of the stock, whose count stays the same.
        Assert.Equal((50, bombs), (Count(Coin), Count(MatchPropBomb)));
        game.Match.Moves = 1;
        // The shot is part of the condition, so it is repeated at each check until the match has
        // ended.
        game.RunUntil(() =>
        {
            Miss(game);
            return game.Match.State == MatchState.End;
        });
        Assert.False(game.IsOpen(UIID.AddMoves) || game.Match.HasWin);
    }

    [Fact]
    public void Too_few_coins_lead_to_the_store_and_take_nothing()
    {
        using var game = RunOut(coins: 99);
        var visits = MatchWatch.Intercept(UIID.Shop);

        game.Tap(UIID.AddMoves, $"{Panel}/addmove_btn");

        // The store's opening is intercepted, and just its arguments are checked. The offer stays
        // open behind it with nothing taken.
        Assert.Equal(["G0", "Revive"], Assert.Single(visits));
        Assert.Equal((99, 0, true), (Count(Coin), game.Match.Moves, game.IsOpen(UIID.AddMoves)));
    }

    [Fact]
    public void A_revive_paid_while_the_offer_slides_away_becomes_a_ticket()
    {
        _host.Results["HasVideo"] = 0;
        using var game = RunOut();
        // The purchase is begun first, the window is then closed, and the payment arrives last.
        // The moves can no longer be given, so the player gets a ticket instead.
        game.Tap(UIID.AddMoves, $"{Panel}/pay_btn");
        game.Tap(UIID.AddMoves, Cross);

        _host.CompletePurchase();
        game.RunUntil(() => game.Match.State == MatchState.End);
        Claim(game);

        Assert.Equal((0, 1), (game.Match.Moves, Count(ReviveTicket)));
    }

    [Fact]
    public void The_first_close_warns_of_what_was_collected_and_the_second_loses()
    {
        using var game = RunOut();
        (game.Player.ActivityCollectState, game.Match.ActivityCollectCount) = (CycleState.Running, 7);

        game.Tap(UIID.AddMoves, Cross);
        // This tap follows the first at once and must not count as the second refusal: a second
        // later the warning is still up and RefuseAddMoveTimes is 0. The third tap loses.
        game.Tap(UIID.AddMoves, Cross);
        game.Advance(1);
        Assert.Equal("7", game.TextOf(UIID.AddMoves, $"{Panel}/pages/collect_content_rect/collect_item_img/collect_count_txt"));
        Assert.Equal(0, game.Player.RefuseAddMoveTimes);

        game.Tap(UIID.AddMoves, Cross);
        game.RunUntil(() => game.Match.State == MatchState.End);
        Assert.Equal(1, game.Player.GetLevelFailTimes(game.Match.CurLevel));
    }

    /// <summary>
    /// While locked, one earlier refusal is enough. Once unlocked it takes two, fewer than 5
    /// showings, and enough time since the last one: 11 minutes pass and 9 do not.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 11, false)]
    [InlineData(false, 1, 0, 0, true)]
    [InlineData(true, 1, 1, 11, false)]
    [InlineData(true, 2, 4, 11, true)]
    [InlineData(true, 2, 4, 9, false)]
    [InlineData(true, 2, 5, 11, false)]
    public void Declining_loses_the_level_now_and_then_after_a_last_chance(
        bool isUnlocked, int refusals, int showings, int minutesSinceLast, bool isOffered)
    {
        using var game = RunOut();
        (game.Player.UnlockDontGiveUp, game.Player.RefuseAddMoveTimes, game.Player.PopDontGiveUpTimes) = (isUnlocked, refusals, showings);
        // Stamps the present time, so the clock has to be moved on afterwards for minutesSinceLast
        // to hold.
        game.Player.SetPopGiftTime();
        game.Clock.Advance(TimeSpan.FromMinutes(minutesSinceLast));

        game.Tap(UIID.AddMoves, Cross);
        Assert.Equal(isOffered, game.IsOpen(UIID.DontGiveUp));
        if (isOffered)
            game.Tap(UIID.DontGiveUp, "main_rect/close_btn");
        game.RunUntil(() => game.Match.State == MatchState.End);

        Assert.False(game.IsOpen(UIID.AddMoves));
        // A showing sets the refusals back to 0 and adds to the showings. Without one, the refusal
        // is added and the showings stay.
        Assert.Equal(isOffered ? (0, showings + 1) : (refusals + 1, showings), (game.Player.RefuseAddMoveTimes, game.Player.PopDontGiveUpTimes));
    }

    [Fact]
    public void The_last_chance_bundle_pays_for_a_revive()
    {
        // One earlier refusal makes the next one bring up the last chance.
        using var game = RunOut(coins: 0, prepare: player => player.RefuseAddMoveTimes = 1);
        var bombs = Count(MatchPropBomb);
        game.Tap(UIID.AddMoves, Cross);

        game.Tap(UIID.DontGiveUp, "main_rect/buy_btn");
        _host.CompletePurchase();
        Claim(game);
        game.Tap(UIID.AddMoves, $"{Panel}/addmove_btn");

        // From 0 coins, 100 are left after a revive at 100, so the bundle brought 200 along with
        // the bomb.
        Assert.Equal((100, bombs + 1, 5), (Count(Coin), Count(MatchPropBomb), game.Match.Moves));
    }

    [Fact]
    public void The_gift_under_the_offer_is_granted_once_and_then_leaves()
    {
        // The gift is set up in prepare because the offer is already open when RunOut returns.
        using var game = RunOut(coins: 0, prepare: player => (player.GiftHideTime, player.CurGiftIndex) = (Time.Now.AddHours(1), 2));
        var rockets = Count(PropPreRocket);

        game.Tap(UIID.AddMoves, "bottom_rect/bottom_award_img/bottom_award_buy_btn");
        _host.CompletePurchase();
        Claim(game);

        Assert.Equal((1800, rockets + 2), (Count(Coin), Count(PropPreRocket)));
        Assert.True(game.IsOpen(UIID.AddMoves) && !game.Find(UIID.AddMoves, "bottom_rect").Active);
    }

    [Theory]
    [InlineData(5, "So close!\nBubbles left: 5")]
    [InlineData(6, "Clear all the bubbles!")]
    public void The_offer_counts_the_last_few_goal_items(int left, string words)
    {
        using var game = BattleScreen.Play();
        // Set before the window opens. At 5 the words give the number, and at 6 they fall back to
        // the general goal.
        game.Match.CollectCount = left;

        game.Open(UIID.AddMoves, GameDifficulty.Normal, 1);

        Assert.Equal(words, game.TextOf(UIID.AddMoves, $"{Panel}/pages/normal_content_rect/goal_desc_txt"));
    }

    private static int Count(ItemPropType prop) => PlayerDataMgr.Instance.GetPropCount(prop);

    private static string Offered(TestGame game) => string.Join(' ', Buttons.Where(name => game.Find(UIID.AddMoves, $"{Panel}/{name}").Active));

    private static void Miss(TestGame game)
    {
        game.TapAt(new Vector2(120, 900));
        game.Settle();
    }

    /// <summary>
    /// Waits for an earlier offer to close first, or the last wait could be met by the old window.
    /// Setting Moves to 1 makes a single miss enough, whatever the level or a revive gave.
    /// </summary>
    private static void UseUpMoves(TestGame game)
    {
        game.WaitForClose(UIID.AddMoves);
        game.Settle();
        game.Match.Moves = 1;
        Miss(game);
        game.WaitForOpen(UIID.AddMoves);
    }

    /// <summary>
    /// Closes the award window and waits until Grants is idle, so that the stock is read after the
    /// award has been booked.
    /// </summary>
    private static void Claim(TestGame game)
    {
        game.WaitForOpen(UIID.GetAward);
        game.Advance(3);
        game.Tap(UIID.GetAward, "close_btn");
        game.RunUntil(() => !Grants.IsBusy);
        game.Step(2);
    }

    /// <summary>
    /// The coins are set through a difference, which may be negative. The preparation comes after
    /// them and before the last move is spent, so it is in place when the offer opens. The caller
    /// disposes of the game.
    /// </summary>
    private TestGame RunOut(int level = 24, int coins = 100, Action<PlayerDataMgr>? prepare = null)
    {
        var game = BattleScreen.Play(lastLevel: level, host: _host);
        game.Player.AddProp(Coin, coins - Count(Coin), PropChangeReason.None);
        prepare?.Invoke(game.Player);
        UseUpMoves(game);
        return game;
    }
}
