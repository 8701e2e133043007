/*
 * Checks the rules that depend on the date or on elapsed time: active days, daily counters,
 * sign-in, video gifts, the gift bundle, play-time reports and recent spending. Each test drives a
 * simulated clock by setting it, advancing it, playing minutes or changing the zone, then reads
 * the player and Activities. Some limits follow the local calendar or wall clock and others real
 * elapsed time, and the summer-time tests keep these apart. Many times sit one second either side
 * of a limit, to fix which side the limit itself belongs to.
 */
namespace Orbfall.Game.Tests;

public class DailyRuleTests
{
    [Fact]
    public void Active_days_count_each_calendar_day_on_which_the_game_is_started()
    {
        using var game = TestGame.OnMap(3);
        Assert.Equal(1, game.Player.ActiveDays);

        game.Clock.Advance(TimeSpan.FromHours(13));
        // Loading the main scene is not a start of the game, so it leaves the count alone.
        game.LoadScene(SceneType.Main, true);
        game.LoadScene(SceneType.Main, true);
        Assert.Equal(1, game.Player.ActiveDays);

        game.Restart();
        // The two restarts add one day between them, so starting again on a day already counted
        // adds nothing.
        game.Restart(TimeSpan.FromHours(1));
        Assert.Equal(2, game.Player.ActiveDays);

        // Days without a start are not made up: a gap of three days adds one.
        game.Restart(TimeSpan.FromDays(3));
        Assert.Equal(3, game.Player.ActiveDays);
    }

    [Fact]
    public void Midnight_resets_the_daily_counters_and_nothing_else()
    {
        using var game = new ServicesRun("2025-03-10 23:00:00");
        string[] daily =
        [
            "SpinAdTimes", "VideoAward2Times", "VideoAward3Times", "VideoAward4Times", "PopDontGiveUpTimes", "RefuseAddMoveTimes",
            "CloseAddMoveTimes", "CloseShopTimes", "GiftPopTimes", "ShowInsertAdTimes", "ShowRemoveAdTimes", "TodayLevelPass",
            "HasLoggedLoadingTime", "SpinOpenTimes",
        ];
        game.Play(minutes: 29);
        // Every counter is given a value other than zero, so a later zero can come from the reset
        // alone.
        Array.ForEach(daily, key => game.Store.SetInt(key, 1));
        game.Player.OnVideAdOver(VideoAdType.VideoAward1);
        game.Play(minutes: 1);
        // At 23:30 on the same day nothing may have been cleared yet; this shows that the date,
        // and not play time, brings the reset.
        Assert.All(daily, key => Assert.Equal(1, game.Store.GetInt(key)));
        Assert.Equal(ActivityState.Wait, game.Activities.CanVideoAward1());

        game.SetClock("2025-03-11 00:00:00");
        game.Play(minutes: 30);

        Assert.All(daily, key => Assert.Equal(0, game.Store.GetInt(key)));
        Assert.Equal(ActivityState.Normal, game.Activities.CanVideoAward1());
        // Thirty minutes were played on each side of midnight: today's time begins again while the
        // total runs on to 60. The 30-minute event goes out once on each of the two days.
        Assert.Equal((30, 60), (game.Player.TodayGameTime, game.Player.TotalGameTime));
        Assert.Equal(2, game.TimesSent("1_playing30min_act"));
    }

    /// <summary>
    /// A new day counts only if its local date is later than the last one counted. From 03-10,
    /// going on a day reaches 03-11 and counts; +14 h makes it 03-12 and counts as well. Going to
    /// -11 h and back to +14 h reaches no later date, so nothing is given twice.
    /// </summary>
    [Fact]
    public void A_clock_or_zone_moved_while_the_game_runs_gives_a_day_only_after_the_last_one_counted()
    {
        using var game = new ServicesRun("2025-03-10 12:00:00");
        game.Play(minutes: 1);
        game.Player.SetLastSignTime();
        var days = TimeSpan.FromDays(1);
        (string Move, Action Make)[] moves =
        [
            ("back a day", () => game.MoveClock(-days)), ("right again", () => game.MoveClock(days)),
            ("back a month", () => game.MoveClock(-30 * days)), ("right again", () => game.MoveClock(30 * days)),
            ("on a day", () => game.MoveClock(days)), ("back a day", () => game.MoveClock(-days)),
            ("right again", () => game.MoveClock(days)), ("to +14 h", () => game.MoveToZone(14)),
            ("to -11 h", () => game.MoveToZone(-11)), ("to +14 h", () => game.MoveToZone(14)),
            ("to UTC", () => game.MoveToZone(0)),
        ];

        // The query is lazy: the moves are made as the assertion walks through it, in order, each
        // starting from the clock and zone the one before left behind.
        var outcomes = moves.Select(move =>
        {
            // Set again before each move, so a zero afterwards shows that this move brought the
            // daily reset.
            game.Store.SetInt("SpinAdTimes", 1);
            move.Make();
            game.Play(minutes: 1);
            var isNew = !game.Player.HasSigned();
            if (isNew)
                game.Player.SetLastSignTime();
            return $"{move.Move}: {(isNew ? "signs" : "-")}, {(game.Player.GetSpinAdTimes() == 0 ? "counts anew" : "-")}";
        });

        Assert.Equal(
        [
            "back a day: -, -", "right again: -, -", "back a month: -, -", "right again: -, -", "on a day: signs, counts anew",
            "back a day: -, -", "right again: -, -", "to +14 h: signs, counts anew", "to -11 h: -, -", "to +14 h: -, -",
            "to UTC: -, -",
        ], outcomes);
    }

    /// <summary>
    /// Playing 60 minutes from hour 1 stays inside both the 24 h and 48 h windows. From hour 24 the
    /// first window is already closed and the 48 h events remain; from hour 48 neither is open. The
    /// 48 h event for 30 minutes is missing from the first row, where the 24 h one was sent.
    /// </summary>
    [Theory]
    [InlineData(1, "1_24h_playing30min_act,1_24h_playing45min_act,1_24h_playing60min_act,1_48h_playing60min_act")]
    [InlineData(24, "1_48h_playing30min_act,1_48h_playing60min_act")]
    [InlineData(48, "")]
    public void The_first_hour_of_play_is_reported_by_how_soon_it_came(int hoursSinceInstall, string events)
    {
        using var game = new ServicesRun();
        game.Player.FirstOpenAppRealTime = Time.Now.AddHours(-hoursSinceInstall);

        game.Play(minutes: 60);

        Assert.Equal(events, game.Store.GetString("AttributionEventSingle"));
    }

    [Fact]
    public void Video_gifts_unlock_one_another_after_their_waits()
    {
        using var game = new ServicesRun("2025-03-10 10:00:00");
        // Leaves the advert check off so that the waits show; with it on, the second gift answers
        // NoAd here.
        ActivityState[] States() =>
            [game.Activities.CanVideoAward2(false), game.Activities.CanVideoAward3(false), game.Activities.CanVideoAward4(false)];
        Assert.Equal([ActivityState.Normal, ActivityState.Closed, ActivityState.Closed], States());
        Assert.Equal(ActivityState.NoAd, game.Activities.CanVideoAward2(considerAdExist: true));

        game.Player.OnVideAdOver(VideoAdType.VideoAward2);
        game.SetClock("2025-03-10 10:09:59");
        // With the one at 10:00 this makes five videos, which completes the second gift.
        for (var i = 0; i < 4; i++)
            game.Player.OnVideAdOver(VideoAdType.VideoAward2);
        Assert.Equal([ActivityState.Complete, ActivityState.Wait, ActivityState.Closed], States());

        // The ten minutes run from 10:00, when the first of the five videos was watched, not from
        // the last at 10:09:59.
        game.SetClock("2025-03-10 10:10:00");
        Assert.Equal(ActivityState.Normal, States()[1]);
        game.Player.OnVideAdOver(VideoAdType.VideoAward3);
        Assert.Equal([ActivityState.Complete, ActivityState.Complete, ActivityState.Wait], States());

        // The fourth gift waits 30 minutes from the third gift's video at 10:10.
        game.SetClock("2025-03-10 10:40:00");
        Assert.Equal(ActivityState.Normal, States()[2]);
    }

    [Fact]
    public void The_gift_bundle_is_offered_for_two_days_and_rests_for_one()
    {
        // Moves the clock before asking, so each pair holds for the time given.
        using var game = new ServicesRun("2025-03-10 10:00:00");
        (bool Shows, bool Pops) At(string time)
        {
            game.SetClock(time);
            return (game.Activities.ShouldShowGift(), game.Activities.ShouldPopGift());
        }

        game.ReachLevel(15);
        Assert.Equal((false, false), At("2025-03-10 10:00:00"));
        game.ReachLevel(16);
        Assert.Equal((false, true), At("2025-03-10 10:00:00"));

        game.Activities.OnPopGift();
        Assert.Equal((true, false), At("2025-03-10 10:09:59"));
        // The offer includes its last moment, exactly 48 hours after it popped up; one second
        // later the day of rest has begun.
        Assert.Equal((true, true), At("2025-03-12 10:00:00"));
        Assert.Equal((false, false), At("2025-03-12 10:00:01"));
        Assert.Equal((false, true), At("2025-03-13 10:00:00"));

        game.Activities.OnPopGift();
        // Buying ends the offer at once, and the next one comes a day after the purchase, with no
        // two days to wait out.
        game.Activities.OnBuyBundle();
        Assert.Equal((false, false), At("2025-03-14 09:59:59"));
        Assert.Equal((false, true), At("2025-03-14 10:00:00"));
        game.Player.GiftPopTimes = 5;
        Assert.False(game.Activities.ShouldPopGift());
    }

    /// <summary>
    /// The starting times are UTC, five minutes before the local clock jumps. Waits measured in
    /// local time would end an hour early in spring and last an hour too long in autumn.
    /// </summary>
    [Theory]
    [InlineData("Europe/Berlin", "2027-03-28 00:55:00")]
    [InlineData("Europe/Berlin", "2026-10-25 00:55:00")]
    [InlineData("America/New_York", "2026-11-01 05:55:00")]
    public void Across_a_change_of_summer_time_the_pack_and_a_timed_prop_wait_the_real_time(string zone, string before)
    {
        using var game = new ServicesRun(before);
        game.MoveToZone(zone);
        game.ReachLevel(16);
        game.Activities.OnPopGift();
        game.Player.AddProp(ItemPropType.LimitPropPreRocket, 30, PropChangeReason.None);
        (bool Pops, bool PropOver) After(TimeSpan passed)
        {
            game.Advance(passed);
            return (game.Activities.ShouldPopGift(), game.Player.IsLimitProOutOfTime(ItemPropType.LimitPropPreRocket));
        }

        // The clock's change falls five minutes in.
        Assert.Equal((false, false), After(TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(1)));
        Assert.Equal((true, false), After(TimeSpan.FromSeconds(1)));
        Assert.Equal((true, false), After(TimeSpan.FromMinutes(20) - TimeSpan.FromSeconds(1)));
        Assert.Equal((true, true), After(TimeSpan.FromSeconds(1)));
    }

    /// <summary>
    /// Purchases are summed: three at 9.99 make 29.97 and give index 2, two make 19.98 and give 1.
    /// A purchase exactly seven days old still counts. After eight days the index falls to 1, not
    /// to the 0 of a player who never paid.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 0, 0)]
    [InlineData(1.99f, 1, 0, 1)]
    [InlineData(9.99f, 2, 0, 1)]
    [InlineData(9.99f, 3, 7, 2)]
    [InlineData(9.99f, 3, 8, 1)]
    [InlineData(99.99f, 2, 0, 5)]
    public void The_bundle_on_offer_follows_the_last_weeks_spending(float price, int purchases, int daysAgo, int index)
    {
        using var game = new ServicesRun();
        for (var i = 0; i < purchases; i++)
            game.Player.OnPaySuccess(price);

        game.Advance(TimeSpan.FromDays(daysAgo));

        Assert.Equal(index, game.Activities.GetShowGiftIndex());
    }

    // Local times in Berlin; summer time begins on 2027-03-28 and ends on 2026-10-25.
    [Theory]
    [InlineData("2027-03-27 10:00:00", "2027-03-29 00:30:00", 2, 3, 0)]
    [InlineData("2027-03-27 10:00:00", "2027-03-29 10:00:00", 2, 3, 2)]
    [InlineData("2026-10-24 10:00:00", "2026-10-26 23:30:00", 2, 3, 1)]
    public void Days_since_the_first_start_the_seasons_start_and_the_last_start_are_calendar_days(
        string first, string later, int daysSinceFirst, int dayOfSeason, int daysAway)
    {
        using var game = new ServicesRun();
        game.MoveToZone("Europe/Berlin");
        game.SetLocalClock(first);
        game.Player.Init();
        game.Player.SetSeasonStartTime(SeasonName.Normal, Time.Now.GetStartOfDay());

        game.Restart();
        game.SetLocalClock(later);
        game.Player.Init();

        Assert.Equal((daysSinceFirst, dayOfSeason, daysAway),
            (game.Player.GetActiveNatualDays(), game.Activities.GetSeasonStartDays(SeasonName.Normal), game.Player.GetBubble));
    }

    /// <summary>
    /// The week is measured on the local clock. In spring, 10:00 to 10:00 is 167 real hours and
    /// still the limit, so 10:30 is too late at 167.5 hours. In autumn, 09:30 is within the week
    /// although 168.5 real hours have passed.
    /// </summary>
    [Theory]
    [InlineData("2027-03-22 10:00:00", "2027-03-29 10:00:00", 2)]
    [InlineData("2027-03-22 10:00:00", "2027-03-29 10:30:00", 1)]
    [InlineData("2026-10-20 10:00:00", "2026-10-27 09:30:00", 2)]
    public void The_last_weeks_spending_is_seven_days_by_the_clock_across_summer_time(string paid, string later, int index)
    {
        using var game = new ServicesRun();
        game.MoveToZone("Europe/Berlin");
        game.SetLocalClock(paid);
        for (var i = 0; i < 3; i++)
            game.Player.OnPaySuccess(9.99f);

        game.SetLocalClock(later);

        Assert.Equal(index, game.Activities.GetShowGiftIndex());
    }
}
