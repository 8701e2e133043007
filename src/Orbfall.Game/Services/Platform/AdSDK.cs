namespace Orbfall.Game;

/// <summary>The calls into the host. Without a host each does nothing and answers 0, false or the empty text.</summary>
internal static class AdSDK
{
    /// <summary>The class that a phone's native layer offers these methods on.</summary>
    public const string AndroidClassPackNameSDK = "com.varnelo.app.AdSDK";

    /// <summary>The results of <see cref="ReportLevelResult"/>.</summary>
    public const int LevelFailed = 0, LevelWon = 1, LevelRestarted = 2;

    /// <summary>Whoever has spent more than this, in US dollars, sees no adverts.</summary>
    private const float AdFreeAbove = 1.99f;

    /// <summary>The bridge is live.</summary>
    public static bool isSDK => Host is not null;

    /// <summary>A banner has been asked for and not hidden since.</summary>
    public static bool IsShowBanner
    {
        get => Run.Shared<State>().IsShowBanner;
        private set => Run.Shared<State>().IsShowBanner = value;
    }

    private static IHost? Host => Run.Find<IHost>();

    /// <summary>Despite its name: true when adverts are switched off for this player.</summary>
    public static bool HasShowAd() => PlayerDataMgr.Instance.TotalPay > AdFreeAbove || PlayerDataMgr.Instance.HasRemoveAds;

    public static void InitSDK() => AndroidCall("InitSDK");

    public static void LoadAds() => AndroidCall("LoadAds");

    public static void HideSplash() => AndroidCall("HideSplashImageView");

    /// <summary>-1 while the host does not know yet, 0 when no consent is needed, above 0 when it must be asked for.</summary>
    public static int HasShowPrivacyWindow() => AndroidCall_Int("HasShowPrivacyWindow");

    public static void SetPrivacy(bool accepted) => AndroidCall("SetPolicyResult", accepted ? 1 : 0);

    public static void ShowFullScreen() => _showAd("ShowFullScreen");

    public static int GetMemorySize() => AndroidCall_Int("GetMemorySize");

    public static int GetAvaliableMemorySize() => AndroidCall_Int("GetAvaliableMemorySize");

    /// <summary>In pixels.</summary>
    public static int GetBannerHeight() => AndroidCall_Int("GetBannerHeight");

    public static bool HasBanner() => !HasShowAd() && AndroidCall_Int("HasBanner") != 0;

    public static void ShowBanner()
    {
        if (HasShowAd())
            return;

        IsShowBanner = true;
        AndroidCall("ShowBanner");
    }

    public static void HideBanner()
    {
        IsShowBanner = false;
        AndroidCall("HideBanner");
    }

    public static void ShowPauseDialogAd() => _showAd("ShowPauseDialogAd");

    public static void ShowWinDialogAd() => _showAd("ShowWinDialogAd");

    public static void ShowFailDialogAd() => _showAd("ShowFailDialogAd");

    public static bool HasVideo(string placement) => AndroidCall_Int("HasVideo", placement) != 0;

    public static void PlayVideo(string placement) => AndroidCall("PlayVideo", placement);

    public static void onBuyCoins(string productId, string environmentInfo) =>
        AndroidCall("BuyCoins", productId, environmentInfo);

    public static void OnExit() => AndroidCall("OnExit");

    public static void OnRate() => AndroidCall("OnRate");

    public static void OnSendMail() => AndroidCall("OnSendMail");

    /// <summary>Opens the privacy policy in the system's browser. The host knows its address, as it does that of the terms.</summary>
    public static void OpenPrivacyPage() => AndroidCall("OpenPrivacyPage");

    public static void OpenTermsPage() => AndroidCall("OpenTermsPage");

    public static string GetCountry() => AndroidCall_String("GetCountry").ToLowerInvariant();

    public static string GetOnlineParam(string key) => AndroidCall_String("GetOnlineParam", key);

    public static void SetLevel(int level) => AndroidCall("SetLevel", level);

    /// <summary>Reports that a level is entered (<paramref name="type"/> 0) or restarted in place (1).</summary>
    public static void RunGameStart(int level, int type) => AndroidCall("RunGameStart", level, type);

    public static void ReportLevelResult(int level, int result) => AndroidCall("ReportLevelResult", level, result);

    public static int GetAbTestConfigType() => AndroidCall_Int("GetAbTestConfigType");

    public static void SetAbTestConfigType(int group) => AndroidCall("SetAbTestConfigType", group);

    public static string GetDeviceID() => AndroidCall_String("GetDeviceID");

    public static void SetAttributionEvent(string token) => AndroidCall("SetAttributionEvent", token);

    private static void _showAd(string method)
    {
        if (!HasShowAd())
            AndroidCall(method);
    }

    private static void AndroidCall(string method, params object[] args) => Host?.Call(method, args);

    private static int AndroidCall_Int(string method, params object[] args) => Host?.CallInt(method, args) ?? 0;

    private static string AndroidCall_String(string method, params object[] args) => Host?.CallString(method, args) ?? "";

    private sealed class State
    {
        public bool IsShowBanner;
    }
}
