using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>
/// Stands in for a phone's native layer with a practice store and adverts of its own, shown on an overlay.
/// It never uses the network. The game calls it with the game's run current.
/// </summary>
/// <param name="overlay">Where its sheets, cards and notices appear.</param>
/// <param name="openAddress">Hands an address to the system, and tells whether that worked.</param>
internal sealed class DesktopHost(Overlay overlay, Func<Uri, bool> openAddress) : IHost
{
    private const float VideoSeconds = 5;
    private const float AdvertSeconds = 3;
    private const string VideoChannel = "desktop";
    private const string AbGroupKey = "HostAbGroup";
    private const string DeviceIdKey = "HostDeviceId";
    private const int Megabyte = 1 << 20;

    private static readonly Dictionary<string, string> AddressKeys = new()
    {
        ["OnRate"] = "RatingAddress",
        ["OnSendMail"] = "MailAddress",
        ["OpenPrivacyPage"] = "PrivacyAddress",
        ["OpenTermsPage"] = "TermsAddress",
    };

    private readonly Queue<HostAnswer> _answers = [];

    /// <summary>The entries that the host keeps in the game's save.</summary>
    public static IReadOnlyList<string> SavedNames => [AbGroupKey, DeviceIdKey];

    private static Preferences Preferences => Run.Current.Preferences;

    // The remaining calls report progress or prepare advert networks, and have nobody to tell here.
    public void Call(string method, object[] args)
    {
        switch (method)
        {
            case "BuyCoins":
                Sell((string)args[0]);
                break;
            case "PlayVideo" when HostSettings.Videos:
                PlayVideo();
                break;
            case "ShowFullScreen" when HostSettings.FullScreenAds:
            case "ShowPauseDialogAd" or "ShowWinDialogAd" or "ShowFailDialogAd" when HostSettings.DialogAds:
                overlay.Present(HostTemplates.Advert(AdvertSeconds), _ => _answers.Enqueue(new HostAnswer("OnPlayInsertAd")));
                break;
            case "ShowBanner" when HostSettings.BannerAds:
                overlay.SetBanner(HostTemplates.Banner());
                break;
            case "HideBanner":
                overlay.SetBanner(null);
                break;
            case "SetAbTestConfigType":
                Preferences.SetInt(AbGroupKey, (int)args[0]);
                break;
            case "OnExit":
                Run.Current.Quit();
                break;
            case var _ when AddressKeys.TryGetValue(method, out var key):
                Open(key);
                break;
        }
    }

    public int CallInt(string method, object[] args) => method switch
    {
        "HasVideo" => HostSettings.Videos ? 1 : 0,
        "HasBanner" => HostSettings.BannerAds ? 1 : 0,
        "GetBannerHeight" => HostSettings.BannerAds ? HostTemplates.BannerHeight : 0,
        "HasShowPrivacyWindow" => HostSettings.AskConsent ? 1 : 0,
        "GetAbTestConfigType" => Preferences.GetInt(AbGroupKey, HostSettings.AbGroup),
        "GetMemorySize" => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / Megabyte),
        "GetAvaliableMemorySize" => (int)(FreeMemory() / Megabyte),
        _ => 0,
    };

    public string CallString(string method, object[] args) => method switch
    {
        "GetCountry" => HostSettings.Country,
        "GetOnlineParam" => HostSettings.OnlineParameter((string)args[0]),
        "GetDeviceID" => DeviceId(),
        _ => "",
    };

    public bool TryTakeAnswer(out HostAnswer answer) => _answers.TryDequeue(out answer);

    /// <summary>
    /// The runtime measures the system's load only while it collects, so it is made to, briefly. This is asked once per player.
    /// </summary>
    private static long FreeMemory()
    {
        GC.Collect(0);
        var memory = GC.GetGCMemoryInfo();
        return Math.Max(0, memory.TotalAvailableMemoryBytes - memory.MemoryLoadBytes);
    }

    private static string DeviceId()
    {
        if (!Preferences.HasKey(DeviceIdKey))
            Preferences.SetString(DeviceIdKey, Guid.NewGuid().ToString("N"));
        return Preferences.GetString(DeviceIdKey);
    }

    private void Sell(string productId)
    {
        if (!HostSettings.Store)
        {
            overlay.Notify(HostTemplates.Notice("HostStoreClosed"));
            return;
        }
        if (Listing.Of(Utils.ProductId2PayType(productId)) is not { } listing)
        {
            ZLog.e("DesktopHost.Sell failed, unknown product {0}", productId);
            return;
        }

        overlay.Present(HostTemplates.StoreSheet(listing), isConfirmed =>
        {
            if (isConfirmed)
                _answers.Enqueue(new HostAnswer("OnPayOver", productId));
        });
    }

    private void PlayVideo()
    {
        // Like every answer, this one comes on a later frame than the call, never in the middle of the caller's own.
        overlay.Post(() => _answers.Enqueue(new HostAnswer("OnPlayVideo", VideoChannel)));
        overlay.Present(
            HostTemplates.Video(VideoSeconds),
            isWatched => _answers.Enqueue(new HostAnswer(isWatched ? "OnPlayVideoOver" : "OnVideoAdCancel")));
    }

    private void Open(string addressKey)
    {
        if (HostSettings.Address(addressKey) is not { } address || !openAddress(address))
            overlay.Notify(HostTemplates.Notice("HostNoAddress"));
    }
}
