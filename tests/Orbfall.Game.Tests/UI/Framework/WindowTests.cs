/*
 * Exercises the window manager and its view root in a running TestGame, with a ProbeWindow
 * recording the hooks and arguments that a window gets. xUnit builds a new instance for each case,
 * so each has its own game, a fresh probe and the main window open. The probe can also react at a
 * named hook, which lets a test close the window or throw halfway through a sequence. Several
 * tests end in one shared check that nothing is still held.
 */
namespace Orbfall.Game.Tests;

public sealed class WindowTests : IDisposable
{
    // Both dim the background, and no scene preloads them.
    private const UIID Lower = UIID.MedalIntroduce, Upper = UIID.PrivacyPolocy;

    /// <summary>
    /// Initialisers run top to bottom, before the constructor body; the main window's probe must be
    /// in place before the boot that opens that window.
    /// </summary>
    private readonly TestGame _game = TestGame.Start(new() { BeforeBoot = () => ProbeWindow.Install(UIID.Main) });
    private readonly ProbeWindow _probe = ProbeWindow.Install(Lower);

    public WindowTests() => _game.WaitForOpen(UIID.Main);

    private static UIMgr Windows => UIMgr.Instance;
    private static UIViewRoot Root => UIViewRoot.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_window_hears_its_hooks_in_order_and_its_events_only_while_open()
    {
        _game.Open(Lower, 7);
        ZEventSystem.Dispatch(EventConst.OnShowCombo);
        _game.Tap(Lower, "main_rect/close_btn");
        _game.WaitForClose(Lower);
        // This event and the language change both meet a closed window. The expected list holds
        // one "event", so the listener is gone, but it ends in a second SetText, so a closed
        // window still changes language.
        ZEventSystem.Dispatch(EventConst.OnShowCombo);
        Windows.OnLanguageChanged();

        Assert.Equal(
            "OnInit SetParam ctrl.OnOpen SetText view.OnOpen opened event closed view.OnClose ctrl.OnClose SetText",
            string.Join(' ', _probe.Hooks));
        Assert.Equal((7, true), (_probe.Args.At(0, 1), _probe.Args.At(1, true)));
        Assert.False(_probe.mView.Node.WorldBounds.Overlaps(Screen.Bounds));
        AssertAtRest();
    }

    [Fact]
    public void An_opening_window_blocks_input_and_refuses_requests_but_closing_all_waits_for_it()
    {
        Windows.Open(Lower, "first");

        // No frame has passed since Open, so the opening is still under way; a refused request
        // leaves the first arguments alone.
        Assert.Equal((false, false), (Windows.Open(Lower, "second"), Windows.Close(Lower)));
        Assert.Equal(["first"], _probe.Args);
        Assert.Same(Root.UIBlock, Input.WidgetAt(UIViewRoot.ScreenCenter));

        var closing = Process.Launch(Windows.CloseAllUI());
        _game.RunUntil(() => !closing.Start);
        Assert.True(Windows.AllUIClosedExcept());
        AssertAtRest();
    }

    [Fact]
    public void Dialogs_share_the_dim_and_the_upper_one_takes_the_taps()
    {
        ProbeWindow.Install(Upper);
        Windows.DirectOpen(Upper);
        // Upper is opened first and still covers Lower, so the stacking does not follow the order
        // of opening; the covered tap throws.
        Windows.DirectOpen(Lower);

        Assert.Throws<InvalidOperationException>(() => _game.Tap(Lower, "main_rect/close_btn"));
        Windows.DirectClose(Upper);
        Assert.Equal(UIViewRoot.ShowBgAlpha, Root.ui_bg.Alpha);
        Windows.DirectClose(Lower);
        Assert.Equal(0, Root.ui_bg.Alpha);
    }

    [Theory]
    [InlineData("SetParam")]
    [InlineData("ctrl.OnOpen")]
    [InlineData("view.OnOpen")]
    public void A_window_that_closes_itself_while_opening_takes_nobody_elses_dim(string hook)
    {
        _probe.Reactions[hook] = () => Windows.Close(Lower);
        // Stands for another holder of the dim. The closing window may give back no more than it
        // asked for, or alpha would fall to 0.
        Root.RequestShowUIBg(direct: true);

        Windows.Open(Lower);
        _game.Advance(0.5f);

        Assert.Equal((false, UIViewRoot.ShowBgAlpha), (_probe.IsOpen, Root.ui_bg.Alpha));
        Assert.Equal([hook, "view.OnClose", "ctrl.OnClose"], _probe.Hooks[^3..]);
        Root.RequestHideUIBg(direct: true);
        AssertAtRest();
    }

    [Theory]
    [InlineData("OnInit")]
    [InlineData("view.OnOpen")]
    [InlineData("opened")]
    [InlineData("closed")]
    [InlineData("view.OnClose")]
    public void A_failure_at_any_point_leaves_the_game_playable_and_the_window_usable(string hook)
    {
        _game.ExpectError("broken");
        _probe.Reactions[hook] = () => throw new InvalidOperationException("broken");

        Windows.Open(Lower);
        _game.Advance(0.5f);
        Windows.Close(Lower);

        AssertAtRest();
        _probe.Reactions.Clear();
        Assert.True(Windows.Open(Lower));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_load_releases_whatever_the_sequences_that_it_stops_were_holding(bool isClosing)
    {
        if (isClosing)
        {
            // DirectOpen finishes at once, so Close starts a sequence that is still running when
            // the scene loads; the other branch leaves an opening half done.
            Windows.DirectOpen(Lower);
            Windows.Close(Lower);
        }
        else
        {
            Windows.Open(Lower);
        }
        // Nothing in the test gives these three back, so the load has to.
        Windows.HandleUIBgBySelf = true;
        Root.RequestShowUIBg(direct: true);
        Root.RequestAddUIBlock();

        _game.LoadScene(SceneType.Main);

        Assert.Single(_probe.Hooks, "ctrl.OnClose");
        Assert.False(Windows.HandleUIBgBySelf);
        AssertAtRest();
    }

    [Fact]
    public void Each_showing_on_an_even_layer_lies_above_the_one_before()
    {
        var probe = ProbeWindow.Install(UIID.GetCombackBubble);
        Windows.DirectOpen(UIID.GetCombackBubble);
        Windows.DirectClose(UIID.GetCombackBubble);
        Windows.DirectOpen(UIID.GetCombackBubble);

        Assert.Equal((SortingLayer.UI8, -32767), (probe.mView.GetCanvas().Layer, probe.mView.GetCanvas().Order));
    }

    [Fact]
    public void A_destroyed_window_is_built_again_and_one_without_a_view_stays_closed()
    {
        Windows.DirectOpen(Lower);
        var first = _probe.mView.Node;
        Windows.DestroyAllUIDirectly();
        Assert.True(first.IsDestroyed && Windows.DirectOpen(Lower));

        // The line above built the window again, so it must be destroyed once more before the
        // replaced prefab comes into use.
        Windows.DestroyAllUIDirectly();
        ResRef.ReplacePrefab("ui_medal_introduce", () => new Node("empty"));
        _game.ExpectError("UIViewBase component not found on the ui object, uiid MedalIntroduce");
        _game.ExpectError("uiid None has no ctrl");
        Assert.Equal((false, false), (Windows.Open(Lower), Windows.Open(UIID.None)));
    }

    [Fact]
    public void Every_window_of_the_table_has_a_controller()
    {
        var absent = Enum.GetValues<UIID>().Where(id => id != UIID.None && !WindowAttribute.Controllers.ContainsKey(id));

        Assert.Equal("", string.Join(' ', absent));
    }

    [Fact]
    public void Notices_float_away_and_are_used_again()
    {
        foreach (var words in new[] { "one", "", "two" })
            Root.AddNotice(words, translate: false);
        // By now "one" and "two" have floated away, and the empty text made no notice. "Coin"
        // takes one of the two idle nodes: the count stays 2, with alpha and position back at
        // their starting values.
        _game.Advance(2.4f);
        Root.AddNotice("Coin", translate: true);

        Assert.Equal(2, Root.NoticeRoot.Children.Count);
        var toast = Assert.Single(Root.NoticeRoot.Children, toast => toast.Active);
        Assert.Equal("Coins", toast["notice_txt"].Get<Text>().Content);
        Assert.Equal((1, default), (toast.Get<CanvasGroup>().Alpha, toast.AnchoredPosition));
    }

    private void AssertAtRest()
    {
        _game.Advance(0.5f);
        Assert.Equal((false, false, false, 0), (_probe.IsOpen, _probe.IsBusy, Root.UIBlock.Active, Root.ui_bg.Alpha));
    }
}
