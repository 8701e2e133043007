/*
 * Plays timed levels, which a "seconds" setting turns into drills, and checks the panel that then
 * stands in for the usual bars. Time is advanced in chosen steps, and the clock text, the goal
 * count and the alarm's alpha are read from the widgets.
 */
using static Orbfall.Game.Tests.BattleScreen;

namespace Orbfall.Game.Tests;

public sealed class DrillPanelTests
{
    [Fact]
    public void The_panel_replaces_the_bars_and_counts_time_and_goal()
    {
        using var game = Play("seconds: 75");
        Assert.False(game.Shows("top_rect") || game.Shows("bottom_rect"));

        // 75 less 4.5 leaves 70.5 seconds, shown as 01:10.
        game.Advance(4.5f);
        Assert.Equal("01:10", game.Reads("drill_time_txt"));
        game.ShootAt(column: 5, row: 2);

        // The board holds 21 balls, and the shot takes its three R.
        Assert.Equal("3/21", game.Reads("drill_pro_txt"));
    }

    // At a fixed step a whole number of seconds puts one frame on exactly ten.
    [Fact]
    public void The_alarm_sounds_for_the_last_ten_seconds_until_the_drill_is_won()
    {
        using var game = Play("seconds: 12");
        var alarm = game.Widget("drill_alarm_img").Get<Image>();

        game.Advance(1.5f);
        Assert.Equal(0, alarm.Alpha);
        // The first step left 10.5 seconds, still silent; this one leaves 9.2.
        game.Advance(1.3f);
        Assert.True(alarm.Alpha > 0.5f);

        game.Match.WinGame();
        game.RunUntil(() => game.Shows("drill_hint_rect"));
        Assert.Equal(0, alarm.Alpha);
        game.Tap(game.Widget("drill_stop_btn"));
        game.RunUntil(() => !game.Shows("drill_hint_rect"));
    }

    [Fact]
    public void A_drill_with_nothing_to_collect_shows_an_empty_fill()
    {
        // No level file can be such a drill, which is won before a shot; the editor tries its levels as they stand.
        using var game = Play("seconds: 30", skipOpening: false);
        game.Match.ClearMatch(clearCache: false);
        // The board has no Gold, so the goal is 0 of 0, and the fill must come out as 0 although
        // there is nothing to divide by.
        game.Match.CreateMatch(Sketch.Parse($"seconds: 30\ngoal: Gold\n{Board}"), null);
        game.Step(2);

        Assert.Equal(("0/0", 0f), (game.Reads("drill_pro_txt"), game.Widget("drill_pro").Get<Image>().Fill));
    }

    [Fact]
    public void The_close_button_leaves_for_the_map_where_no_alarm_follows()
    {
        using var game = Play("seconds: 14");

        game.Tap(game.Widget("drill_close_btn"));
        game.WaitForClose(UIID.Match);
        // 14 less 4.5 is 9.5, so a drill still running after the close would sound its alarm by
        // now.
        game.Advance(4.5f);

        Assert.Equal(0, game.Widget("drill_alarm_img").Get<Image>().Alpha);
    }
}
