/*
 * Checks the debug overlay: it stays blank until the player's saved switches are on, then shows
 * the frame rate and offers its tools. xUnit makes a new instance for each test, so each gets its
 * own started game, which Dispose ends. SwitchAllOn sets the switches, sends the refresh event and
 * lets the overlay catch up.
 */
namespace Orbfall.Game.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();

    private UIDebugInfoView Overlay => _game.View<UIDebugInfoView>(UIID.DebugInfo);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_shows_nothing_until_the_saved_switches_say_so()
    {
        _game.Advance(0.2f);
        Assert.DoesNotContain(Overlay.Node.GetComponentsInChildren<Visual>(), visual => visual.IsLive);

        // An opacity below the range must come out as 0 on the main rect.
        UIDebugInfoView.Alpha = -1;
        SwitchAllOn();
        _game.Advance(1.2f);
        Assert.Equal(("60", "0", 0), (Overlay.fps_txt.Content, Overlay.unstable_cnt_txt.Content, Overlay.main_rect.Alpha));
    }

    [Fact]
    public void Its_tools_wipe_curves_and_switch_slow_motion()
    {
        SwitchAllOn();
        ZEventSystem.Dispatch(EventConst.OnDebugDrawLine, new[] { new Vector2(360, 640), new Vector2(0, 0) });
        // Points are stored relative to the middle of the screen: (360, 640) becomes (0, 0), and
        // (0, 0) becomes (-360, -640).
        Assert.Equal([new(0, 0), new(-360, -640)], Assert.Single(Overlay.segment_move_rect.Children).Get<Line>().Points);

        _game.Tap(UIID.DebugInfo, "main_rect/fold_btn");
        _game.Tap(Overlay.clear_curve_btn);
        _game.Tap(Overlay.time_scale_btn);
        Assert.Equal((0, 0.1f), (Overlay.segment_move_rect.Children.Count, Time.Scale));
        _game.Tap(Overlay.time_scale_btn);
        Assert.Equal(1, Time.Scale);
    }

    private void SwitchAllOn()
    {
        _game.Player.ShowFPS = _game.Player.ShowDebugInfo = _game.Player.ShowFunc = true;
        ZEventSystem.Dispatch(EventConst.OnDebugInfoRefreshState);
        _game.Advance(0.2f);
    }
}
