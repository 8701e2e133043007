/*
 * Opens the screens of a scene: _enterScene opens the debug panel, then hands over to the main
 * scene or to the game, which leads to the editor or a match. The args are read by position and
 * their meaning depends on the scene: index 0 is openNext for the main scene but picks the editor
 * for the game. A game scene with no args gets nothing beyond the debug panel.
 */
namespace Orbfall.Game;

// What happens once a scene stands.
internal static partial class SceneMgr
{
    private const string MapMusic = "sound_space_bg";

    /// <summary>
    /// Each key is one less than the day in its event's name: 1 gives the day 2 event, 29 that of
    /// day 30. A count between the keys logs nothing.
    /// </summary>
    private static readonly Dictionary<int, string> ReturnEventsByDay = new()
    {
        [1] = "1_start_game_at2day_act",
        [6] = "1_start_game_at7day_act",
        [13] = "1_start_game_at14day_act",
        [29] = "1_start_game_at30day_act",
    };

    private static void _onFirstLoad()
    {
        if (ReturnEventsByDay.TryGetValue(PlayerDataMgr.Instance.GetActiveNatualDays(), out var name))
            AttributionEventMgr.Instance.LogSingle(name);
        ActivityMgr.Instance.Init();
    }

    private static void _enterScene(SceneType scene, object?[] args, bool isFirstLoad)
    {
        UIMgr.Instance.Open(UIID.DebugInfo);
        // A banner counts only if it also has a height; Main gets the same answer that shows or
        // hides it.
        var hasBanner = AdSDK.HasBanner() && AppMgr.GetBannerHeight() > 0;
        if (isFirstLoad)
            AttributionEventMgr.Instance.LogDailyLoadingTime();

        if (scene == SceneType.Main)
            _enterMain(args.At(0, false), hasBanner);
        else if (scene == SceneType.Game && args.Length > 0)
            _enterGame(args);
    }

    private static void _enterMain(bool openNext, bool hasBanner)
    {
        SoundMgr.Instance.PlayMusic(MapMusic);
        if (hasBanner)
            AdSDK.ShowBanner();
        else
            AdSDK.HideBanner();
        UIMgr.Instance.Open(UIID.GameBackGround, true, false);
        Grants.DeliverOwed();
        UIMgr.Instance.Open(UIID.Main, openNext, hasBanner);
    }

    private static void _enterGame(object?[] args)
    {
        if (args.At(0, false))
        {
            _enterEditor();
            return;
        }

        var level = args.At(1, 1);
        // A failure to enter the match abandons the level, except a DamagedFileException, which
        // goes on to the caller.
        try
        {
            _enterMatch(level, args);
        }
        catch (Exception failure) when (failure is not DamagedFileException)
        {
            AbandonLevel(level, failure.ToString());
        }

        var isFirstLaunch = args.At(3, false);
        if (isFirstLaunch)
            _logFirstLoadingTime();
    }

    private static void _enterEditor()
    {
        SoundMgr.Instance.PlayMusic(MapMusic);
        UIMgr.Instance.Open(UIID.GameBackGround);
        UIMgr.Instance.Open(UIID.Editor);
        MatchLogic.Instance.CreateEditor();
    }

    private static void _enterMatch(int level, object?[] args)
    {
        // A level with no base data counts as Normal; any other difficulty turns on the
        // background's last flag.
        var difficulty = DataMgr.Instance.LoadLevelBaseData(level)?.Hard ?? GameDifficulty.Normal;
        UIMgr.Instance.Open(UIID.GameBackGround, false, difficulty != GameDifficulty.Normal);
        UIMgr.Instance.Open(UIID.Match, difficulty);
        MatchLogic.Instance.EnterLevel(level, realLevel: args.At(4, level), args.At<List<PrePropType>>(2));
        // Reached only when EnterLevel returns; if it throws, this assignment is skipped.
        MatchLogic.Instance.ComeFromMain = true;
    }

    private static void _logFirstLoadingTime()
    {
        // The arms are tried from the top and their bounds are exclusive: 12 seconds logs only the
        // 10s event, and exactly 5 logs none.
        var name = Time.SinceStart switch
        {
            > 15 => "1_loadingtime_more15s_act",
            > 10 => "1_loadingtime_more10s_act",
            > 5 => "1_loadingtime_more5s_act",
            _ => null,
        };
        if (name is not null)
            AttributionEventMgr.Instance.LogSingle(name);
    }
}
