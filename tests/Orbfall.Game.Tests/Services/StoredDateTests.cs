/*
 * Plants extreme, zoneless or misplaced dates in a player's save and checks that the game still
 * starts, opens its windows and reads them sensibly. Some tests run the whole game through
 * TestGame, others only the services through ServicesRun. They either write date text straight
 * into the preferences or play on a shifted clock, so that ordinary actions leave the wrong dates
 * behind. After that a restart, a scene load or a plain read gives the game its chance to correct
 * them, and the player's properties show the result.
 */
using System.Globalization;
using static Orbfall.Game.Tests.ServicesRun;

namespace Orbfall.Game.Tests;

/// <summary>A save can hold any date in any of its date entries, and none of them may stop a window, a grant or a start.</summary>
public class StoredDateTests
{
    private static readonly string[] FarOff = ["9999-12-31 23:59:59", "0001-01-01 00:00:00"];

    /// <summary>
    /// Crosses each key with both ends of the calendar, so a key added to PlayerDataMgr.DateKeys
    /// gets its two cases without a change here.
    /// </summary>
    public static TheoryData<string, string> EveryDateFarOff()
    {
        var cases = new TheoryData<string, string>();
        foreach (var key in PlayerDataMgr.DateKeys)
        {
            foreach (var date in FarOff)
                cases.Add(key, date);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryDateFarOff))]
    public void No_stored_date_stops_a_start_a_window_or_a_grant(string key, string date)
    {
        using var game = TestGame.OnMap(40, new GameOptions { Prepare = _ => Run.Current.Preferences.SetString(key, date) });
        game.Restart();
        game.SkipChain();

        StoredValueDamage.Visit(game);
        game.Advance(1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_played_on_a_clock_a_year_ahead_holds_no_date_beyond_a_month_once_the_clock_is_right(bool whileRunning)
    {
        // 366 days lies far beyond the 40 days tolerated at the end, so a date left over from the
        // clock ahead can't slip through.
        var ahead = TimeSpan.FromDays(366);
        ShiftedClock? clock = null;
        // The lambda captures the variable ahead, not its value. Zeroing ahead together with the
        // live clock's offset means that a clock made by a later Setup call starts right as well.
        using var game = TestGame.OnMap(35, new GameOptions
        {
            Setup = setup => setup with { Clock = clock = new ShiftedClock(setup.Clock) { Offset = ahead } },
        });
        // All of this happens while the clock is ahead, so the dates it stores lie a year too late
        // once the offset is taken away.
        Array.ForEach([VideoAdType.VideoAward1, VideoAdType.VideoAward2, VideoAdType.VideoAward3, VideoAdType.Spin],
            game.Player.OnVideAdOver);
        ActivityMgr.Instance.OnPopGift();
        game.Player.SetLastSignTime();
        game.Player.ShowRemoveAdTime = Time.Now;
        game.Player.AddProp(ItemPropType.LimitRevive, 10, PropChangeReason.None);
        game.Player.OnPaySuccess(1.99f);

        (ahead, clock!.Offset) = (TimeSpan.Zero, TimeSpan.Zero);
        // The correction must come by either path: a second of play and a reload of the main scene
        // without a restart, or a new start.
        if (whileRunning)
        {
            game.Advance(1);
            game.LoadScene(SceneType.Main, true);
        }
        else
        {
            game.Restart();
        }

        var latest = Time.Clock.GetUtcNow().AddDays(40);
        // An entry may hold several dates parted by commas. An unset key reads as empty text and
        // adds none.
        var stored = PlayerDataMgr.DateKeys.SelectMany(key => Run.Current.Preferences.GetString(key, "").Split(',')
            .Where(text => text.Length > 0).Select(text => (Key: key, Date: Moment(text))));
        Assert.Equal([], stored.Where(entry => entry.Date > latest).Select(entry => string.Create(CultureInfo.InvariantCulture, $"{entry.Key} {entry.Date:O}")));
        // The collect activity must have begun afresh today for three days, and the sign-in made
        // on the clock ahead must count as today's, not block or reset anything.
        var today = Time.Now.GetStartOfDay();
        Assert.Equal((today, today.AddLocalDays(3)), (game.Player.ActivityCollectStartTime, game.Player.ActivityCollectEndTime));
        Assert.Equal((true, false), (game.Player.HasSigned(), game.Player.IsActivityResetDue()));
    }

    // Within a month, a prop of any length keeps what it had: the season premium's double medal lasts two days. Further
    // back, the prop is reckoned on the clock set back, as every date that lies so far ahead is.
    [Theory]
    [InlineData(30, 1, false)]
    [InlineData(30, 1, true)]
    [InlineData(30, 30, false)]
    [InlineData(30, 30, true)]
    [InlineData(2880, 30, false)]
    [InlineData(2880, 30, true)]
    [InlineData(4320, 29, false)]
    [InlineData(4320, 30, true)]
    [InlineData(30, 365, false)]
    [InlineData(30, 365, true)]
    [InlineData(4320, 365, false)]
    public void A_clock_set_back_and_right_again_leaves_a_timed_prop_no_more_than_it_had_and_takes_nothing_within_a_month(
        int minutes, int daysBack, bool whileRunning)
    {
        // The initializer reads the offset of the previous clock before the assignment replaces
        // it, so a clock made anew keeps the shift. The first time clock is null and the offset is
        // zero.
        ShiftedClock? clock = null;
        using var game = TestGame.OnMap(35, new GameOptions
        {
            Setup = setup => setup with { Clock = clock = new ShiftedClock(setup.Clock) { Offset = clock?.Offset ?? default } },
        });
        game.Player.AddProp(ItemPropType.LimitRevive, minutes, PropChangeReason.None);
        game.Advance(1);
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        // Moves the clock, lets the game notice by a second of play or by a restart, and returns
        // the time left. The move adds to the earlier ones, so the two calls below must run in
        // this order: back, then right again.
        TimeSpan Left(TimeSpan move)
        {
            clock!.Offset += move;
            if (whileRunning)
                game.Advance(1);
            else
                game.Restart();
            return game.Player.GetLimitPropEndTime(ItemPropType.LimitRevive) - Time.Now;
        }

        // Of 30 minutes, 20 are left after the ten that pass. A clock set back 30 days and right
        // again must leave 17 to 20; set back 365 days, it must leave exactly 0, since Math.Max
        // cuts off what is overdue.
        var left = minutes - 10;
        var leftAfter = daysBack <= 30 ? left : 0;
        Assert.InRange(Left(-TimeSpan.FromDays(daysBack)).TotalMinutes, left - 2, minutes);
        Assert.InRange(Math.Max(0, Left(TimeSpan.FromDays(daysBack)).TotalMinutes), leftAfter - 3, leftAfter);
    }

    // The dates of the first day now lie ahead of the clock, by less than the lead that a last day counted may have.
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void A_clock_set_back_and_right_again_between_starts_counts_no_day_and_owes_no_comeback_bubbles(int daysBack)
    {
        using var game = new ServicesRun();
        game.Player.Init();

        // Each move comes before a restart, so the services only meet the new time at Init. The
        // day count must stay at 1 although Init ran on two different dates.
        game.MoveClock(-TimeSpan.FromDays(daysBack));
        game.Restart();
        game.Player.Init();
        game.MoveClock(TimeSpan.FromDays(daysBack));
        game.Restart();
        game.Player.Init();

        Assert.Equal((1, 0, 0), (game.Player.ActiveDays, game.Player.GetBubble, game.Player.ComebackBubbleOwed));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(30)]
    public void A_start_on_a_clock_behind_the_last_gift_waits_no_longer_than_the_gift_does(int daysBehind)
    {
        using var game = new ServicesRun();
        game.Player.Init();
        game.ReachLevel(16);
        game.Player.OnVideAdOver(VideoAdType.VideoAward1);
        game.Activities.OnPopGift();

        game.MoveClock(-TimeSpan.FromDays(daysBehind));
        game.Restart();
        game.Player.Init();
        // The wait counts from the late start. Were the old dates kept as they stand, the video
        // and the gift would stay shut for up to 30 days more.
        game.Advance(TimeSpan.FromMinutes(ActivityMgr.VideoAward1Minutes));

        Assert.Equal((ActivityState.Normal, true), (game.Activities.CanVideoAward1(), game.Activities.ShouldPopGift()));
    }

    [Fact]
    public void A_date_stored_without_its_zone_reads_as_the_clock_shows_it_in_todays_zone()
    {
        using var game = new ServicesRun("2025-03-10 12:00:00");
        // Noon universal time on the 10th is 02:00 on the 11th at +14:00, so a sign-in stored as
        // 01:00 on the 11th falls on the current day.
        game.MoveToZone(14);
        game.Store.SetString("ActivityCollectEndTime", "2025-03-12 00:00:00");
        game.Store.SetString("LastSignTime", "2025-03-11 01:00:00");

        Assert.Equal((Date("2025-03-12").AtLocal(), true), (game.Player.ActivityCollectEndTime, game.Player.HasSigned()));
        // The offset needs its own check, because two DateTimeOffset values are equal when they
        // name the same moment, whatever their offsets.
        Assert.Equal(TimeSpan.FromHours(14), game.Player.ActivityCollectEndTime.Offset);
        game.Player.ActivityCollectEndTime = Date("2025-03-13").AtLocal();
        Assert.Equal("2025-03-13 00:00:00 +14:00", game.Store.GetString("ActivityCollectEndTime"));
    }

    /// <summary>
    /// In Berlin 02:30 comes twice on 2026-10-25, at 00:30 and 01:30 universal time; without a zone
    /// the first is meant. On 2027-03-28 it doesn't come at all and is read at the winter offset,
    /// +01:00, which gives 01:30, the same moment as 03:30 +02:00.
    /// </summary>
    [Theory]
    [InlineData("2026-10-25 02:30:00", "2026-10-25 00:30:00")]
    [InlineData("2026-10-25 02:30:00 +01:00", "2026-10-25 01:30:00")]
    [InlineData("2027-03-28 02:30:00", "2027-03-28 01:30:00")]
    [InlineData("2027-03-28 03:30:00 +02:00", "2027-03-28 01:30:00")]
    public void A_date_in_the_hour_that_autumn_repeats_without_its_zone_is_its_earlier_reading(string text, string utc)
    {
        using var game = new ServicesRun("2026-10-24 12:00:00");
        game.MoveToZone("Europe/Berlin");
        game.Store.SetString("ActivityCollectEndTime", text);

        Assert.Equal(Date(utc), game.Player.ActivityCollectEndTime.UtcDateTime);
    }

    /// <summary>
    /// Midnight of year 1 at +14:00 and the last second of 9999 at -11:00 fall outside the calendar
    /// in universal time. The second and fourth texts stay within it but lie hours from its ends,
    /// and +15:00 exceeds the 14 hours that a DateTimeOffset allows.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01 00:00:00 +14:00", 14)]
    [InlineData("0001-01-01 00:00:00 -11:00", -11)]
    [InlineData("9999-12-31 23:59:59 -11:00", 14)]
    [InlineData("9999-12-31 23:59:59 +14:00", -11)]
    [InlineData("2025-03-10 10:00:00 +15:00", 0)]
    public void A_date_at_the_ends_of_the_calendar_or_in_no_zone_there_is_reads_as_never(string text, int zone)
    {
        using var game = new ServicesRun();
        game.MoveToZone(zone);
        game.Store.SetString("ActivityCollectEndTime", text);
        game.Store.SetString("LastSignTime", text);

        Assert.Equal((DateTimeOffset.MinValue, false), (game.Player.ActivityCollectEndTime, game.Player.HasSigned()));
    }

    /// <summary>A stored date as the moment it stands for; one without its zone was written in universal time here.</summary>
    private static DateTimeOffset Moment(string text) =>
        DateTimeOffset.ParseExact(text, ["yyyy-MM-dd HH:mm:ss zzz", "yyyy-MM-dd HH:mm:ss"], CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// Both limits lie 36500 days from 2025-03-10 10:00, one after it and one before. int.MinValue
    /// minutes is some 4083 years, which would run off the start of the calendar; 60 minutes stays
    /// within the limits and is simply added.
    /// </summary>
    [Theory]
    [InlineData("2124-12-31 00:00:00", int.MaxValue, "2125-02-14 10:00:00")]
    [InlineData("2025-03-10 11:00:00", int.MinValue, "1925-04-04 10:00:00")]
    [InlineData("2025-03-10 11:00:00", 60, "2025-03-10 12:00:00")]
    public void A_timed_prop_is_moved_no_farther_than_a_date_is_believed(string end, int minutes, string moved)
    {
        using var game = new ServicesRun();
        game.Store.SetString(nameof(PlayerDataKeys.LimitRevive), end);

        Assert.True(game.Player.AddProp(ItemPropType.LimitRevive, minutes, PropChangeReason.None));

        Assert.Equal(ServicesRun.Date(moved).AtLocal(), game.Player.GetLimitPropEndTime(ItemPropType.LimitRevive));
    }
}
