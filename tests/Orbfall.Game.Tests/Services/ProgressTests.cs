/*
 * Checks what the player gains, spends and records: props, timed props, the piggy bank, level
 * results and the milestone events sent for attribution. Each test acts on a fresh ServicesRun,
 * then compares the player's state with the stored strings, the analytics events and the calls
 * made to the host. Refused actions are tested beside accepted ones, to show that they leave no
 * trace.
 */
using static Orbfall.Game.Tests.ServicesRun;

namespace Orbfall.Game.Tests;

public class ProgressTests
{
    [Fact]
    public void Spending_is_reported_and_overspending_is_refused_whole()
    {
        using var game = new ServicesRun();
        game.Player.AddProp(ItemPropType.Coin, 100, PropChangeReason.InitGet);
        // Drops the events of the opening grant, so the single event found later must come from
        // the spending.
        game.Analytics.Events.Clear();

        Assert.False(game.Player.AddProp(ItemPropType.Coin, -150, PropChangeReason.SpinCost));
        Assert.False(game.Player.AddProp(ItemPropType.StarBox, 1, PropChangeReason.SpinGet));
        Assert.False(game.Player.AddProp(ItemPropType.LimitPropBegin, 1, PropChangeReason.SpinGet));
        Assert.True(game.Player.AddProp(ItemPropType.Coin, -30, PropChangeReason.SpinCost));

        // The cost is reported as a positive 30 with the balance before and after, 100 and 70. The
        // three refused calls sent nothing, and the overspend took nothing.
        Assert.Equal(["Coin", "Cost", 30, 100, 70, "SpinCost"], Assert.Single(game.Analytics.Events).Properties.Values);
        Assert.Equal(70, game.Analytics.UserProperties["current_gold"]);
    }

    [Fact]
    public void A_timed_prop_is_extended_from_its_end_or_from_now_whichever_is_later()
    {
        using var game = new ServicesRun("2025-03-10 10:00:00");
        const ItemPropType prop = ItemPropType.LimitDoubleBubble;

        game.Player.AddProp(prop, 30, PropChangeReason.None);
        game.Player.AddProp(prop, 60, PropChangeReason.None);
        game.SetClock("2025-03-10 11:29:59");
        Assert.False(game.Player.IsLimitProOutOfTime(prop));
        // 30 and 60 minutes add up from 10:00 to 11:30, and the end itself already counts as over.
        game.SetClock("2025-03-10 11:30:00");
        Assert.True(game.Player.IsLimitProOutOfTime(prop));

        game.SetClock("2025-03-11 08:00:00");
        // The old end has passed, so the hour runs from now, 08:00, to 09:00. A timed prop is kept
        // as an end time, and its count stays 0.
        game.Player.AddProp(prop, 60, PropChangeReason.None);
        Assert.Equal(Date("2025-03-11 09:00:00").AtLocal(), game.Player.GetLimitPropEndTime(prop));
        Assert.Equal(0, game.Player.GetPropCount(prop));
    }

    [Fact]
    public void The_piggy_bank_fills_to_its_capacity_and_pays_out_from_500()
    {
        using var game = new ServicesRun();
        game.Player.PiggyBankMax = 800;
        game.Player.AddBankCoin(700);
        // Only 100 of the 300 fit under the capacity of 800. So 801 is refused as more than the
        // bank holds, while 499 is refused for being under the minimum.
        game.Player.AddBankCoin(300);

        Assert.False(game.Player.Withdraw(499));
        Assert.False(game.Player.Withdraw(801));
        Assert.True(game.Player.Withdraw(800));
        Assert.Equal((0, 800), (game.Player.GetBankCoin(), game.Player.GetPropCount(ItemPropType.Coin)));
    }

    [Fact]
    public void Wins_keep_the_best_stars_and_feed_the_chest_from_level_five()
    {
        using var game = new ServicesRun();
        game.Player.WinLevel(4, 1);
        Assert.Equal((0, 4), (game.Player.StarCollect, game.Player.TodayLevelPass));

        game.Player.UseSeed(11);
        game.Player.WinLevel(5, 3);
        game.Player.WinLevel(4, 3);
        game.Player.WinLevel(5, 1);

        // One slot for each level: level 4 rises from 1 star to 3, and level 5 keeps its 3 after a
        // win with 1.
        Assert.Equal("0_0_0_3_3", game.Store.GetString("LevelStars"));
        // The second figure is 4 after a single win of level 4 and 5 after level 5, and replays
        // add nothing: it follows how far the player has got, not the number of wins.
        Assert.Equal((5, 5), (game.Player.StarCollect, game.Player.TodayLevelPass));
        Assert.False(game.Player.IsSeedUsed(11));
        Assert.Equal([6], game.Host.CallsTo("SetLevel").Last());
    }

    /// <summary>
    /// The stars passed are valid, so the level number alone is what makes the win count for
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(20001)]
    [InlineData(30001)]
    public void Winning_a_level_that_is_not_on_the_map_leaves_the_progress_alone(int level)
    {
        using var game = new ServicesRun();

        game.Player.WinLevel(level, 3);

        Assert.Equal((1, 0), (game.Player.GetCurLevel(), game.Player.TodayLevelPass));
    }

    [Fact]
    public void A_loss_is_counted_and_shows_an_advert_unless_a_video_was_just_watched()
    {
        using var game = new ServicesRun();

        game.Player.FailLevel(3, hasAdRevive: true);
        Assert.Empty(game.Host.CallsTo("ShowFailDialogAd"));
        game.Player.FailLevel(3, hasAdRevive: false);

        Assert.Single(game.Host.CallsTo("ShowFailDialogAd"));
        // Both losses are in the third slot, so the one without an advert was counted too.
        Assert.Equal("0_0_2", game.Store.GetString("LevelFailedTimes"));
    }

    [Fact]
    public void Milestones_are_reported_once()
    {
        using var game = new ServicesRun();
        // 250 coins put the player in the 200 to 299 band named in the last event.
        game.Player.AddProp(ItemPropType.Coin, 250, PropChangeReason.None);

        // Levels 7 and 50 each bring one event, 99 brings the two for 100 levels, and 51 brings
        // none. The repeats must add nothing.
        foreach (var level in new[] { 7, 7, 50, 51, 99, 99 })
        {
            AttributionEventMgr.Instance.LogEnterLevel(level);
            AttributionEventMgr.Instance.LogWinLevel(level);
            game.Player.RecoredGuide(3);
        }

        Assert.Equal(
            "1_star_lv7_act,1_star_lv50_act,1_star_100lv_act,1_coins_200to299_100lv_act",
            game.Store.GetString("AttributionEventSingle"));
        Assert.Equal(4, game.Host.AttributionEvents.Count());
        Assert.Single(game.Analytics.Named("guide_complete"));
    }

    /// <summary>
    /// The second call comes 20 seconds later, past the ten-second limit in both rows. In the first
    /// row it still reports nothing, because the 4 seconds judged first have settled the day.
    /// </summary>
    [Theory]
    [InlineData(4, "")]
    [InlineData(12, "2_loadingtime_more10s_act")]
    public void Only_the_first_loading_time_of_a_day_is_judged(int seconds, string reported)
    {
        using var game = new ServicesRun();

        game.Advance(TimeSpan.FromSeconds(seconds));
        AttributionEventMgr.Instance.LogDailyLoadingTime();
        game.Advance(TimeSpan.FromSeconds(20));
        AttributionEventMgr.Instance.LogDailyLoadingTime();

        Assert.Equal(reported, game.Store.GetString("AttributionEventDaily"));
    }
}
