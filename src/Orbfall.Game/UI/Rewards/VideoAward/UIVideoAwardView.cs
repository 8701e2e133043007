/*
 * Shows four gifts whose states come from ActivityMgr, read again about once a second while the
 * window is visible. A claim button only starts a video or a reward request. The gift is delivered
 * in OnAdOver, which the controller calls when a video ends, and which then refreshes the states.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>
/// Four gifts on timers: one free every eight hours, and three for videos that open one after another each day.
/// </summary>
internal sealed class UIVideoAwardView : UiVideoAwardViewBase, IUpdatable
{
    /// <summary>
    /// Same order as the claim buttons in OnInit and the attribution token lists: index 0 is the
    /// second gift.
    /// </summary>
    private static readonly VideoAdType[] VideoGifts = [VideoAdType.VideoAward2, VideoAdType.VideoAward3, VideoAdType.VideoAward4];

    /// <summary>
    /// These prizes only fill the cells. OnAdOver takes the gift from Goods and Receipts instead,
    /// so a change here alone alters the picture and not what is given.
    /// </summary>
    private readonly PropInfo _award1 = new(Coin, 10);
    private readonly PropInfo _award2 = new(Coin, 20);
    private readonly PropInfo _award3 = new(Coin, 40);
    private readonly PropInfo _award4_1 = new(Coin, 50);
    private readonly PropInfo _award4_2 = new(PropPreBall3, 1);
    /// <summary>
    /// Starting at -10 lets the first Update through even at elapsed time 0, since 0 + 10 is not
    /// below 1.
    /// </summary>
    private double _lastUpdateTime = -10;

    public Func<Node> PropTemplate { get; set; } = () => Kit.PropCell();

    private static ActivityMgr Activities => ActivityMgr.Instance;
    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public override void OnInit()
    {
        // A slot missing from the tree is null and is skipped, without a cell being made for it.
        foreach (var (slot, prize) in new[]
        {
            (award1_rect, _award1), (award2_rect, _award2), (award3_rect, _award3), (award4_1_rect, _award4_1),
            (award4_2_rect, _award4_2),
        })
            slot?.Attach(PropTemplate()).Get<UIItemPropInfo>().SetData(prize);

        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(gift1_claim_btn, () => SdkInterface.RewardVideo(VideoAdType.VideoAward1));
        foreach (var (i, button) in new[] { gift2_claim_btn, gift3_claim_btn, gift4_claim_btn }.Index())
            OnClick(button, () => _claimByVideo(i));
    }

    public override void SetText()
    {
        tittle_txt.Localize("VideoGift");
        desc_txt.Localize("VideoGiftDesc");
        foreach (var label in new[] { gift1_cliam_txt, gift3_cliam_txt, gift4_cliam_txt, gift3_cliam_lock_txt, gift4_cliam_lock_txt })
            label.Localize("Free");
        // The second gift's label is left out of the loop above because it carries a count.
        SetAward2Txt();
    }

    public override void OnOpen()
    {
        _refresh();
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.VideoAwardShown);
        // True makes the availability of a video count, unlike the false in _refresh, so only
        // gifts that can be claimed now are logged as ready.
        foreach (var (i, state) in new[]
        {
            Activities.CanVideoAward2(true), Activities.CanVideoAward3(true), Activities.CanVideoAward4(true),
        }.Index())
        {
            if (state == ActivityState.Normal)
                AttributionEventMgr.Instance.LogRepeat(AttributionTokens.VideoAwardReady[i]);
        }
    }

    public void Update()
    {
        if (!Node.IsActiveInHierarchy || Time.Elapsed - _lastUpdateTime < 1)
            return;
        _lastUpdateTime = Time.Elapsed;
        _refresh();
    }

    /// <summary>The label of the second gift: how many of its videos have been watched today.</summary>
    public void SetAward2Txt() =>
        gift2_cliam_txt.Localize("VideoGiftFree", Player.GetVideoAward2Times(), ActivityMgr.VideoAward2PerDay);

    /// <summary>Gives the gift of a video that has just ended. Any other video only brings the gifts up to date.</summary>
    public void OnAdOver(VideoAdType type)
    {
        // Where the coins fly from. The fourth gift has two cells and uses the first, as only the
        // first prize is animated.
        var slot = type switch
        {
            VideoAdType.VideoAward1 => award1_rect,
            VideoAdType.VideoAward2 => award2_rect,
            VideoAdType.VideoAward3 => award3_rect,
            VideoAdType.VideoAward4 => award4_1_rect,
            _ => null,
        };
        // A video with no goods listed delivers nothing here and goes straight to the refresh.
        if (Goods.Of(type) is [{ } first, ..])
        {
            Receipts.Deliver();
            if (first.Num > 0)
            {
                // Without a slot to start from, the coins come from the middle of the screen.
                var from = slot is null ? UIViewRoot.ScreenCenter : UIViewRoot.Instance.UICamera.WorldToScreen(slot.Position);
                UIMgr.Instance.Open(UIID.CoinAdd, from, first.Num, null, false);
            }
        }

        _refresh();
    }

    /// <summary>Shows each gift as waiting, ready, locked or done. Whether a video is ready doesn't matter here.</summary>
    public void _refresh()
    {
        // Read once, so that the countdowns of one pass are measured from the same moment.
        var now = Time.Now;
        var gift1 = Activities.CanVideoAward1();
        (gift1_wait_go.Active, gift1_claim_btn.Active) = (gift1 == ActivityState.Wait, gift1 == ActivityState.Normal);
        if (gift1 == ActivityState.Wait)
            gift1_time_txt.Content = _countdown(Player.GetVideoAward1Time().AddMinutes(ActivityMgr.VideoAward1Minutes) - now);

        var gift2 = Activities.CanVideoAward2(false);
        (gift2_claim_btn.Active, gift2_complete_go.Active) = (gift2 == ActivityState.Normal, gift2 == ActivityState.Complete);
        if (gift2 == ActivityState.Normal)
            SetAward2Txt();

        // Each of these waits runs from the video before it: the third gift's from the second
        // gift's time, the fourth's from the third's.
        _show(Activities.CanVideoAward3(false), gift3_wait_go, gift3_claim_btn, gift3_claim_lock_go, gift3_complete_go,
            gift3_time_txt, Player.GetVideoAward2Time().AddMinutes(ActivityMgr.VideoAward3Minutes) - now);
        _show(Activities.CanVideoAward4(false), gift4_wait_go, gift4_claim_btn, gift4_claim_lock_go, gift4_complete_go,
            gift4_time_txt, Player.GetVideoAward3Time().AddMinutes(ActivityMgr.VideoAward4Minutes) - now);
    }

    /// <summary>
    /// The four nodes are exclusive, as each is active for one state only; any other state hides
    /// them all.
    /// </summary>
    private static void _show(ActivityState state, Node wait, Node claim, Node locked, Node complete, Text time, TimeSpan left)
    {
        (wait.Active, claim.Active) = (state == ActivityState.Wait, state == ActivityState.Normal);
        (locked.Active, complete.Active) = (state == ActivityState.Closed, state == ActivityState.Complete);
        // The time left means something only while waiting, so otherwise the old text stays on the
        // hidden label.
        if (state == ActivityState.Wait)
            time.Content = _countdown(left);
    }

    /// <summary>
    /// 7 hours, 5 minutes and 9 seconds give 07:05:09. Hours is the part below a day, so a wait of
    /// 24 hours or more would lose its days.
    /// </summary>
    private static string _countdown(TimeSpan left) => $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";

    /// <param name="gift">0 for the second gift, 1 for the third, 2 for the fourth.</param>
    private static void _claimByVideo(int gift)
    {
        var type = VideoGifts[gift];
        // Logged before the check for a video, and the request after it, so taps that found no
        // video can be told apart.
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.VideoAwardTapped[gift]);
        if (!SdkInterface.HasAd(type))
        {
            UIViewRoot.Instance.AddNotice("NoVideo", translate: true);
            return;
        }

        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.VideoAwardRequested[gift]);
        SdkInterface.TrackEvent("ad_click_button", new() { ["view_reason"] = type.ToString() });
        SdkInterface.PlayVideoAd(type);
    }
}
