/*
 * Takes the game from the creation of this component to its first scene. OnCreate prepares the ad
 * SDK and launches _coroutineGameStart, which shows the loading view, settles the privacy
 * question, loads the player's data, fills the progress bar and lets _loadFirstScene choose. The
 * privacy check must end before ads and analytics are considered, because its outcome decides
 * whether they start.
 */
namespace Orbfall.Game;

internal sealed partial class ProcessCtrl
{
    private const int NoPrivacyAnswer = -1;
    private const float PrivacyTimeout = 5;
    private const float ProgressSeconds = 2;

    private static Preferences Store => Run.Current.Preferences;
    /// <summary>
    /// Only the presence of the key counts, not the value stored under it.
    /// </summary>
    private static bool HasAcceptedPrivacy => Store.HasKey(nameof(PlayerDataKeys.AcceptPrivacyPolocy));

    protected override void OnCreate()
    {
        AdSDK.InitSDK();
        AdSDK.HideSplash();
        SdkInterface.LoadLocalRandomSeedPolocyData();
        Process.Launch(_coroutineGameStart());
    }

    private static IEnumerator<Wait> _coroutineGameStart()
    {
        if (!AppMgr.IsMobile())
            ResRef.LoadTestRes();
        yield return Wait.For(UIViewRoot.Instance.OnStartLoading(game: false));
        yield return Wait.For(_checkPrivacy());

        // Asked afresh, since the window may have changed the stored acceptance. Without an answer
        // of 0 or an acceptance, the game goes on but this sequence starts neither ads nor
        // analytics.
        if (AdSDK.HasShowPrivacyWindow() == 0 || HasAcceptedPrivacy)
        {
            AdSDK.LoadAds();
            AdSDK.ShowFullScreen();
            AnalyticsSDK.StartSDK();
        }
        PlayerDataMgr.Instance.Init();

        for (var elapsed = 0f; elapsed < ProgressSeconds; elapsed += Time.Delta)
        {
            UIViewRoot.Instance.OnLoadingChanged(elapsed / ProgressSeconds);
            yield return Wait.Frame;
        }
        _loadFirstScene();
    }

    private static IEnumerator<Wait> _checkPrivacy()
    {
        if (HasAcceptedPrivacy)
            yield break;

        var answer = AdSDK.HasShowPrivacyWindow();
        // Asks once a frame for up to five seconds. If the answer is still -1 by then, the check
        // below treats it like 0 and opens no window.
        for (var waited = 0f; answer == NoPrivacyAnswer && waited < PrivacyTimeout; waited += Time.Delta)
        {
            yield return Wait.Frame;
            answer = AdSDK.HasShowPrivacyWindow();
        }

        if (answer <= 0)
            yield break;
        UIMgr.Instance.Open(UIID.PrivacyPolocy);
        yield return Wait.For(Utils.WaitForUIClose(UIID.PrivacyPolocy));
    }

    /// <summary>A new player goes straight into the first level; everyone else starts on the map.</summary>
    private static void _loadFirstScene()
    {
        if (Store.HasKey(nameof(PlayerDataKeys.NotFirstApp)))
        {
            SceneMgr.LoadScene(SceneType.Main);
            return;
        }
        Store.SetInt(nameof(PlayerDataKeys.NotFirstApp), 1);
        SceneMgr.LoadScene(SceneType.Game, false, 1, null, true);
    }
}
