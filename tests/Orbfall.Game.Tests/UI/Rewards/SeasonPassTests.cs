/*
 * Checks the season pass: medals that fill task after task, a free and a premium award for each
 * task, the purchase of the premium track and the end of the season. The start callback sets the
 * player's season state, opening the season window turns pending medals into progress, and the
 * tests then claim awards or complete a purchase through the scripted host. Claims and purchases
 * are also cut off by a restart at many different frames, to show that each is paid once. Claim
 * buttons are read through their scale, where 1 means shown and 0 hidden.
 */
using Orbfall.Tools;
using static Orbfall.Game.ItemPropType;
using static Orbfall.Game.Tests.SeasonRig;

namespace Orbfall.Game.Tests;

public class SeasonPassTests
{
    /// <summary>
    /// Enough medals to finish all 25 tasks from an untouched season.
    /// </summary>
    private const int AllMedals = 508;

    /// <summary>
    /// Sums of the free awards over all 25 tasks. They are compared as a whole dictionary, so a
    /// gain of a type not listed here fails the test too.
    /// </summary>
    private static readonly Dictionary<ItemPropType, int> FreeTrack = new()
    {
        [Coin] = 190,
        [MatchPropBomb] = 6,
        [MatchPropSame] = 5,
        [MatchPropRocket] = 3,
        [MatchPropHorizon] = 3,
        [PropPreBall3] = 2,
        [PropPreMove3] = 1,
    };

    /// <summary>
    /// Needs the same keys as FreeTrack, because the combined total looks up each free key here: a
    /// missing one throws, and an extra one would be left out of the sum.
    /// </summary>
    private static readonly Dictionary<ItemPropType, int> PremiumTrack = new()
    {
        [Coin] = 1000,
        [MatchPropBomb] = 6,
        [MatchPropSame] = 6,
        [MatchPropRocket] = 3,
        [MatchPropHorizon] = 4,
        [PropPreBall3] = 3,
        [PropPreMove3] = 3,
    };

    private readonly ScriptedHost _host = new();

    [Fact]
    public void A_bought_pass_and_a_whole_season_of_medals_pay_both_tracks_and_end_the_season()
    {
        using var game = Start(_host, player => player.SetSeasonShowCount(Normal, AllMedals));
        game.OpenSeason();
        // The tasks count from 0 to 24, so 25 means that the last one is done.
        Assert.Equal(25, game.Player.GetSeasonTaskIndex(Normal));
        Assert.True(game.Season().collect_pro_desc_txt.Node.Active);

        game.Tap(UIID.Season, "main_rect/get_premium_btn");
        _host.CompletePurchase();
        game.Step(2);
        Assert.False(game.Season().get_premium_btn.Active);
        Assert.Equal(48, (game.Player.GetLimitPropEndTime(LimitDoubleMedal) - Time.Now).TotalHours, 0.1);

        // The stock is taken after the purchase, so the difference holds only what the two tracks
        // pay.
        var before = game.Stock();
        for (var task = 0; task < 25; task++)
        {
            game.Claim(task, free: true);
            game.Claim(task, free: false);
        }

        // Adds the tracks type by type; coins, for example, must grow by 190 + 1000 = 1190.
        Assert.Equal(FreeTrack.ToDictionary(pair => pair.Key, pair => pair.Value + PremiumTrack[pair.Key]), game.GainsSince(before));
        game.Tap(UIID.Season, "main_rect/close_btn");
        game.WaitForClose(UIID.Season);
        // The season ends when the window closes after the last claim. The pass goes with it, and
        // so does the double medal time, though most of its 48 hours were left.
        Assert.Equal((CycleState.Closed, false, false), (game.Player.GetSeasonState(Normal), game.Player.GetSeasonPremium(Normal),
            game.Main.season_btn.Active));
        Assert.True(game.Player.IsLimitProOutOfTime(LimitDoubleMedal));
    }

    [Fact]
    public void The_free_track_pays_on_its_own_and_leaves_the_season_running()
    {
        using var game = Start(_host, player => player.SetSeasonShowCount(Normal, AllMedals));
        game.OpenSeason();
        var list = game.Find(UIID.Season, Tasks).Children.Where(node => node.Active).ToArray();
        // A separator stands between neighbouring tasks, so there is one fewer than there are
        // tasks.
        Assert.Equal((25, 24), (list.Count(node => node.Name == "season_node"), list.Count(node => node.Name == "separator")));

        var before = game.Stock();
        for (var task = 0; task < 25; task++)
        {
            game.Claim(task, free: true);
            // Without the pass the premium button stays hidden, even for a task whose free award
            // has just been claimed.
            Assert.Equal(0, game.Row(task).PremiumClaimBtn.Scale.X);
        }

        Assert.Equal(FreeTrack, game.GainsSince(before));
        game.TapAt(new Vector2(5, 5));
        game.WaitForClose(UIID.Season);
        Assert.Equal(CycleState.Running, game.Player.GetSeasonState(Normal));
    }

    /// <summary>
    /// In the first row 10 medals end at task 2 with 2 over, so the first two tasks took 8. In the
    /// second, 2 more on top of 2 make 4, which isn't enough to finish task 1. The third has
    /// nothing pending and must change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 2, 2)]
    [InlineData(1, 2, 2, 1, 4)]
    [InlineData(0, 0, 0, 0, 0)]
    public void Pending_medals_fill_task_after_task(int task, int count, int pending, int endTask, int endCount)
    {
        using var game = Start(_host, player =>
        {
            // Medals are pending when the show count runs ahead of the count; the window has to
            // bring both to the same number.
            player.SetSeasonTaskIndex(Normal, task);
            player.SetSeasonCount(Normal, count);
            player.SetSeasonShowCount(Normal, count + pending);
        });
        game.OpenSeason();

        Assert.Equal((endTask, endCount, endCount), (game.Player.GetSeasonTaskIndex(Normal), game.Player.GetSeasonCount(Normal),
            game.Player.GetSeasonShowCount(Normal)));
        var score = DataMgr.Instance.GetCurrentSeasonTask(Normal)!.Score;
        Assert.Equal($"{endCount}/{score}", game.TextOf(UIID.Season, "main_rect/collect_pro_btn/collect_pro_bg/collect_pro_txt"));
        Assert.Equal($"{endTask + 1}", game.TextOf(UIID.Season, "main_rect/collect_pro_btn/task_bg/task_txt"));
        // Each task before the current one can be claimed, and the current one can't. When no task
        // was finished the range is empty and this line checks nothing.
        Assert.All(Enumerable.Range(0, endTask), reached => Assert.Equal(1, game.Row(reached).FreeClaimBtn.Scale.X));
        Assert.Equal(0, game.Row(endTask).FreeClaimBtn.Scale.X);
    }

    [Fact]
    public void A_drag_that_starts_on_an_award_scrolls_the_track_and_claims_nothing()
    {
        using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 3));
        game.OpenSeason();
        var (list, before) = (game.Season().tasks_rect, game.Stock());
        var start = list.AnchoredPosition.Y;
        // Tasks 0 to 2 are reached, so the drag begins right on a button that a tap would claim.
        var from = game.Row(2).FreeClaimBtn.WorldBounds.Center;

        game.Drag(from, from + new Vector2(0, 300), frames: 20);
        game.Advance(1);

        // Most of the 300 units dragged must show up as scrolling; the margin allows for the part
        // lost before the drag takes hold.
        Assert.True(list.AnchoredPosition.Y > start + 200);
        Assert.Equal(before, game.Stock());
    }

    [Fact]
    public void A_pass_paid_for_after_its_window_closed_is_given_once()
    {
        using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 3));
        game.OpenSeason();
        // The payment starts here but is answered only after the window has closed, so the pass
        // has to be given without the window's help.
        game.Tap(UIID.Season, "main_rect/get_premium_btn");
        game.Tap(UIID.Season, "main_rect/close_btn");
        game.WaitForClose(UIID.Season);
        _host.CompletePurchase();
        game.Step(2);

        Assert.True(game.Player.GetSeasonPremium(Normal));
        Assert.Equal(1, game.Player.GetPremiumBuyCount(Normal));
        Assert.Equal(48, (game.Player.GetLimitPropEndTime(LimitDoubleMedal) - Time.Now).TotalHours, 0.1);

        game.OpenSeason();
        // The same three values that the next test reads before and after its purchase: button
        // shown, lock gone, and the time label at 45 instead of 85.
        Assert.Equal((1f, false, 45f), (game.Row(2).PremiumClaimBtn.Scale.X, game.Row(2).Lock.Active,
            game.Season().time_left_rect.AnchoredPosition.Y));
    }

    [Fact]
    public void A_pass_bought_in_the_open_window_unlocks_the_reached_awards_at_once()
    {
        using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 3));
        game.OpenSeason();
        Assert.Equal((0f, true, 85f), (game.Row(2).PremiumClaimBtn.Scale.X, game.Row(2).Lock.Active,
            game.Season().time_left_rect.AnchoredPosition.Y));

        game.Tap(UIID.Season, "main_rect/get_premium_btn");
        _host.CompletePurchase();
        game.Step(2);

        Assert.Equal((1f, false, 45f, 1), (game.Row(2).PremiumClaimBtn.Scale.X, game.Row(2).Lock.Active,
            game.Season().time_left_rect.AnchoredPosition.Y, game.Player.GetPremiumBuyCount(Normal)));
        // Index 3 is the task still in progress, so buying the pass doesn't open its premium
        // award.
        Assert.Equal(0, game.Row(3).PremiumClaimBtn.Scale.X);
        Assert.Equal(48, (game.Player.GetLimitPropEndTime(LimitDoubleMedal) - Time.Now).TotalHours, 0.1);
    }

    [Fact]
    public void The_pass_is_not_on_sale_once_the_season_is_over()
    {
        using var game = Start(_host);
        game.OpenSeason();
        Assert.True(game.Season().get_premium_btn.Active);

        // The window stays open while the season runs out, so it has to withdraw the offer itself
        // within the 70 frames that follow.
        game.Clock.Advance(TimeSpan.FromDays(31));
        game.Step(70);
        Assert.False(game.Season().get_premium_btn.Active);
        Assert.Equal("00:00", game.TextOf(UIID.Season, "main_rect/time_left_rect/time_left_txt"));
    }

    /// <summary>
    /// Tasks 0 to 2 are reached and the free award of task 1 is already taken. Task 1 is therefore
    /// collected on the free side and needs the pass on the premium side; task 5 needs medals, and
    /// on the premium side the pass as well, unless it has been bought.
    /// </summary>
    [Theory]
    [InlineData(1, true, false, "SeasonCollectedDesc")]
    [InlineData(5, true, false, "SeasonCollectDesc")]
    [InlineData(1, false, false, "SeasonBuyDesc")]
    [InlineData(5, false, false, "SeasonCollectAndBuyDesc")]
    [InlineData(5, false, true, "SeasonCollectDesc")]
    public void A_tap_on_an_award_that_cannot_be_claimed_explains_it(int task, bool free, bool bought, string key)
    {
        using var game = Start(_host, player =>
        {
            player.SetSeasonTaskIndex(Normal, 3);
            player.SetSeasonAwardState(Normal, 1, free: true);
            player.SetSeasonPremium(Normal, bought);
        });
        game.OpenSeason();
        var before = game.Stock();

        // The tap goes to the award itself and not to its claim button.
        game.TapAward(task, free, claimButton: false);
        game.Advance(0.3f);

        var view = game.Season();
        Assert.Equal(LanguageMgr.Instance.GetText(key), view.ui_awrd_detail_desc_txt.Content);
        // The bubble is mirrored for the free side by a horizontal scale of -1, and its root is
        // shown at scale one.
        Assert.Equal((Vector2.One, free ? -1 : 1), (view.ui_award_detail_root_rect.Scale, view.ui_award_detail_rect.Scale.X));
        Assert.Equal(before, game.Stock());
        Assert.Empty(_host.CallsTo("BuyCoins"));

        // A press anywhere else puts the bubble away, even when it lands on another button.
        game.Press(game.Main.coin_btn.Node.WorldBounds.Center);
        game.Release();
        Assert.Equal(Vector2.Zero, view.ui_award_detail_root_rect.Scale);
    }

    /// <summary>
    /// With the task index at 2 neither box is reached, so a tap shows the contents instead of
    /// claiming them.
    /// </summary>
    [Theory]
    [InlineData(4, false, 215, 125)]
    [InlineData(24, true, 305, 125)]
    public void A_box_shows_its_contents_in_its_bubble(int task, bool free, float width, float height)
    {
        using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 2));
        game.OpenSeason();
        game.TapAward(task, free, claimButton: false);
        game.Advance(0.3f);

        var view = game.Season();
        var contents = free ? DataMgr.Instance.GetCurrentSeasonCycle(Normal)!.Tasks[task].BoxAwardsFree! :
            DataMgr.Instance.GetCurrentSeasonCycle(Normal)!.Tasks[task].BoxAwards!;
        var shown = view.ui_award_detail_root_rect.GetComponentsInChildren<UIItemPropInfo>().Where(item => item.Node.Active);
        // The type, the number and the order of the cells must all match the season data.
        Assert.Equal(contents.Select(prop => (prop.Type, prop.Num)), shown.Select(item => (item.PropType, item.PropNum)));
        Assert.Equal(new Vector2(width, height), view.bubble_rect.SizeDelta);
        Assert.False(view.ui_awrd_detail_desc_txt.Node.Active);
    }

    [Fact]
    public void Claimed_coins_fly_from_their_icon_and_a_booster_rises_from_its_own()
    {
        using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 3));
        game.OpenSeason();
        var coins = game.Player.GetPropCount(Coin);

        game.TapAward(0, free: true);
        Assert.True(game.IsOpen(UIID.CoinAdd));
        // The balance grows at once with the tap, while the counter on the main screen is checked
        // only after the coin flight has closed.
        Assert.Equal(coins + 10, game.Player.GetPropCount(Coin));
        game.WaitForClose(UIID.CoinAdd);
        Assert.Equal(coins + 10, game.Main.coin_btn.Count);

        // On a reached task a tap on the award itself claims it too, without going through the
        // claim button.
        game.TapAward(2, free: true, claimButton: false);
        var label = game.Find(UIID.Season, "show_award_root_rect").GetComponentsInChildren<UIItemPropInfo>().First();
        Assert.Equal((MatchPropSame, 1, 1f), (label.PropType, label.PropNum, label.Node.Get<CanvasGroup>().Alpha));
        game.Advance(1.1f);
        Assert.Equal(0, label.Node.Get<CanvasGroup>().Alpha);
        Assert.True(game.Row(2).FreeAwardMark.Active);
    }

    [Fact]
    public void A_claimed_box_is_granted_before_its_window_shows_it()
    {
        using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 10));
        game.OpenSeason();
        var before = game.Stock();

        game.TapAward(9, free: true);

        Assert.True(game.IsOpen(UIID.GetExtendBox));
        // Read while the box window is still open and before its claim button is tapped, so the
        // window only shows what has already been paid.
        Assert.Equal((20, 1), (game.Player.GetPropCount(Coin) - before[Coin], game.Player.GetPropCount(MatchPropSame) - before[MatchPropSame]));
        Assert.True(game.Player.GetSeasonAwardState(Normal, 9, free: true));
        game.Tap(UIID.GetExtendBox, "claim_btn");
        game.WaitForClose(UIID.GetExtendBox);
        // The coin flight starts after the box window closes; only then does the counter catch up
        // with the balance.
        game.WaitForOpen(UIID.CoinAdd);
        game.WaitForClose(UIID.CoinAdd);
        Assert.Equal(before[Coin] + 20, game.Main.coin_btn.Count);
    }

    [Fact]
    public void Quitting_at_any_frame_of_a_claim_neither_loses_it_nor_pays_it_twice()
    {
        // Cuts the claim at every third frame from 0 to 147, fifty passes in all, each with a new
        // game.
        for (var frames = 0; frames < 150; frames += 3)
        {
            using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 10));
            game.OpenSeason();
            var before = game.Stock();
            game.TapAward(9, free: true);
            game.Step(frames);

            game.Restart();
            game.SkipChain();
            // Either outcome of the quit is allowed, as long as the claimed mark and the coins
            // agree: marked with 20 coins, or unmarked with none. An unmarked award is then
            // claimed again, so both ways end at the same totals.
            var claimed = game.Player.GetSeasonAwardState(Normal, 9, free: true);
            Assert.Equal(claimed ? 20 : 0, game.Player.GetPropCount(Coin) - before[Coin]);
            if (!claimed)
            {
                game.OpenSeason();
                game.Claim(9, free: true);
            }

            Assert.Equal((20, 1), (game.Player.GetPropCount(Coin) - before[Coin], game.Player.GetPropCount(MatchPropSame) - before[MatchPropSame]));
        }
    }

    [Fact]
    public void Quitting_at_any_frame_of_the_pass_purchase_gives_it_once()
    {
        // An answer that the store sent before the quit reaches the next launch.
        for (var frames = 0; frames < 6; frames++)
        {
            using var game = Start(_host, player => player.SetSeasonTaskIndex(Normal, 3));
            game.OpenSeason();
            game.Tap(UIID.Season, "main_rect/get_premium_btn");
            _host.CompletePurchase();
            // The passes run from 0 to 5 frames; with 0 the game quits before a single frame has
            // followed the store's answer.
            game.Step(frames);

            game.Restart();
            game.SkipChain();
            Assert.Equal((true, 1), (game.Player.GetSeasonPremium(Normal), game.Player.GetPremiumBuyCount(Normal)));
            Assert.Equal(48, (game.Player.GetLimitPropEndTime(LimitDoubleMedal) - Time.Now).TotalHours, 0.1);
        }
    }

    [Fact]
    public void Quitting_while_medals_flow_in_counts_each_medal_once()
    {
        // Steps of 37 frames spread 17 quits from frame 0 to 592 over the flow of medals.
        for (var frames = 0; frames < 600; frames += 37)
        {
            using var game = Start(_host, player => player.SetSeasonShowCount(Normal, 10));
            game.Tap(game.Main.season_btn);
            game.Step(frames);

            game.Restart();
            game.SkipChain();
            // Opening the season again finishes whatever was still pending. Ten medals from an
            // empty start must give task 2 with 2 left, the same as in an undisturbed run.
            game.OpenSeason();
            Assert.Equal((2, 2, 2), (game.Player.GetSeasonTaskIndex(Normal), game.Player.GetSeasonCount(Normal),
                game.Player.GetSeasonShowCount(Normal)));
        }
    }
}
