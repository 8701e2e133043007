/*
 * Checks how a win leaves activity bubbles and season medals pending, and how the next match books
 * them. StartActivities puts a player at level 50 into a match with the activities running. A test
 * then either wins that match or sets the pending counts itself, and ResetMatch does the booking:
 * it moves them into the totals, passes the tasks they pay for and clears them.
 */
using Orbfall.Tools;
using static Orbfall.Game.SeasonName;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class ActivityCountTests
{
    private const int Level = 50;

    [Theory]
    [InlineData(Level, "Normal", 1, 2, 3)]
    [InlineData(Level, "Hard", 1, 2, 6)]
    [InlineData(Level, "Hard", 4, 2, 2)]
    [InlineData(Level - 1, "Normal", 1, 0, 0)]
    public void Only_a_first_win_leaves_bubbles_and_medals_pending(int level, string rating, int attempt, int bubbles, int medals)
    {
        using var game = StartActivities(level, $"difficulty: {rating}\nmoves: 1\n{OneShotBoard}");
        // Holding back the victory view lets the pending counts be read as the win left them.
        Intercept(UIID.Victory);
        for (var i = 1; i < attempt; i++)
            game.Player.EnterLevel(level);

        game.ShootAt(1, 1);
        game.WaitForOpen(UIID.Victory);

        Assert.Equal((bubbles, medals), (game.Player.ActivityCollectCountTmp, game.Player.GetSeasonCountTmp(Normal)));
    }

    [Fact]
    public void The_next_match_books_pending_bubbles_doubled_and_pays_each_step_passed()
    {
        using var game = StartActivities();
        var (player, coins) = (game.Player, game.Player.GetPropCount(ItemPropType.Coin));
        player.AddProp(ItemPropType.LimitDoubleBubble, 10, PropChangeReason.CollectActivity);
        player.ActivityCollectCountTmp = 100;

        game.Match.ResetMatch(null);

        // The running double prop turns 100 into 200; the first two steps take 45 and 150, which
        // leaves 5 towards the third.
        Assert.Equal((2, 200 - 45 - 150), (player.ActivityCollectTask, player.ActivityCollectCount));
        Assert.Equal(0, player.ActivityCollectCountTmp);
        Assert.Equal(coins + 10, player.GetPropCount(ItemPropType.Coin));
        Assert.Equal([MatchPropType.Bomb], game.Match.FreePropList);
    }

    [Theory]
    [InlineData(0, 0, 9, 2, 1)]
    [InlineData(0, 2, 0, 0, 2)]
    [InlineData(1, 2, 2, 1, 1)]
    public void The_next_match_adds_pending_medals_to_those_shown(int count, int shown, int pending, int task, int left)
    {
        using var game = StartActivities();
        var player = game.Player;
        player.SetSeasonCount(Normal, count);
        player.SetSeasonShowCount(Normal, shown);
        player.SetSeasonItemTmp(Normal, CollectType.SeasonMedal);
        player.SetSeasonCountTmp(Normal, pending);

        game.Match.ResetMatch(null);

        Assert.Equal((task, 0), (player.GetSeasonTaskIndex(Normal), player.GetSeasonCountTmp(Normal)));
        // The sum starts from the shown count, not the stored one. With 1 stored, 2 shown and 2
        // pending it is 4; the first task takes 3 and leaves 1. Nine medals pass two tasks, 3 and
        // 5, and also leave 1.
        Assert.Equal((left, left), (player.GetSeasonCount(Normal), player.GetSeasonShowCount(Normal)));
    }

    [Fact]
    public void Medals_beyond_the_last_task_leave_the_season_at_its_end()
    {
        using var game = StartActivities();
        var (player, tasks) = (game.Player, DataMgr.Instance.GetCurrentSeasonCycle(Normal)!.Tasks);
        player.SetSeasonTaskIndex(Normal, tasks.Count - 1);
        player.SetSeasonItemTmp(Normal, CollectType.SeasonMedal);
        // Three times the last score would pay for further tasks, but the index must stop at the
        // number of tasks, where no current task exists.
        player.SetSeasonCountTmp(Normal, 3 * tasks[^1].Score);

        game.Match.ResetMatch(null);

        Assert.Equal(tasks.Count, player.GetSeasonTaskIndex(Normal));
        Assert.Null(DataMgr.Instance.GetCurrentSeasonTask(Normal));
    }

    private static TestGame StartActivities(int level = Level, string sketch = OneShotBoard)
    {
        // The player's progress is the same whichever level is entered, so Level - 1 is one
        // already won.
        var game = TestGame.InLevel(sketch, "R", AtLevel(Level), level);
        ActivityMgr.Instance.CheckOnMain();
        return game;
    }
}
