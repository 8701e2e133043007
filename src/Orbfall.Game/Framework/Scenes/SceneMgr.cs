namespace Orbfall.Game;

/// <summary>Changes the scene behind a loading screen.</summary>
internal static partial class SceneMgr
{
    private static readonly Dictionary<SceneType, UIID[]> PreloadedUIs = new()
    {
        [SceneType.Start] = [],
        [SceneType.Main] =
        [
            UIID.Main, UIID.Level, UIID.Setting, UIID.Spin, UIID.StarBox, UIID.Everyday, UIID.PiggyBank, UIID.VideoAward,
            UIID.StarRank, UIID.LevelBox, UIID.PropDescription, UIID.Language, UIID.ComeBack, UIID.Sign, UIID.Shop,
            UIID.PiggyBankIntroduce, UIID.Gift, UIID.RemoveAds, UIID.Rate, UIID.ExitAppConfirm, UIID.GetCombackBubble,
            UIID.CollectActivityDetail, UIID.Season,
        ],
        [SceneType.Game] =
        [
            UIID.Match, UIID.AddMoves, UIID.Fail, UIID.Victory, UIID.GameSetting, UIID.ExitGameConfirm, UIID.Level, UIID.Goal,
            UIID.GameAd, UIID.VideoGift, UIID.DontGiveUp, UIID.DifficultGift, UIID.BuyProp,
        ],
    };

    /// <summary>It names the new scene from the middle of a load on.</summary>
    public static SceneType CurScene { get => Shared.CurScene; private set => Shared.CurScene = value; }

    public static bool IsLoadingScene { get => Shared.IsLoading; private set => Shared.IsLoading = value; }

    private static State Shared => Run.Shared<State>();

    /// <summary>Stops every sequence, the caller's included, and loads a scene. During a load it does nothing.</summary>
    /// <param name="args">For Main: open next. For Game: editor, level, boosters, first launch, real level.</param>
    public static void LoadScene(SceneType scene, params object?[] args)
    {
        if (IsLoadingScene)
            return;
        IsLoadingScene = true;
        ProcessCtrl.Instance.StopAllProcess();

        // The stopped sequences will never give back what they held.
        UIViewRoot.Instance.ClearUIBlock();
        UIMgr.Instance.HandleUIBgBySelf = false;
        Process.Launch(_loadScene(scene, args));
    }

    /// <summary>
    /// Gives up on a level that can't be played: tells the player and returns to the map, after the load if one runs.
    /// </summary>
    public static void AbandonLevel(int level, string reason)
    {
        ZLog.e("SceneMgr.LoadScene failed, level {0} can't be loaded, {1}", level, reason);
        UIViewRoot.Instance.AddNotice("LevelLoadFailed", translate: true);
        if (IsLoadingScene)
            Shared.IsLevelAbandoned = true;
        else
            LoadScene(SceneType.Main);
    }

    private static IEnumerator<Wait> _loadScene(SceneType scene, object?[] args)
    {
        Shared.IsLevelAbandoned = false;
        try
        {
            var isFirstLoad = CurScene == SceneType.Start;
            yield return Wait.For(_leaveScene(isFirstLoad));
            _buildScene(scene);
            if (isFirstLoad)
                _onFirstLoad();
            yield return Wait.Frame;
            _enterScene(scene, args, isFirstLoad);
            yield return Wait.Frame;
        }
        finally
        {
            IsLoadingScene = false;
        }

        AppMgr.LoadBannerHeight();

        // A match lifts the loading screen itself, when its opening begins.
        if (Shared.IsLevelAbandoned)
            LoadScene(SceneType.Main);
        else if (scene != SceneType.Game || args is not [false, ..])
            UIViewRoot.Instance.OnLoadingOver();
    }

    private static IEnumerator<Wait> _leaveScene(bool isFirstLoad)
    {
        if (!isFirstLoad)
            yield return Wait.For(UIViewRoot.Instance.OnStartLoading(game: true));
        yield return Wait.For(UIMgr.Instance.CloseAllUI());
        UIViewRoot.Instance.ClearUIBgReqeust();
        SoundMgr.Instance.StopAll();
        yield return Wait.Frame;
    }

    private static void _buildScene(SceneType scene)
    {
        CurScene = scene;
        foreach (var uiid in PreloadedUIs[scene])
            UIMgr.Instance.PreloadUI(uiid);

        var name = scene.ToString();
        Run.Current.Stage.ReplaceScene(TemplateAttribute.All.GetValueOrDefault(name)?.Invoke() ?? new Node(name));
        GameRef.Instance.Clear();
        UIViewRoot.Instance.OnLoadingChanged(1);
    }

    private sealed class State
    {
        public SceneType CurScene;
        public bool IsLoading;
        public bool IsLevelAbandoned;
    }
}
