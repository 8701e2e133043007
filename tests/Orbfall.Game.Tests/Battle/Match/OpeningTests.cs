/*
 * Checks what a match shows before play starts, and the lessons tied to a level's guide. The tests
 * start a level, mostly with its opening left to run, and put probes in the place of windows so
 * that the arguments of each opening can be read. Probes and listeners must be in place before the
 * step that they overhear, since they list nothing from earlier. Closing a window or skipping the
 * opening then moves the match on.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class OpeningTests
{
    /// <summary>
    /// The gift and the ad come up just in the case that is hard, already failed and at the
    /// player's current level. The other two cases go from the goal straight to the guide.
    /// </summary>
    [Theory]
    [InlineData(20, 20, "Hard", true, new[] { "Goal", "DifficultGift", "GameAd", "GuideIntroduce" })]
    [InlineData(21, 20, "Hard", false, new[] { "Goal", "GuideIntroduce" })]
    [InlineData(19, 19, "Normal", true, new[] { "Goal", "GuideIntroduce" })]
    public void The_opening_shows_its_windows_one_after_another(
        int playerLevel, int level, string difficulty, bool hasFailed, string[] expected)
    {
        var options = AtLevel(playerLevel) with { Host = new ScriptedHost { Results = { ["HasVideo"] = 1 } } };
        var sketch = $"difficulty: {difficulty}\nguide: GuideLava\n{OneShotBoard}";
        using var game = TestGame.InLevel(sketch, "", options, level, skipOpening: false);
        var windows = ((UIID[])[UIID.GuideIntroduce, UIID.GameAd, UIID.DifficultGift, UIID.Goal])
            .ToDictionary(id => id, Intercept);
        // The failure is recorded after the level has loaded but before its windows are awaited,
        // so the opening has to read it when it gets there.
        if (hasFailed)
            game.Player.FailLevel(level, hasAdRevive: false);

        foreach (var window in expected.Select(Enum.Parse<UIID>))
        {
            game.WaitForOpen(window);
            // The extra second gives a following window time to turn up too early, which the check
            // below would catch.
            game.Advance(1);
            Assert.Equal([window], windows.Keys.Where(game.IsOpen));
            Assert.Equal(MatchState.Start, game.Match.State);
            UIMgr.Instance.Close(window);
        }
        game.RunUntil(() => game.Match.State == MatchState.Play);

        Assert.Equal(["GuideLava", 2], Assert.Single(windows[UIID.GuideIntroduce]));
    }

    [Fact]
    public void The_aim_lesson_swings_the_line_until_it_is_closed_and_is_never_shown_again()
    {
        using var game = TestGame.InLevel($"guide: GuideBase\n{TallBoard(3)}", skipOpening: false);
        var lessons = Intercept(UIID.GuideTransparent);
        var hand = Overhear(EventConst.OnUpdateGuideHand);
        game.WaitForOpen(UIID.GuideTransparent);

        game.Advance(4);
        var sideways = hand.Select(args => ((Vector2)args[0]!).X).ToList();
        Assert.Equal((-2, 2), (MathF.Round(sideways.Min(), 2), MathF.Round(sideways.Max(), 2)));
        // While the lesson runs the shooter has an aimed path, though nobody touches the screen.
        Assert.NotEmpty(game.Shooter.GetShootTarget().Path);

        game.SkipOpening();
        game.Step(5);
        Assert.Empty(game.Shooter.GetShootTarget().Path);

        // The same level starts over, and the single entry in the list shows that the lesson did
        // not open twice.
        game.Match.ResetMatch(null);
        game.SkipOpening();
        Assert.Equal(["GuideBaseRule", new Vector2(0, 278)], Assert.Single(lessons));
    }

    [Fact]
    public void The_swap_lesson_ends_with_a_tap_on_the_shooter_which_swaps()
    {
        using var game = TestGame.InLevel("guide: GuideSwitch\nR B R B R", shooter: "R B", skipOpening: false);
        var masks = Intercept(UIID.GuideOk);
        game.WaitForOpen(UIID.GuideOk);

        var hole = Assert.Single((List<GuideMaskInfo>)masks[0][2]!);
        Assert.Equal(GameRef.Instance.GameCamera!.WorldToScreen(game.Match.Shooter!.Position), hole.ScreenPos);
        // The tap goes through the mask's own handler. Red was loaded with blue behind it, so blue
        // in front proves the swap.
        hole.OnClick!();
        game.Settle();

        Assert.Equal(MatchColor.Blue, game.Shooter.CurShootColor);
    }

    [Fact]
    public void A_full_bar_s_lesson_is_recorded_when_the_bar_first_fills_and_an_arrow_reminds_of_it_later()
    {
        using var game = TestGame.InLevel($"guide: GuideBombFull\n{OneShotBoard}");
        var arrows = Overhear(EventConst.ShowMatchPropArrow);
        bool HasSeen() => game.Player.HasGuide((int)GuideType.GuideBombFull);

        // A full bar of another kind must not count as the bomb's lesson. The first full bomb bar
        // records it without an arrow, and the second raises the arrow.
        game.Match.OnMatchPropFull(MatchPropType.Rocket);
        Assert.False(HasSeen());
        game.Match.OnMatchPropFull(MatchPropType.Bomb);
        Assert.Equal((true, 0), (HasSeen(), arrows.Count));
        game.Match.OnMatchPropFull(MatchPropType.Bomb);
        Assert.Equal([MatchPropType.Bomb, true], Assert.Single(arrows));
    }
}
