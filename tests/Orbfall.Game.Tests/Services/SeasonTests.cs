/*
 * Checks when seasons start, end, pause and return, as the activity checks decide from the clock,
 * the player's level and the saved season state. Nothing changes by the passing of time alone: a
 * test sets the clock or restarts, then calls CheckOnMain for the game's own seasons or
 * CheckSeasonActivity for one built here, and reads the outcome from Player. Normal is the season
 * that the game defines, and Christmas is the one that the helpers build.
 */
using static Orbfall.Game.SeasonName;
using static Orbfall.Game.Tests.ServicesRun;

namespace Orbfall.Game.Tests;

public class SeasonTests
{
    [Fact]
    public void The_season_runs_once_for_thirty_days_from_level_fifty()
    {
        using var game = new ServicesRun("2025-03-10 12:00:00");
        game.ReachLevel(49);
        game.Activities.CheckOnMain();
        Assert.Null(DataMgr.Instance.GetCurrentSeasonTask(Normal));

        game.ReachLevel(50);
        game.Activities.CheckOnMain();
        Assert.Equal(3, DataMgr.Instance.GetCurrentSeasonTask(Normal)?.Score);
        // The thirty days count from midnight of the starting day, so they end on 9 April at
        // 00:00, which is 29 days and 12 hours after noon on 10 March.
        Assert.Equal("29d 12h", game.Activities.GetSeasonActivityTimeLeft(Normal));
        Assert.Equal(1, game.Activities.GetSeasonStartDays(Normal));

        // One second past the end. The premium, the index and the ten hours of double medals are
        // set before the first check, so that closing has something to clear.
        game.Restart("2025-04-09 00:00:01");
        game.Player.SetSeasonPremium(Normal, true);
        game.Player.SetSeasonTaskIndex(Normal, 7);
        game.Player.AddProp(ItemPropType.LimitDoubleMedal, 600, PropChangeReason.NormalSeason);
        game.Activities.CheckOnMain();
        // A repeated check must not close the season again; Single below fails if a second end
        // event is sent.
        game.Activities.CheckOnMain();

        Assert.Equal(CycleState.Closed, game.Player.GetSeasonState(Normal));
        Assert.False(game.Player.GetSeasonPremium(Normal));
        Assert.True(game.Player.IsLimitProOutOfTime(ItemPropType.LimitDoubleMedal));
        // The 7 is the task index from before the reset, and 31 is the day count, with 10 March as
        // day 1 and 9 April as day 31.
        Assert.Equal(["SeasonMedal", 1, 50, 7, 31], game.Analytics.Named("gold_ticket_end").Single().Properties.Values);
    }

    [Fact]
    public void The_season_ends_early_only_when_both_tracks_are_claimed()
    {
        using var game = new ServicesRun();
        game.ReachLevel(50);
        game.Activities.CheckOnMain();
        game.Player.SetSeasonTaskIndex(Normal, 25);

        foreach (var free in new[] { true, false })
        {
            // On the second pass this shows that the finished tasks and a fully claimed free track
            // did not end the season; the paid awards are still open.
            Assert.Equal(CycleState.Running, game.Player.GetSeasonState(Normal));
            for (var task = 0; task < 25; task++)
                game.Player.SetSeasonAwardState(Normal, task, free);
            game.Activities.CheckOnMain();
        }

        Assert.Equal(CycleState.Closed, game.Player.GetSeasonState(Normal));
        Assert.Equal("", game.Store.GetString("SeasonAwardState_Normal"));
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData("winter", 1)]
    public void A_recycling_season_returns_after_its_interval_unless_it_is_unique(string id, int cycles)
    {
        using var game = new ServicesRun("2025-03-10 12:00:00");
        var act = PausedAfterItsFirstCycle(game, id);

        // The first cycle ended on 9 April, so two days of interval bring the season back at the
        // very start of 11 April. With a unique ID it stays at one cycle.
        game.SetClock("2025-04-11 00:00:00");
        game.Activities.CheckSeasonActivity(act, autoStart: true);

        Assert.Equal(cycles, game.Player.GetSeasonTotalCycle(Christmas));
    }

    /// <summary>
    /// The cycle's dates are set for each row, but a natural month ignores them and ends with the
    /// running month. One day before a static date nothing starts, and the end time stays at its
    /// default.
    /// </summary>
    [Theory]
    [InlineData(nameof(SeasonType.NaturalMonth), "2025-12-10", "2026-01-01")]
    [InlineData(nameof(SeasonType.StaticDate), "2025-12-20", "2025-12-27")]
    [InlineData(nameof(SeasonType.StaticDate), "2025-12-19", "0001-01-01")]
    public void Calendar_seasons_take_their_dates_from_the_calendar(string type, string now, string end)
    {
        using var game = new ServicesRun(now);
        var act = Season(Enum.Parse<SeasonType>(type));
        act.Cycles[0].SetDate(Date("2025-12-20"), Date("2025-12-27"));

        game.Activities.CheckSeasonActivity(act, autoStart: true);

        Assert.Equal(Date(end).AtLocal(), game.Player.GetSeasonEndTime(Christmas));
    }

    [Theory]
    [InlineData("2026-03-10 12:00:00", "2025-03-10 09:00:00", "29d 15h")]
    [InlineData("2025-03-10 12:00:00", "2025-03-08 09:00:00", "29d 15h")]
    public void A_season_dated_by_a_clock_set_ahead_or_back_keeps_what_was_earned_and_runs_its_days_from_today(
        string startedAt, string checkedAt, string left)
    {
        using var game = new ServicesRun(startedAt);
        game.ReachLevel(50);
        game.Activities.CheckOnMain();
        game.Player.SetSeasonPremium(Normal, true);
        game.Player.SetSeasonTaskIndex(Normal, 7);
        game.Player.SetSeasonAwardState(Normal, 3, free: false);

        // Restart builds a new fake clock, as the old one refuses to be set back.
        game.Restart(checkedAt);
        game.Activities.CheckOnMain();

        // The cycle count stays at 1: the season gets new dates but is not started anew, so
        // premium, index and awards remain. At 09:00 on the new first day 29d 15h are left.
        Assert.Equal((CycleState.Running, 1), (game.Player.GetSeasonState(Normal), game.Player.GetSeasonTotalCycle(Normal)));
        Assert.Equal((true, 7, true), (game.Player.GetSeasonPremium(Normal), game.Player.GetSeasonTaskIndex(Normal),
            game.Player.GetSeasonAwardState(Normal, 3, free: false)));
        Assert.Equal(Date(checkedAt).Date.AtLocal(), game.Player.GetSeasonStartTime(Normal));
        Assert.Equal(left, game.Activities.GetSeasonActivityTimeLeft(Normal));
    }

    [Fact]
    public void A_pause_between_seasons_longer_than_its_interval_is_over()
    {
        using var game = new ServicesRun("2025-03-10 12:00:00");
        var act = PausedAfterItsFirstCycle(game);

        // This is earlier than the moment of the pause. The wait would now last longer than the
        // two days of the interval, so it counts as over, and a second cycle runs for thirty days
        // from 5 April.
        game.Restart("2025-04-05 10:00:00");
        game.Activities.CheckSeasonActivity(act, autoStart: true);

        Assert.Equal((CycleState.Running, 2),
            (game.Player.GetSeasonState(Christmas), game.Player.GetSeasonTotalCycle(Christmas)));
        Assert.Equal(Date("2025-05-05").AtLocal(), game.Player.GetSeasonEndTime(Christmas));
    }

    /// <summary>A season that comes back two days after it ends, run to the end of its first cycle and paused.</summary>
    private static SeasonActivity PausedAfterItsFirstCycle(ServicesRun game, string id = "")
    {
        // Needs a run whose clock stands at 10 March 2025: the first check starts the cycle, and
        // the second, after its end on 9 April, turns it into a pause.
        var act = Season(SeasonType.StaticDays) with { Recycle = true, Interval = 2, UniqueID = id };
        game.Activities.CheckSeasonActivity(act, autoStart: true);
        game.SetClock("2025-04-10 23:00:00");
        game.Activities.CheckSeasonActivity(act, autoStart: true);
        Assert.Equal(CycleState.Waiting, game.Player.GetSeasonState(Christmas));
        return act;
    }

    private static SeasonActivity Season(SeasonType type)
    {
        var coin = new PropInfo(ItemPropType.Coin, 1);
        // The smallest season that works: open from level 1, with one cycle and one task that pays
        // a coin on each track.
        return new SeasonActivity(Christmas, UnlockLevel: 1, [new(type, CollectType.SeasonMedal, [new(1, coin, coin)])]);
    }
}
