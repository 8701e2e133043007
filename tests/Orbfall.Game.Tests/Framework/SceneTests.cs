/*
 * Checks how the game starts and changes scenes: where a launch leads, when adverts may begin,
 * what a level that fails to load falls back to, and how the interface is scaled. Launch builds a
 * TestGame on the test's scripted host and installs probe windows before boot; the tests then step
 * time, finish the load and read SceneMgr, the root view and the calls and events the host
 * recorded. Answers in _host.Results are set before Launch, since the launch itself depends on
 * them.
 */
namespace Orbfall.Game.Tests;

public sealed class SceneTests
{
    private readonly ScriptedHost _host = new();
    /// <summary>
    /// The three probes stay null until Launch has run its BeforeBoot step, so a test that builds
    /// its TestGame directly can't use them.
    /// </summary>
    private ProbeWindow _main = null!;
    private ProbeWindow _match = null!;
    private ProbeWindow _privacy = null!;

    private static UIViewRoot Root => UIViewRoot.Instance;

    [Fact]
    public void The_first_launch_goes_into_a_level_and_the_second_to_the_map()
    {
        using var game = Launch(isFirstLaunch: true);
        game.Advance(1);
        Assert.Equal((true, "Loading..."), (Root.Loading.Active, Root.loading_normal_txt.Content));
        Assert.Equal(0.5f, Root.progress_img.Fill, 0.02f);
        Assert.Equal((false, "资源加载中50 %"), (Root.loading_txt.Node.IsActiveInHierarchy, Root.loading_txt.Content));

        // With the second already played, these 10 seconds bring the loading time past 10 but not
        // to 15. Just the 10-second event is sent; the 5-second one is left out although that mark
        // was passed too.
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        game.FinishLoading();
        Assert.Equal((SceneType.Game, true), (SceneMgr.CurScene, _match.IsOpen));
        Assert.Equal([0, 1, 0], new[] { 5, 10, 15 }.Select(seconds => Sent($"1_loadingtime_more{seconds}s_act")));

        // The day of the first launch counts as day one, so a start six days later is reported as
        // the seventh day.
        game.Restart(after: TimeSpan.FromDays(6));
        Assert.Equal((SceneType.Main, false), (SceneMgr.CurScene, Root.IsShowingLoading));
        Assert.True(game.IsOpen(UIID.GameBackGround) && game.IsOpen(UIID.DebugInfo) && _main.IsOpen);
        Assert.Equal(("sound_space_bg", 1), (SoundMgr.Instance.GetCurrentMusic()?.Name, Sent("1_start_game_at7day_act")));
    }

    /// <summary>
    /// An answer of 0 needs no consent, and consent already stored settles the other answers, so
    /// these loads take 2 seconds. With -1 and no consent the load holds out until 7 seconds, then
    /// goes on without adverts.
    /// </summary>
    [Theory]
    [InlineData(0, false, 2, true)]
    [InlineData(-1, false, 7, false)]
    [InlineData(-1, true, 2, true)]
    [InlineData(1, true, 2, true)]
    public void Adverts_start_only_when_consent_is_given_or_needless(int answer, bool hasAccepted, float seconds, bool starts)
    {
        _host.Results["HasShowPrivacyWindow"] = answer;
        using var game = Launch(hasAccepted: hasAccepted);

        game.FinishLoading();

        Assert.Equal(seconds, Time.Elapsed, 0.2);
        Assert.Equal(starts, _host.CallsTo("LoadAds").Any());
        Assert.Empty(_privacy.Hooks);
    }

    [Fact]
    public void The_launch_waits_for_the_privacy_window_which_lies_above_the_loading_screen()
    {
        _host.Results["HasShowPrivacyWindow"] = 1;
        using var game = Launch();
        game.Advance(10);
        Assert.Equal((SceneType.Start, 0), (SceneMgr.CurScene, _host.CallsTo("LoadAds").Count()));

        // The consent is stored before the window is closed, because the launch goes on after the
        // close and then has to find it.
        Accept();
        game.Tap(UIID.PrivacyPolocy, "main_rect/close_btn");
        game.FinishLoading();

        Assert.Single(_host.CallsTo("LoadAds"));
    }

    [Fact]
    public void A_load_stops_the_sequences_and_ignores_a_second_request()
    {
        _host.Results["HasBanner"] = 1;
        _host.Results["GetBannerHeight"] = 96;
        using var game = Launch();
        game.FinishLoading();
        // Main is open, so the waiter would go on waiting if the load didn't stop it. The old
        // scene is kept here because the stage holds another one after the load.
        var (waiter, oldScene) = (Process.Launch(Utils.WaitForUIClose(UIID.Main)), game.Run.Stage.Scene);

        SceneMgr.LoadScene(SceneType.Main, true);
        // Asked for while the first load is still under way, this request is dropped: the game
        // ends in Main, not in Game.
        SceneMgr.LoadScene(SceneType.Game, false, 1);
        Assert.Equal((false, true), (waiter.Start, Root.ui_game_loading.Active));
        Assert.Equal(5, Root.game_loadings.Count(bubble => bubble.IsActiveInHierarchy));
        game.FinishLoading();

        Assert.Equal((SceneType.Main, true, false), (SceneMgr.CurScene, oldScene.IsDestroyed, Root.IsShowingLoading));
        Assert.Equal([true, true], _main.Args);
        Assert.Equal(96, AppMgr.GetBannerHeight());
    }

    [Theory]
    [InlineData("")]
    [InlineData("damaged")]
    public void A_level_that_cannot_be_loaded_leads_back_to_the_map_with_a_notice(string file)
    {
        using var game = Launch();
        game.FinishLoading();
        game.ExpectError("level 1 can't be loaded");
        game.Run.Assets.ReplaceText("Levels/1", file);

        game.LoadScene(SceneType.Game, false, 1);

        Assert.Equal((SceneType.Main, false, false), (SceneMgr.CurScene, SceneMgr.IsLoadingScene, Root.IsShowingLoading));
        Assert.Equal((true, false), (_main.IsOpen, _match.IsOpen));
        Assert.True(Assert.Single(Root.NoticeRoot.Children).Active);
    }

    /// <summary>
    /// The canvas is at least 720 wide and 1280 high. A 1080 by 2340 screen gets width 720 and
    /// height 2340 * 720 / 1080 = 1560; at that width 1536 by 2048 would be only 960 high, so
    /// height 1280 decides and the width is 960.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 720, 1560, 0.0731f, false, 120)]
    [InlineData(1000, 1850, 720, 1332, 0, false, 112)]
    [InlineData(1536, 2048, 960, 1280, 0, true, 128)]
    public void The_interface_fits_the_screen(int width, int height, int wide, int high, float spare, bool isPad, int banner)
    {
        using var game = new TestGame(new() { ScreenSize = new(width, height) });

        Assert.Equal(0, Vector2.Distance(new(wide, high), Root.RootTransform.Size), 0.01f);
        Assert.Equal(spare, AppMgr.TopOverAspect, 1e-4f);
        Assert.Equal((isPad, banner), (AppMgr.IsPad, AppMgr.GetBannerHeight()));
        Assert.Same(Root.bg_raw.Node, Input.WidgetAt(Vector2.One));
    }

    /// <summary>
    /// Writes to the current run's preferences, so a run must exist: Launch calls this from
    /// BeforeBoot, not before it builds the game.
    /// </summary>
    private static void Accept() => Run.Current.Preferences.SetInt("AcceptPrivacyPolocy", 1);

    /// <summary>
    /// The host outlives a restart within a test, so the count covers both launches.
    /// </summary>
    private int Sent(string name) => _host.AttributionEvents.Count(token => token == AttributionTokens.Of(name));

    private TestGame Launch(bool isFirstLaunch = false, bool hasAccepted = false) => new(new()
    {
        Host = _host,
        IsFirstLaunch = isFirstLaunch,
        BeforeBoot = () =>
        {
            _main = ProbeWindow.Install(UIID.Main);
            _match = ProbeWindow.Install(UIID.Match);
            _privacy = ProbeWindow.Install(UIID.PrivacyPolocy);
            if (hasAccepted)
                Accept();
        },
    });
}
