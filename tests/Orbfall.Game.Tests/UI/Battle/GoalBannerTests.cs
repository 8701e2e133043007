/*
 * Checks the goal banner that opens a level: it pauses the shooter until it closes by itself or by
 * the skip button, and its video adds three moves only while it is open.
 */
using static Orbfall.Game.Tests.BattleScreen;

namespace Orbfall.Game.Tests;

public sealed class GoalBannerTests
{
    [Theory]
    [InlineData(false, 3.1)]
    [InlineData(true, 1.2)]
    public void The_banner_holds_the_shooter_until_it_leaves_or_is_skipped(bool skip, double seconds)
    {
        using var game = Play(skipOpening: false);
        game.WaitForOpen(UIID.Goal);
        var start = Time.Elapsed;
        game.Advance(1);
        Assert.True(game.Shooter.IsPause);

        if (skip)
            game.Tap(UIID.Goal, "skip_btn");
        game.WaitForClose(UIID.Goal);

        // Both times include the second waited above, so a skip closes the banner about 0.2
        // seconds after the tap.
        Assert.Equal(seconds, Time.Elapsed - start, tolerance: 0.1);
        Assert.False(game.Shooter.IsPause);
    }

    [Theory]
    [InlineData(false, 33)]
    [InlineData(true, 30)]
    public void Its_video_gives_three_moves_if_it_ends_in_time(bool isLate, int moves)
    {
        var host = new ScriptedHost();
        using var game = Play(skipOpening: false, host: host);
        game.WaitForOpen(UIID.Goal);
        game.Advance(1);

        game.Tap(UIID.Goal, "main_rect/btn_bg_img/ad_btn");
        // Closing the banner before the video ends makes the reward too late, so the level keeps
        // its 30 moves and isn't marked as helped.
        if (isLate)
            game.WaitForClose(UIID.Goal);
        host.FinishVideo();
        game.SkipOpening();

        Assert.Equal((moves, !isLate), (game.Match.Moves, game.Match.HasAdGoal));
    }
}
