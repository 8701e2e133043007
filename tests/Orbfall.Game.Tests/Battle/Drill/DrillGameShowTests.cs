/*
 * Plays the drill's closing show on its prefab, once for a win and once for a fail, and checks
 * where the drill ends up, which clip runs and in which frame the callback fires.
 */
namespace Orbfall.Game.Tests;

public sealed class DrillGameShowTests
{
    [Theory]
    [InlineData(true, "win", 1, 1)]
    [InlineData(false, "fail", 0.3f, 0)]
    public void Only_a_win_sends_the_drill_back_and_reports_after_a_second(bool win, string clip, float place, int reports)
    {
        using var game = TestGame.Start();
        var node = UIViewRoot.Instance.RootTransform.Attach(ResRef.LoadPrefab("drill_game_show")!());
        var show = node.Get<SmallGameShow>();
        var reported = 0;
        show.Init();
        // A repeated Init must not add a second effect_drill, which the last assertion checks.
        show.Init();
        show.SetPro(0.3f);

        show.OnGameOver(win, () => reported++);
        game.Step(59);
        Assert.Equal(0, reported);
        game.Step();

        // The place runs from the end mark at 0 to the start mark at 1, so a fail stays at the 0.3
        // given to SetPro.
        var expected = Vector2.Lerp(node["drill_end_pos_rect"].Position, node["drill_start_pos_rect"].Position, place);
        Assert.Equal(0, Vector2.Distance(expected, node["drill_root_rect"].Position), 0.01);
        Assert.Equal((clip, reports), (node["drill_root_rect/drill_role_sg"].Get<ClipPlayer>().Current, reported));
        Assert.Single(node.Subtree(), child => child.Name == "effect_drill");
    }
}
