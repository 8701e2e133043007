/*
 * Tests the three parts by which mutate checks time in the game. ClockJudge is fed days, countdown
 * readings and waits, each under the name of the thing judged, and gathers its findings in Faults.
 * Countdown.Parse turns the text on the screen into the time left, and ClockMove picks how a run's
 * clock and zone move. Most tests feed the judge by hand with chosen times, and the last one plays
 * a clean run from start to end.
 */
using System.Globalization;

namespace Orbfall.Tools.Tests;

/// <summary>How mutate moves the game's clock, reads its countdowns and judges the days and timers that a player sees.</summary>
public sealed class ClockMoveTests
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan TenMinutes = TimeSpan.FromMinutes(10);
    /// <summary>
    /// Day 0 of the offsets below: "-31" is 7 February 2025 and "366" is 11 March 2026.
    /// </summary>
    private static readonly DateOnly Day = new(2025, 3, 10);

    /// <summary>Days as counted one after the other, and whether the last was had again.</summary>
    [Theory]
    [InlineData("0 1 2", false)]
    [InlineData("0 0", true)]
    [InlineData("0 1 0", true)]
    [InlineData("0 -1", true)]
    [InlineData("0 -31", true)]
    [InlineData("0 -32", false)]
    [InlineData("366 0", false)]
    [InlineData("0 s-365 0", false)]
    [InlineData("0 s-31 0", true)]
    [InlineData("0 s-10 s0 0", true)]
    public void A_day_counted_again_is_a_fault_unless_the_day_before_lies_further_ahead_than_any_rule_writes(string days, bool isFault)
    {
        // A day marked "s" is one that the clock was seen on, with nothing counted.
        var judge = new ClockJudge(keepsRealTime: false);
        var counted = new List<DateOnly>();
        foreach (var entry in days.Split(' '))
        {
            var day = Day.AddDays(int.Parse(entry.TrimStart('s'), CultureInfo.InvariantCulture));
            if (entry.StartsWith('s'))
            {
                // Seeing a day can matter without a count: in "0 s-365 0" the clock is seen a year
                // back, so day 0 may be counted again, while in "0 s-31 0" the step back is too
                // short to excuse it.
                judge.Saw(day);
                continue;
            }
            judge.Counted("the sign-in", day);
            counted.Add(day);
        }

        // At most one fault is expected, and it names the last day counted: "0 -1" gives
        // 2025-03-09. Only the part before the first comma is compared.
        Assert.Equal(isFault ? [string.Create(CultureInfo.InvariantCulture, $"the sign-in was had again on {counted[^1]:yyyy-MM-dd}")] : [],
            judge.Faults.Select(fault => fault.Split(',')[0]));
    }

    [Fact]
    public void Each_thing_given_daily_is_judged_by_its_own_days()
    {
        // Both things are counted on the same day, which would be a fault under a single name.
        var judge = new ClockJudge(keepsRealTime: false);

        judge.Counted("the sign-in", Day);
        judge.Counted("the daily counts", Day);

        Assert.Empty(judge.Faults);
    }

    /// <summary>
    /// Two readings of a 10-minute timer, a minute of real time apart, under a clock that keeps real time or one set by
    /// hand; a second of no time left means that it ran out.
    /// </summary>
    [Theory]
    [InlineData("00:09:00", "00:08:00", true, null)]
    [InlineData("00:09:00", "00:07:57", true, null)]
    [InlineData("00:09:00", "00:07:56", true, "went from 00:09:00 to 00:07:56 in 00:01:00")]
    [InlineData("00:09:00", "01:08:00", true, "shows 01:08:00, more than its length of 00:10:00")]
    [InlineData("00:09:00", "00:09:00", true, "went from 00:09:00 to 00:09:00")]
    [InlineData("00:00:59", "", true, null)]
    [InlineData("00:09:00", "", true, "ran out 00:08:00 early")]
    [InlineData("00:09:00", "00:08:00", false, null)]
    [InlineData("00:09:00", "", false, null)]
    [InlineData("00:09:00", "01:08:00", false, "shows 01:08:00, more than its length of 00:10:00")]
    [InlineData("00:10:02", "00:09:02", true, null)]
    [InlineData("00:10:03", "00:09:03", false, "shows 00:10:03, more than its length of 00:10:00")]
    public void A_countdown_keeps_within_its_length_and_to_real_time_where_only_real_time_passes(
        string first, string second, bool keepsRealTime, string? fault)
    {
        var judge = new ClockJudge(keepsRealTime);

        // The readings lie one minute apart, so 9:00 should become 8:00. The cases allow 3 seconds
        // of drift, as 7:57 passes and 7:56 doesn't, and 2 seconds above the full length, as 10:02
        // passes and 10:03 doesn't.
        judge.Read("gift 3's timer", TenMinutes, Countdown.Parse(first), TimeSpan.Zero, Second, first);
        // An empty text parses to null, which is read as a timer that ran out: fitting after 59
        // seconds left, but 8 minutes early after 9 minutes left.
        judge.Read("gift 3's timer", TenMinutes, Countdown.Parse(second), TimeSpan.FromMinutes(1), Second, second);

        // One matching fault is enough, since a reading can break more than one rule: a jump from
        // 9:00 to 1:08:00 is both above the length and against real time.
        if (fault is null)
            Assert.Empty(judge.Faults);
        else
            Assert.Contains(judge.Faults, told => told.StartsWith($"gift 3's timer {fault}", StringComparison.Ordinal));
    }

    /// <summary>Whether a 10-minute wait was over after so many minutes of real time.</summary>
    [Theory]
    [InlineData(4, true, true, "was over after 00:04:00 of real time, not 00:10:00")]
    [InlineData(11, false, true, "was not over after 00:11:00 of real time, though it lasts 00:10:00")]
    [InlineData(9, false, true, null)]
    [InlineData(10, true, true, null)]
    [InlineData(4, true, false, null)]
    [InlineData(70, false, false, null)]
    public void A_wait_that_shows_no_countdown_is_over_after_its_length_of_real_time(int minutes, bool isOver, bool keepsRealTime, string? fault)
    {
        var judge = new ClockJudge(keepsRealTime);
        judge.Began("the pack's wait", TimeSpan.FromMinutes(1));

        // The wait began at minute 1, so the end is shifted by the same minute and exactly the
        // given minutes pass. Under a clock that doesn't keep real time, neither 4 minutes and
        // over nor 70 and not over is a fault.
        judge.Waited("the pack's wait", TenMinutes, isOver, TimeSpan.FromMinutes(1 + minutes));

        Assert.Equal(fault is null ? [] : [$"the pack's wait {fault}"], judge.Faults);
    }

    [Fact]
    public void A_countdown_too_coarse_to_tell_an_hour_is_judged_only_by_its_length()
    {
        // The cycle is 73 hours, which the last fault prints as 3.01:00:00.
        var (judge, cycle) = (new ClockJudge(keepsRealTime: true), TimeSpan.FromDays(3) + TimeSpan.FromHours(1));

        judge.Read("the collect event's countdown", cycle, Countdown.Parse("2d 5h"), TimeSpan.Zero, null, "2d 5h");
        // The countdown grows by an hour within a minute, yet passes: with null in place of the
        // one-second step, the change between readings isn't judged.
        judge.Read("the collect event's countdown", cycle, Countdown.Parse("2d 6h"), TimeSpan.FromMinutes(1), null, "2d 6h");
        Assert.Empty(judge.Faults);

        judge.Read("the collect event's countdown", cycle, Countdown.Parse("368d 5h"), TimeSpan.FromMinutes(2), null, "368d 5h");
        Assert.Equal(["the collect event's countdown shows 368d 5h, more than its length of 3.01:00:00"], judge.Faults);
    }

    /// <summary>
    /// A pair such as "14:59" is ambiguous, so the caller says whether it means hours and minutes
    /// or minutes and seconds. Hours may exceed a day, as 27h10 is 1 day, 3 hours and 10 minutes.
    /// Any text outside the known forms gives null rather than an exception, such as one digit of
    /// minutes or four fields.
    /// </summary>
    [Theory]
    [InlineData("07:59:58", false, "07:59:58")]
    [InlineData("14:59", false, "00:14:59")]
    [InlineData("14:59", true, "14:59:00")]
    [InlineData("368d 5h", true, "368.05:00:00")]
    [InlineData("27h10", false, "1.03:10:00")]
    [InlineData("00:00", true, "00:00:00")]
    [InlineData("Free", false, null)]
    [InlineData("", false, null)]
    [InlineData("7:5", false, null)]
    [InlineData("07:59:58:01", false, null)]
    public void A_countdown_reads_in_each_form_that_the_game_shows(string text, bool pairIsHours, string? left) =>
        Assert.Equal(left is null ? null : TimeSpan.Parse(left, System.Globalization.CultureInfo.InvariantCulture), Countdown.Parse(text, pairIsHours));

    [Fact]
    public void Every_change_of_summer_time_that_runs_cross_moves_its_zone_by_an_hour()
    {
        foreach (var (id, day) in ClockMove.SeasonChanges)
        {
            var zone = TimeZoneInfo.FindSystemTimeZoneById(id);
            var at = ClockMove.ChangeOf(zone, day);
            // The instant is the first one with the new offset, so the minute before still has the
            // old one. Duration drops the sign, as clocks go forward in spring and back in autumn.
            Assert.Equal(TimeSpan.FromHours(1), (zone.GetUtcOffset(at) - zone.GetUtcOffset(at.AddMinutes(-1))).Duration());
            // The day is the zone's local date, which can differ from the date in UTC.
            Assert.Equal(day, DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(at, zone).DateTime));
        }
        // UTC never changes its offset, so there is no instant to find.
        Assert.Throws<InvalidOperationException>(() => ClockMove.ChangeOf(TimeZoneInfo.Utc, Day));
    }

    [Fact]
    public void A_few_turns_take_every_move_and_only_the_runs_across_a_change_of_summer_time_keep_real_time()
    {
        // Each turn seeds its own Random, which makes the picks the same on every run of the test.
        var moves = Enumerable.Range(0, 2 * ClockMove.Count).Select(turn => ClockMove.Pick(turn, new Random(turn))).ToList();
        // Even a run of only eight turns must meet a change of summer time, a move of zones and a
        // step back with restarts.
        var first = Enumerable.Range(0, 8).Select(turn => ClockMove.Pick(turn, new Random(turn))).ToList();

        Assert.Contains(first, move => move.KeepsRealTime);
        Assert.Contains(first, move => move.Name.StartsWith("zones", StringComparison.Ordinal));
        Assert.Contains(first, move => move.Name.StartsWith("back", StringComparison.Ordinal) && move.Steps.All(step => step.Restarts));

        // Cuts a name at its first comma and at " from ", so that variants of one move count as
        // the same move.
        static string Move(ClockMove move) => move.Name.Split(',')[0].Split(" from ")[0];
        Assert.Equal(ClockMove.Count, moves.Select(Move).Distinct().Count());
        Assert.Equal(ClockMove.SeasonChanges.Length, moves.Where(move => move.KeepsRealTime).Select(Move).Distinct().Count());
        Assert.All(moves.Where(move => move.KeepsRealTime), move =>
        {
            var zone = move.Zone;
            // The run's end is its start plus all its waits. Both are taken as UTC, and their
            // offsets in the zone differ only if a change lies between them.
            var (first, last) = (move.Start, move.Start + move.Steps.Aggregate(TimeSpan.Zero, (sum, step) => sum + step.Wait));
            Assert.NotEqual(zone.GetUtcOffset(new DateTimeOffset(first, TimeSpan.Zero)), zone.GetUtcOffset(new DateTimeOffset(last, TimeSpan.Zero)));
        });
    }

    [Fact]
    public void On_a_steady_clock_the_timers_read_off_the_screen_keep_real_time_and_nothing_is_had_twice()
    {
        // Nothing is damaged in this run, so a fault would be a false alarm of the judge or the
        // reading of the screen.
        var run = MutatedRun.Clean(MutatedInput.ClockMove, 1);

        Assert.True(run.Fault is null, run.Fault);
    }
}
