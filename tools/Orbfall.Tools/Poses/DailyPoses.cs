/*
 * Stages the windows for daily rewards and returning players in their different states. Poses that
 * can use any running game take a TestGame; those that need a certain seed or host take the
 * options and start their own, waiting until the loading screen has gone. Past days, watched
 * videos and elapsed time are all put in place before the window is opened, so that it opens in
 * the state wanted.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The windows that come back every day: the wheel, the sign-in, the video gifts and the welcome back.</summary>
internal static class DailyPoses
{
    /// <summary>
    /// Holds only while the game draws its random numbers in the same order: a change to the
    /// wheel's sectors, or a draw added before the spin, can call for another seed.
    /// </summary>
    private const int SeedThatWinsCoins = 5;

    [Pose(UIID.Spin)]
    public static void FirstSpin(TestGame game) => game.Open(UIID.Spin);

    [Pose(UIID.Spin, "paid")]
    public static TestGame PaidSpins(GameOptions options)
    {
        var game = WithVideos(options);
        // Without the first free spin, and with one video already watched, the wheel opens in its
        // paid state, 7.5 minutes after that video.
        game.Player.FirstTimeSpin = false;
        game.Player.OnVideAdOver(VideoAdType.Spin);
        game.Clock.Advance(TimeSpan.FromMinutes(7.5));
        game.Open(UIID.Spin);
        return game;
    }

    /// <summary>Coins won: their flight leaves the wheel in sight, with the burst over the sector.</summary>
    [Pose(UIID.Spin, "won")]
    public static TestGame Won(GameOptions options)
    {
        var game = TestGame.Start(options with { Seed = SeedThatWinsCoins });
        game.RunUntil(() => !UIViewRoot.Instance.IsShowingLoading);
        game.Open(UIID.Spin);
        game.Tap(UIID.Spin, "main_rect/free_btn");
        var wheel = game.View<UISpinView>(UIID.Spin);
        // The spin is followed to its end rather than for a fixed time, so the quarter second
        // after it always starts from a wheel at rest.
        game.RunUntil(() => !wheel.IsSpinning);
        game.Advance(0.25f);
        return game;
    }

    [Pose(UIID.Sign)]
    public static void FirstDay(TestGame game) => game.Open(UIID.Sign);

    [Pose(UIID.Sign, "fourth")]
    public static void FourthDay(TestGame game)
    {
        // Three sign-ins done leave the fourth day as the next one.
        for (var day = 0; day < 3; day++)
            game.Player.UpdateSignIndex();
        game.Open(UIID.Sign);
    }

    [Pose(UIID.Sign, "seventh")]
    public static void SeventhDay(TestGame game)
    {
        // Six sign-ins done leave the seventh day as the next one.
        for (var day = 0; day < 6; day++)
            game.Player.UpdateSignIndex();
        game.Open(UIID.Sign);
    }

    [Pose(UIID.VideoAward)]
    public static void NewGifts(TestGame game) => game.Open(UIID.VideoAward);

    [Pose(UIID.VideoAward, "waiting")]
    public static void WaitingGifts(TestGame game)
    {
        // The second gift is taken twice and the first once, and then only four minutes pass, so
        // the window opens while they are still waiting.
        foreach (var video in new[] { VideoAdType.VideoAward1, VideoAdType.VideoAward2, VideoAdType.VideoAward2 })
            game.Player.OnVideAdOver(video);
        game.Clock.Advance(TimeSpan.FromMinutes(4));
        game.Open(UIID.VideoAward);
    }

    [Pose(UIID.VideoAward, "done")]
    public static void TakenGifts(TestGame game)
    {
        // Uses up the second gift's whole allowance for the day, read from the game's own constant
        // so that the pose follows a change to it.
        for (var i = 0; i < ActivityMgr.VideoAward2PerDay; i++)
            game.Player.OnVideAdOver(VideoAdType.VideoAward2);
        game.Player.OnVideAdOver(VideoAdType.VideoAward3);
        game.Clock.Advance(TimeSpan.FromMinutes(40));
        game.Open(UIID.VideoAward);
    }

    [Pose(UIID.ComeBack)]
    public static void WelcomeBack(TestGame game) => game.Open(UIID.ComeBack, 3);

    [Pose(UIID.GetCombackBubble)]
    public static void BubblesInFlight(TestGame game)
    {
        WelcomeBack(game);
        game.Tap(UIID.ComeBack, "main_rect/claim_btn");
        game.WaitForOpen(UIID.GetCombackBubble);
        game.Advance(0.6f);
    }

    [Pose(UIID.StarRank)]
    public static void Ranking(TestGame game) => game.Open(UIID.StarRank);

    [Pose(UIID.Everyday)]
    public static void Everyday(TestGame game) => game.Open(UIID.Everyday);

    [Pose(UIID.VideoGift)]
    public static void VideoGift(TestGame game) => game.Open(UIID.VideoGift);

    /// <summary>The map, with a video ready for every placement.</summary>
    private static TestGame WithVideos(GameOptions options)
    {
        // The host answers HasVideo with 1, and it has to be in the options because the game is
        // given its host at the start.
        var game = TestGame.Start(options with { Host = new ScriptedHost { Results = { ["HasVideo"] = 1 } } });
        game.RunUntil(() => !UIViewRoot.Instance.IsShowingLoading);
        return game;
    }

    /// <summary>
    /// Stops 1.3 seconds after the tap, with the wheel still moving, so the prize doesn't matter
    /// and no seed is chosen.
    /// </summary>
    [Pose(UIID.Spin, "turning")]
    public static void Turning(TestGame game)
    {
        game.Open(UIID.Spin);
        game.Tap(UIID.Spin, "main_rect/free_btn");
        game.Advance(1.3f);
    }
}
