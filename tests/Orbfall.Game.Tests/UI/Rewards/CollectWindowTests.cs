/*
 * Checks the collect activity on the map: the award widget, the bar on the main screen, the detail
 * window and the claim window. Most tests start a game through _onMap, open a window by a tap or
 * by its id, then let game time run with Advance before they read positions, texts and the
 * player's holdings. Grants and animation are checked apart, because props may be paid while the
 * window that shows them is still moving. The helpers at the end find the award widget of each
 * place and expect exactly one there.
 */
using Orbfall.Tools;
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game.Tests;

public class CollectWindowTests
{
    private const string ClaimTxt = "main_rect/claim_txt";
    private const string OpenTxt = "main_rect/open_txt";

    /// <summary>
    /// By default the player stands at task 0 with 30 collected, which the detail window shows as
    /// 30/45. Tests that need a certain award pass another task index.
    /// </summary>
    private static TestGame _onMap(int task = 0, int count = 30) => CollectPoses.OnMap(new GameOptions(), CollectPoses.Collecting(task, count));

    /// <summary>
    /// Single throws when the bar holds no award widget or several. The search also returns a
    /// hidden widget, which the claim tests need in order to see that the bar award is switched
    /// off.
    /// </summary>
    private static UICollectActivityAwardInfo _barAward(TestGame game) =>
        game.Main.ui_collect_activity_award_root_rect.GetComponentsInChildren<UICollectActivityAwardInfo>().Single();

    /// <summary>
    /// A row without a sprite name is a box: the icon must be off, the count text empty and just
    /// the matching box picture on. Timed props write their count as minutes, so 15 reads x15min,
    /// while others read x50.
    /// </summary>
    [Theory]
    [InlineData("LimitDoubleBubble", 15, "ui_activity_collect_double_bubble", "x15min")]
    [InlineData("Coin", 50, "ui_activity_collect_coin", "x50")]
    [InlineData("LimitMatchPropRocket", 10, "ui_activity_collect_match_rocket", "x10min")]
    [InlineData("ReviveTicket", 1, "ui_activity_collect_revive_ticket", "x1")]
    [InlineData("StarBox", 1, null, "")]
    [InlineData("LevelBox", 1, null, "")]
    public void An_award_shows_its_prop_and_count_or_a_shut_box(string type, int num, string? sprite, string text)
    {
        using var game = TestGame.Start();
        var award = UIViewRoot.Instance.Node.Attach(CollectWidgetsTemplate.Award()).Get<UICollectActivityAwardInfo>();
        var kind = Enum.Parse<ItemPropType>(type);
        // A star box is set first so that the second SetData has something to clear. A widget that
        // only switched parts on would leave the star box showing beside the coin icon.
        award.SetData(new PropInfo(StarBox, 1));
        award.SetData(new PropInfo(kind, num));

        Assert.Equal(sprite is not null, award.AwardIcon.Node.Active);
        if (sprite is not null)
            Assert.Equal(sprite, award.AwardIcon.Sprite?.Name);
        Assert.Equal(text, award.AwardCountTxt.Content);
        Assert.Equal((kind == StarBox, kind == LevelBox), (award.StarBox.Active, award.LevelBox.Active));
    }

    [Fact]
    public void The_detail_shows_the_task_its_award_and_what_is_missing_and_every_button_closes_it()
    {
        using var game = _onMap(task: 0, count: 30);
        const string Bar = "main_rect/collect_activity_rect";
        // Each pass opens the window again from the bar, so it also proves that closing it by the
        // previous button left the bar usable.
        foreach (var button in new[] { "main_rect/close_btn", "main_rect/continue_btn", "bg_img" })
        {
            game.Tap(game.Main.collect_activity_rect);
            game.WaitForOpen(UIID.CollectActivityDetail);
            var view = game.View<UICollectActivityView>(UIID.CollectActivityDetail);
            Assert.Equal("30/45", game.TextOf(UIID.CollectActivityDetail, $"{Bar}/collecrt_activity_pro_txt"));
            // 30 of 45 is 0.6667, which matches 0.667 at three decimals; the 15 expected in the
            // description is the rest, 45 - 30.
            Assert.Equal(0.667f, view.collect_activity_pro.Fill, 3);
            Assert.Contains("15", view.desc_txt.Content);
            Assert.Equal("2d 11h", view.collect_activity_time_left_txt.Content);
            Assert.Equal((Coin, 10), (_detailAward(view).Type, _detailAward(view).Num));

            // The background is pressed at a point near the corner of the screen instead of by its
            // path, so the tap goes to whatever lies there.
            if (button == "bg_img")
                game.TapAt(new Vector2(20, 20));
            else
                game.Tap(UIID.CollectActivityDetail, button);
            game.WaitForClose(UIID.CollectActivityDetail);
        }
    }

    [Fact]
    public void The_time_left_ticks_on_the_bar_and_in_the_detail()
    {
        using var game = _onMap();
        // The detail reads 2d 11h at the start, so just under 2 days and 12 hours are left. Taking
        // off 2 days, 10 hours and 30 minutes leaves just under an hour and a half, which is shown
        // as 01:29.
        game.Clock.Advance(TimeSpan.FromDays(2) + TimeSpan.FromHours(10) + TimeSpan.FromMinutes(30));
        game.Advance(1.1f);
        Assert.Equal("01:29", game.Main.collect_activity_time_left_txt.Content);

        game.Open(UIID.CollectActivityDetail);
        // The open window is given more than a second as well, so the label is read after a tick
        // and not only as it was first filled.
        game.Advance(1.1f);
        Assert.Equal("01:29", game.View<UICollectActivityView>(UIID.CollectActivityDetail).collect_activity_time_left_txt.Content);
    }

    /// <summary>
    /// The bubble's width follows its number of props: two take 190 and three take 280, 90 more for
    /// the extra cell.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 280)]
    [InlineData(7, 2, 190)]
    public void Tapping_a_box_on_the_bar_shows_what_it_holds_until_the_next_press(int task, int props, float width)
    {
        using var game = _onMap(task, count: 0);
        var bubble = game.Main.ui_coolect_activity_award_detail_rect;

        game.Tap(game.Main.ui_collect_activity_award_root_rect);
        game.Advance(0.3f);
        Assert.True(bubble.Active);
        Assert.Equal(new Vector2(width, 112), bubble.SizeDelta);
        // Counting only cells that are active in the hierarchy keeps hidden ones out of the
        // result.
        Assert.Equal(props, bubble.GetComponentsInChildren<UIItemPropInfo>().Count(cell => cell.Node.IsActiveInHierarchy));
        // A box explains itself in the bubble and must not open the detail window, unlike the
        // plain prop award in the next test.
        Assert.False(game.IsOpen(UIID.CollectActivityDetail));

        game.TapAt(new Vector2(360, 400));
        game.Advance(0.3f);
        Assert.False(bubble.Active);
    }

    [Fact]
    public void Tapping_a_prop_award_on_the_bar_opens_the_detail()
    {
        using var game = _onMap(task: 4);
        game.Tap(game.Main.ui_collect_activity_award_root_rect);
        game.WaitForOpen(UIID.CollectActivityDetail);
    }

    [Fact]
    public void A_claim_takes_a_tap_far_from_its_words_and_grants_once()
    {
        using var game = _onMap();
        game.Open(UIID.CollectActivityClaim, true, new PropInfo(LimitDoubleBubble, 15));
        // After 1.2 seconds the award has come to rest in the middle at full scale, and the one on
        // the bar is hidden so that it isn't seen twice.
        game.Advance(1.2f);
        var award = _claimAward(game).Node;
        Assert.Equal((Vector2.Zero, 1f), (award.AnchoredPosition, award.Scale.X));
        Assert.False(_barAward(game).Node.IsActiveInHierarchy);

        var shakes = 0;
        new EventSubscriptions().Add(EventConst.OnLevelBtnShake, _ => shakes++);
        game.TapAt(new Vector2(600, 1000));
        // This second tap lands while the window is closing or closed. A second grant would raise
        // another shake, and the count below must stay at one.
        game.TapAt(new Vector2(100, 200));
        game.WaitForClose(UIID.CollectActivityClaim);

        // The tolerance is a tenth of a minute, six seconds, which covers the game time that
        // passes while the window closes.
        Assert.Equal(15, (game.Player.GetLimitPropEndTime(LimitDoubleBubble) - Time.Now).TotalMinutes, 0.1);
        Assert.Equal(1, shakes);
    }

    [Fact]
    public void A_box_spreads_its_props_around_itself_and_they_fly_to_the_play_button_one_after_another()
    {
        using var game = _onMap();
        var before = CollectRig.Holdings(game);
        game.Open(UIID.CollectActivityClaim, true, new PropInfo(LevelBox, 1));
        game.Advance(1.2f);
        // A box has to be opened first, so the claim text stays hidden until the tap on the open
        // text has spread the props.
        Assert.False(game.Find(UIID.CollectActivityClaim, ClaimTxt).Active);

        game.Tap(UIID.CollectActivityClaim, OpenTxt);
        game.Advance(1.5f);
        var cells = _shownCells(game);
        Assert.Equal([(PropPreBall3, 2), (PropPreRocket, 2)], cells.Select(cell => (cell.PropType, cell.PropNum)));
        // The first cell sits 200 units from the box at 120 degrees: 200 * cos 120 = -100 and 200
        // * sin 120 = 173.2.
        _assertNear(new Vector2(-100, 173.2f), cells[0].Node.AnchoredPosition, 0.1f);
        Assert.Equal(1.5f, cells[1].Node.Scale.X, 3);

        game.Tap(UIID.CollectActivityClaim, ClaimTxt);
        var landings = new List<double>();
        new EventSubscriptions().Add(EventConst.OnLevelBtnShake, _ => landings.Add(Time.Elapsed));
        game.WaitForClose(UIID.CollectActivityClaim);

        // Each landing shakes the play button once, so the gap between the first two times is the
        // delay between the two flights.
        Assert.Equal(0.1, landings[1] - landings[0], 0.02);
        Assert.Equal(before[PropPreBall3] + 2, game.Player.GetPropCount(PropPreBall3));
        Assert.Equal(before[PropPreRocket] + 2, game.Player.GetPropCount(PropPreRocket));
    }

    [Fact]
    public void A_level_box_after_a_star_box_spreads_only_its_own_two_props()
    {
        using var game = _onMap();
        // The order matters: the star box shows three cells and the level box two. A third cell
        // left over from the first opening would be counted in the second.
        foreach (var box in new[] { StarBox, LevelBox })
        {
            game.Open(UIID.CollectActivityClaim, true, new PropInfo(box, 1));
            game.Tap(UIID.CollectActivityClaim, OpenTxt);
            game.Advance(1.5f);
            Assert.Equal(box == StarBox ? 3 : 2, _shownCells(game).Length);
            game.Tap(UIID.CollectActivityClaim, ClaimTxt);
            game.WaitForClose(UIID.CollectActivityClaim);
        }
    }

    [Fact]
    public void Coins_are_granted_and_fly_in_from_the_middle_before_the_window_closes()
    {
        using var game = _onMap();
        game.Open(UIID.CollectActivityClaim, true, new PropInfo(Coin, 50));
        game.Tap(UIID.CollectActivityClaim, ClaimTxt);

        // The balance is already 100 + 50 = 150 while both windows are still open, so the grant
        // doesn't wait for the coins to fly.
        Assert.Equal((150, true, true), (game.Player.GetPropCount(Coin), game.IsOpen(UIID.CoinAdd), game.IsOpen(UIID.CollectActivityClaim)));
        game.WaitForClose(UIID.CoinAdd);
        // The claim window outlives the coin flight by up to a frame, hence the extra step before
        // it is expected to be gone.
        game.Step();
        Assert.False(game.IsOpen(UIID.CollectActivityClaim));
        Assert.Equal("150", game.Main.coin_btn.CoinTxt.Content);
    }

    [Fact]
    public void The_next_award_grows_flies_up_into_the_bar_and_shows_the_bar_award_again()
    {
        using var game = _onMap();
        // The bar award is hidden by hand first, otherwise its being visible at the end would
        // prove nothing.
        game.Main.OnCollectActivityShowAward(false);
        var landing = Vector2.Zero;
        // The position is taken inside the event, at the moment of landing, because the claim
        // window has closed by the time the assertions run.
        new EventSubscriptions().Add(EventConst.OnCollectActivityShowAward, _ => landing = _claimAward(game).Node.Position);
        // Opened with false, the window needs no tap: it is still open after 1.0 second and has
        // closed by itself after 1.85.
        game.Open(UIID.CollectActivityClaim, false, new PropInfo(MatchPropBomb, 3));
        game.Advance(1.0f);
        Assert.True(game.IsOpen(UIID.CollectActivityClaim));
        game.Advance(0.85f);

        Assert.False(game.IsOpen(UIID.CollectActivityClaim));
        Assert.True(_barAward(game).Node.IsActiveInHierarchy);
        _assertNear(game.Main.collect_award_root_rect.Position, landing, 1);
        Assert.Equal(3, game.Player.GetPropCount(MatchPropBomb));
    }

    /// <summary>
    /// Compares the distance between the points, so the tolerance is the radius of a circle and not
    /// a limit for each axis.
    /// </summary>
    private static void _assertNear(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, found {actual}.");

    private static UICollectActivityAwardInfo _detailAward(UICollectActivityView view) =>
        view.ui_collect_activity_award_root_rect.GetComponentsInChildren<UICollectActivityAwardInfo>().Single();

    private static UICollectActivityAwardInfo _claimAward(TestGame game) =>
        game.Find(UIID.CollectActivityClaim, "main_rect").GetComponentsInChildren<UICollectActivityAwardInfo>().Single();

    private static UIItemPropInfo[] _shownCells(TestGame game) => [.. game.Find(UIID.CollectActivityClaim, "main_rect")
        .GetComponentsInChildren<UIItemPropInfo>().Where(cell => cell.Node.IsActiveInHierarchy)];
}
