/*
 * Follows the collect activity through its cycle: closed, running until the third midnight, a
 * day's pause, then the next cycle. Each test sets the level and clock of a ServicesRun, then
 * calls a check on Activities, which is what moves the state on. Results are read from the
 * player's stored state, start and end, and from the countdown text. Several tests also move the
 * clock back or change the zone between two checks.
 */
using static Orbfall.Game.Tests.ServicesRun;

namespace Orbfall.Game.Tests;

public class CollectActivityTests
{
    [Fact]
    public void The_activity_opens_at_level_thirty_and_counts_down_to_the_third_midnight()
    {
        using var game = new ServicesRun("2025-03-10 23:59:00");
        game.ReachLevel(29);
        game.Activities.CheckOnMain();
        Assert.Equal(CycleState.Closed, game.Player.ActivityCollectState);

        game.ReachLevel(30);
        game.Activities.CheckOnMain();

        Assert.True(game.Activities.CollectActivityNewOpen);
        Assert.Equal(["Bubble", 1, 30], game.Analytics.Named("short_collection_start").Single().Properties.Values);
        // The cycle ends at 2025-03-13 00:00. The time left is 29 h, then 5 h 7 min, then 4 min 9
        // s, then nothing, so the text goes from days and hours to hours and minutes, then to
        // minutes and seconds.
        string[] times = ["2025-03-11 19:00:00", "2025-03-12 18:53:00", "2025-03-12 23:55:51", "2025-03-13 00:00:01"];
        Assert.Equal(["1d 5h", "05:07", "04:09", "00:00"], times.Select(time =>
        {
            game.SetClock(time);
            return game.Activities.GetCollectActivityTimeLeft();
        }));
    }

    /// <summary>
    /// The cycle from Started ends at 2025-03-13 00:00, and at that very moment it still runs and
    /// keeps its task. Ten hours later the task is cleared and the start is the coming midnight,
    /// 03-14. On 03-15 the pause is over: with autoStart a cycle starts that same day, without it
    /// the start stays at 03-14.
    /// </summary>
    [Theory]
    [InlineData("2025-03-13 00:00:00", true, 1, "2025-03-10", 4)]
    [InlineData("2025-03-13 10:00:00", true, 2, "2025-03-14", 0)]
    [InlineData("2025-03-15 10:00:00", true, 1, "2025-03-15", 0)]
    [InlineData("2025-03-15 10:00:00", false, 0, "2025-03-14", 0)]
    public void A_cycle_that_has_run_out_is_cleared_and_followed_by_a_days_pause(
        string checkedAt, bool autoStart, int state, string start, int task)
    {
        using var game = Started();
        game.Player.ActivityCollectTask = 4;

        game.Restart(checkedAt);
        game.Activities.CheckCollectActivityState(autoStart);

        Assert.Equal((CycleState)state, game.Player.ActivityCollectState);
        Assert.Equal((Date(start).AtLocal(), task), (game.Player.ActivityCollectStartTime, game.Player.ActivityCollectTask));
    }

    [Fact]
    public void The_next_cycle_starts_when_the_pause_is_over()
    {
        using var game = Started();

        foreach (var time in new[] { "2025-03-13 10:00:00", "2025-03-13 23:59:59", "2025-03-14 00:00:00" })
        {
            // Read before the clock moves, so each pass checks what the previous one left; the
            // result of the last time is checked after the loop.
            Assert.Equal(1, game.Player.CollectActivityTotalCycles);
            game.SetClock(time);
            game.Activities.CheckOnMain();
        }

        Assert.Equal((2, 1), (game.Player.CollectActivityTotalCycles, game.Player.ActivityCollectCycle));
        Assert.Equal(Date("2025-03-17").AtLocal(), game.Player.ActivityCollectEndTime);
    }

    /// <summary>
    /// The new cycle is dated from the day of the check and ends three midnights later. In the last
    /// row the check falls at 23:40 on 12-28 and the end at 00:00 on 12-31, which leaves 2 days and
    /// 20 minutes, shown as "2d 0h".
    /// </summary>
    [Theory]
    [InlineData("2026-12-30 10:00:00", "2025-12-29 10:00:00", "2025-12-29", "2d 13h")]
    [InlineData("2025-12-29 10:00:00", "2024-12-29 10:00:00", "2024-12-29", "2d 13h")]
    [InlineData("2025-12-29 10:00:00", "2025-12-28 23:00:00", "2025-12-28", "2d 0h")]
    public void A_cycle_dated_by_a_clock_set_ahead_or_back_ends_and_the_next_runs_from_today(
        string startedAt, string checkedAt, string start, string left)
    {
        using var game = new ServicesRun(startedAt);
        game.ReachLevel(35);
        game.Activities.CheckOnMain();
        game.Player.ActivityCollectTask = 4;

        game.Restart(checkedAt);
        game.Advance(TimeSpan.FromMinutes(40));
        game.Activities.CheckOnMain();

        Assert.Equal((CycleState.Running, 0, 2), (game.Player.ActivityCollectState, game.Player.ActivityCollectTask,
            game.Player.CollectActivityTotalCycles));
        Assert.Equal((Date(start).AtLocal(), Date(start).AddDays(3).AtLocal()),
            (game.Player.ActivityCollectStartTime, game.Player.ActivityCollectEndTime));
        Assert.Equal(left, game.Activities.GetCollectActivityTimeLeft());
    }

    [Fact]
    public void A_pause_that_a_clock_set_back_made_longer_than_a_day_is_over()
    {
        using var game = Started();
        game.SetClock("2025-03-13 10:00:00");
        game.Activities.CheckOnMain();
        Assert.Equal(CycleState.Waiting, game.Player.ActivityCollectState);

        // The pause was to end on 03-14 at 00:00, now 2 days 14 hours away. No pause lasts over a
        // day, so the next cycle starts at once, on 03-11.
        game.Restart("2025-03-11 10:00:00");
        game.Activities.CheckOnMain();

        Assert.Equal((CycleState.Running, 2), (game.Player.ActivityCollectState, game.Player.CollectActivityTotalCycles));
        Assert.Equal(Date("2025-03-14").AtLocal(), game.Player.ActivityCollectEndTime);
    }

    [Fact]
    public void A_journey_across_the_date_line_leaves_the_cycle_and_its_countdown_as_they_were()
    {
        using var game = new ServicesRun("2025-03-10 12:00:00");
        game.MoveToZone(14);
        game.ReachLevel(30);
        game.Activities.CheckOnMain();
        Assert.Equal("2d 22h", game.Activities.GetCollectActivityTimeLeft());

        // Local time was 03-11 02:00 at +14 h and becomes 03-09 of the cycle's reckoning no more:
        // an hour later at -11 h it is 03-10 02:00, before the cycle's first local day. The
        // countdown still loses just the hour that passed.
        game.MoveToZone(-11);
        game.Advance(TimeSpan.FromHours(1));
        game.Activities.CheckOnMain();

        Assert.Equal(1, game.Player.CollectActivityTotalCycles);
        Assert.Equal("2d 21h", game.Activities.GetCollectActivityTimeLeft());
    }

    /// <summary>
    /// Gives a run whose first cycle began on 2025-03-10 and ends on 2025-03-13 at 00:00; the
    /// caller disposes of it.
    /// </summary>
    private static ServicesRun Started()
    {
        var game = new ServicesRun("2025-03-10 10:00:00");
        game.ReachLevel(30);
        game.Activities.CheckOnMain();
        return game;
    }
}
