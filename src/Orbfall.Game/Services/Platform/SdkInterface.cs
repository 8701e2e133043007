using System.Globalization;

namespace Orbfall.Game;

/// <summary>The game's side of the platform services. This file holds purchases and rewarded videos.</summary>
internal static partial class SdkInterface
{
    /// <summary>The placement of the video that was last requested.</summary>
    public static VideoAdType VideoType => Current.VideoType;

    /// <summary>The tag of the place where the last purchase was started.</summary>
    public static string PayScene => Current.PayScene;

    private static State Current => Run.Shared<State>();

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public static bool HasAd(VideoAdType type) => AdSDK.HasVideo(Utils.GetVideoId(type));

    /// <summary>Plays a video if one is ready; watched to its end, it raises <see cref="EventConst.OnVideoAdOver"/>.</summary>
    public static void PlayVideoAd(VideoAdType type)
    {
        if (!HasAd(type))
            return;

        Current.VideoType = type;
        Current.AwaitsVideoEnd = true;
        AdSDK.PlayVideo(Utils.GetVideoId(type));
    }

    public static void OnVideoAdPlay(string channel)
    {
        Current.VideoPlayTime = Time.Now;
        if (channel == "network_a")
            AttributionEventMgr.Instance.LogRepeat(AttributionTokens.VideoOfNetworkA);
        else if (channel == "network_b")
            AttributionEventMgr.Instance.LogRepeat(AttributionTokens.VideoOfNetworkB);
        TrackEvent("ad_start", new() { ["view_reason"] = Utils.GetVideoId(VideoType) });
    }

    public static void OnVideoAdOver()
    {
        if (!Current.AwaitsVideoEnd)
        {
            ZLog.w("SdkInterface.OnVideoAdOver failed, no video is playing");
            return;
        }

        _endVideo(complete: true);
        RewardVideo(VideoType);
    }

    /// <summary>Books a video as watched and has its goods given. The free gift, which needs no video, starts here.</summary>
    public static void RewardVideo(VideoAdType type)
    {
        Player.OnVideAdOver(type);
        Receipts.Announce(EventConst.OnVideoAdOver, type, () => Goods.Give(type));
    }

    public static void OnVideoAdCancel() => _endVideo(complete: false);

    public static void OnPlayInsertAdOver() => ActivityMgr.Instance.OnPlayInsertAdOver();

    /// <summary>Starts a purchase. If the player completes it, <see cref="EventConst.OnPaySuccess"/> follows.</summary>
    public static void Pay(PayType type, string scene)
    {
        Current.PayScene = Current.SceneOfProduct[type] = scene;
        AdSDK.onBuyCoins(Utils.PayType2ProductId(type), _environmentInfo(scene));
    }

    /// <summary>Books a completed purchase and has its goods granted, all within one frame and so within one save.</summary>
    public static void OnPaySuccess(PayType type)
    {
        var price = Utils.GetProductPriceByUSD(type);
        _trackOrder(type, price);

        var wasAdFree = AdSDK.HasShowAd();
        Player.OnPaySuccess(price);
        AttributionEventMgr.Instance.LogPay(type);
        var scene = Current.SceneOfProduct.GetValueOrDefault(type, "");
        Receipts.Announce(EventConst.OnPaySuccess, type, () => Goods.Give(type, scene));
        if (!wasAdFree && AdSDK.HasShowAd())
            _onRemoveAd();
        AttributionEventMgr.Instance.LogHoldingsAfterPay();
    }

    public static void OnGetIapJson(string json) => CommodityInfoMgr.Instance.SetCommodityInfo(json);

    private static void _endVideo(bool complete)
    {
        Current.AwaitsVideoEnd = false;
        TrackEvent("ad_end", new()
        {
            ["ad_duration"] = (Time.Now - Current.VideoPlayTime).TotalSeconds,
            ["view_reason"] = Utils.GetVideoId(VideoType),
            ["view_complete"] = complete,
        });
    }

    private static void _trackOrder(PayType type, float price)
    {
        var time = Time.Now.GetAnalyticsFormat();
        var isFirst = Player.TotalPay == 0;
        if (isFirst)
            SetUserPropertiesOnce(new() { ["first_pay_time"] = time });
        SetUserProperties(new() { ["last_pay_time"] = time });
        TrackEvent("order_finish", new()
        {
            ["enter"] = PayScene,
            ["order_id"] = Utils.PayType2ProductId(type),
            ["pay_amount"] = price,
            ["pay_reason"] = type.ToString(),
            ["activity_id"] = "",
            ["is_first_pay"] = isFirst,
        });
    }

    private static void _onRemoveAd()
    {
        AdSDK.HideBanner();
        ZEventSystem.Dispatch(EventConst.OnRemoveAd);
        MatchLogic.Instance.OnRemoveAd();
    }

    /// <summary>The player's situation, in the twelve fields that the store's back end expects with an order.</summary>
    private static string _environmentInfo(string scene)
    {
        var isInMatch = SceneMgr.CurScene == SceneType.Game;
        var level = isInMatch ? MatchLogic.Instance.CurLevel : Player.GetCurLevel();
        return string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4},{5},{6},{7},{8},{9},{10},{11}",
            0, level, Player.GetPropCount(ItemPropType.Coin), 99,
            Player.AppOpenTimes, Player.ActiveDays, Math.Max(0, Player.GetActiveNatualDays()), Player.TodayGameTime,
            Player.TodayLevelPass, Player.PayCount, isInMatch ? Player.GetLevelEnterCount(level) : 0, scene);
    }

    private sealed class State
    {
        public VideoAdType VideoType;
        public DateTimeOffset VideoPlayTime;

        /// <summary>A requested video has not ended yet. Hosts may repeat their answer; the reward is given once.</summary>
        public bool AwaitsVideoEnd;

        /// <summary>Where each product was last asked for; another purchase may start before its answer comes.</summary>
        public readonly Dictionary<PayType, string> SceneOfProduct = [];

        public string PayScene = "";
        public RandomSeedData? _randomSeedPolocy;
    }
}
