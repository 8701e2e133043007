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
        string[] times = ["2025-03-11 19:00:00", "2025-03-12 18:53:00", "2025-03-12 23:55:51", "2025-03-13 00:00:01"];
        Assert.Equal(["1d 5h", "05:07", "04:09", "00:00"], times.Select(time =>
        {
            game.SetClock(time);
            return game.Activities.GetCollectActivityTimeLeft();
        }));
    }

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
        Assert.Equal((Date(start), task), (game.Player.ActivityCollectStartTime, game.Player.ActivityCollectTask));
    }

    [Fact]
    public void The_next_cycle_starts_when_the_pause_is_over()
    {
        using var game = Started();

        foreach (var time in new[] { "2025-03-13 10:00:00", "2025-03-13 23:59:59", "2025-03-14 00:00:00" })
        {
            Assert.Equal(1, game.Player.CollectActivityTotalCycles);
            game.SetClock(time);
            game.Activities.CheckOnMain();
        }

        Assert.Equal((2, 1), (game.Player.CollectActivityTotalCycles, game.Player.ActivityCollectCycle));
        Assert.Equal(Date("2025-03-17"), game.Player.ActivityCollectEndTime);
    }

    private static ServicesRun Started()
    {
        var game = new ServicesRun("2025-03-10 10:00:00");
        game.ReachLevel(30);
        game.Activities.CheckOnMain();
        return game;
    }
}
