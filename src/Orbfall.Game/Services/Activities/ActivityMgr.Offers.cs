namespace Orbfall.Game;

// The daily chain of video gifts, the wheel's video spins and the gift bundle.
internal sealed partial class ActivityMgr
{
    public const int VideoAward1Minutes = 480;
    public const int VideoAward3Minutes = 10;
    public const int VideoAward4Minutes = 30;
    public const int VideoAward2PerDay = 5;
    public const int SpinAdsPerDay = 3;

    private const int GiftUnlockLevel = 16;
    private const int GiftPopsPerDay = 5;
    internal const int GiftPopMinutes = 10;

    /// <summary>How long an offer of the bundle lasts, and the pause after it before the next may begin.</summary>
    public static readonly TimeSpan GiftOffer = TimeSpan.FromHours(48);
    public static readonly TimeSpan GiftPause = TimeSpan.FromHours(24);

    /// <summary>A dear bundle is offered only if it costs no more than this share of the last week's spending.</summary>
    private const float GiftShareOfSpending = 0.6f;

    /// <summary>The first gift needs no video, only its timer.</summary>
    public ActivityState CanVideoAward1() => _readyAfter(Player.GetVideoAward1Time(), VideoAward1Minutes);

    public ActivityState CanVideoAward2(bool considerAdExist)
    {
        if (considerAdExist && !SdkInterface.HasAd(VideoAdType.VideoAward2))
            return ActivityState.NoAd;
        return Player.GetVideoAward2Times() < VideoAward2PerDay ? ActivityState.Normal : ActivityState.Complete;
    }

    public ActivityState CanVideoAward3(bool considerAdExist)
    {
        if (considerAdExist && !SdkInterface.HasAd(VideoAdType.VideoAward3))
            return ActivityState.NoAd;
        if (Player.GetVideoAward3Times() > 0)
            return ActivityState.Complete;
        if (Player.GetVideoAward2Times() <= 0)
            return ActivityState.Closed;
        return _readyAfter(Player.GetVideoAward2Time(), VideoAward3Minutes);
    }

    public ActivityState CanVideoAward4(bool considerAdExist)
    {
        if (considerAdExist && !SdkInterface.HasAd(VideoAdType.VideoAward4))
            return ActivityState.NoAd;
        if (Player.GetVideoAward4Times() > 0)
            return ActivityState.Complete;
        if (Player.GetVideoAward3Times() <= 0)
            return ActivityState.Closed;
        return _readyAfter(Player.GetVideoAward3Time(), VideoAward4Minutes);
    }

    public bool HasSpinAd() => SdkInterface.HasAd(VideoAdType.Spin) && Player.GetSpinAdTimes() < SpinAdsPerDay;

    public bool ShouldShowGift() => Player.GetCurLevel() >= GiftUnlockLevel && Time.Now <= Player.GiftHideTime;

    public bool ShouldPopGift() =>
        Player.GetCurLevel() >= GiftUnlockLevel
        && (Time.Now <= Player.GiftHideTime || Time.Now >= Player.GiftShowTime)
        && Player.GiftPopTimes < GiftPopsPerDay
        && _minutesSince(Player.GetPopGiftTime()) >= GiftPopMinutes;

    /// <summary>Counts a popup of the bundle; the first one after a pause begins a new offer period.</summary>
    public void OnPopGift()
    {
        Player.GiftPopTimes++;
        if (Time.Now >= Player.GiftShowTime)
            _endGiftOfferAt(Time.Now + GiftOffer);

        Player.SetPopGiftTime();
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
    }

    /// <summary>The bundle one step above the player's largest payment, lowered to fit their recent spending.</summary>
    public int GetShowGiftIndex()
    {
        var gifts = DataMgr.Instance.GetGifts();
        var index = Math.Min(gifts.TakeWhile(gift => gift.Price <= Player.MaxPay).Count(), gifts.Count - 1);
        var affordable = GiftShareOfSpending * Player.GetTotalPayInSevenDays();
        while (index >= 2 && gifts[index].Price > affordable)
            index--;
        return index;
    }

    /// <summary>The beginner's package is sold once.</summary>
    public void OnBuyGift(PayType type)
    {
        if (type == PayType.Package1)
            Player.NotFirstGift = true;
    }

    public void OnBuyBundle()
    {
        _endGiftOfferAt(Time.Now);
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
    }

    public void OnPlayInsertAdOver() => Player.ShowInsertAdTimes++;

    private static void _endGiftOfferAt(DateTimeOffset end)
    {
        Player.GiftHideTime = end;
        Player.GiftShowTime = end + GiftPause;
    }

    private static ActivityState _readyAfter(DateTimeOffset since, int minutes) =>
        _minutesSince(since) >= minutes ? ActivityState.Normal : ActivityState.Wait;

    private static double _minutesSince(DateTimeOffset time) => (Time.Now - time).TotalMinutes;
}
