/*
 * Runs the goal banner from entry to exit while shooting is paused. OnInit caches the measures the
 * slides need, SetMode picks the blue or purple look, and OnOpen fills in the goal icon and starts
 * the timed slide. The timed slide and the early exit both end in Close, and _showDialogAnim holds
 * whichever tween is running so that it can be killed.
 */
namespace Orbfall.Game;

/// <summary>Slides the goal across the screen, with a video for three more moves when one is ready, and closes itself.</summary>
internal sealed class UIGoalView : UiGoalViewBase
{
    private const string MainBgNormal = "goal_banner_blue", MainBgHard = "goal_banner_purple";
    private const string BtnBgNormal = "card_blue", BtnBgHard = "card_purple";
    private const string LightNormal = "goal_light_blue", LightHard = "goal_light_purple";
    private const float Overshoot = 1.1f;

    private float root_w;
    /// <summary>
    /// Resting anchored Y of main_rect, not a height; the entry slide reuses it so that only X
    /// changes.
    /// </summary>
    private float mainHeight;
    private Tween? _showDialogAnim;

    private static MatchLogic Match => MatchLogic.Instance;

    public override void OnInit()
    {
        root_w = UIViewRoot.Instance.RootTransform.Size.X;
        mainHeight = main_rect.AnchoredPosition.Y;
        OnClick(ad_btn, _onAdClick);
        OnSilentClick(skip_btn, _closeDialog);
        Node.OffsetMax -= new Vector2(0, UIViewRoot.Instance.GetUITopOffset());
    }

    public void SetMode(GameDifficulty difficulty)
    {
        var isNormal = difficulty == GameDifficulty.Normal;
        main_bg_img.Sprite = ResRef.LoadSprite(isNormal ? MainBgNormal : MainBgHard);
        btn_bg_img.Sprite = ResRef.LoadSprite(isNormal ? BtnBgNormal : BtnBgHard);
        light_img.Sprite = ResRef.LoadSprite(isNormal ? LightNormal : LightHard);
    }

    public override void SetText()
    {
        ad_desc_txt.Localize("Free");
        goal_desc_txt.ShowLocalized(LanguageMgr.Instance.GetTextByCollectType(Match.CollectItem, less: false));
    }

    public override void OnOpen()
    {
        icon_img.Sprite = ResRef.LoadSpriteByCollectType(Match.CollectItem);
        ShootManager.Instance.IsPause = true;

        var hasVideo = SdkInterface.HasAd(VideoAdType.AddMove5);
        btn_bg_img.Node.Active = hasVideo && DataMgr.Instance.GetLevelType(Match.CurLevel) != DataMgr.GameLevelType;
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.GoalShown);
        if (hasVideo)
            _report(AttributionTokens.GoalVideoShown, "ad_show_button");
        _showGoalDialog();
    }

    public override void OnClose()
    {
        // Without this a tween still running would go on to call Close for a banner that is
        // already closing.
        _showDialogAnim?.Kill();
        ShootManager.Instance.IsPause = false;
    }

    public void OnPlayAdOver()
    {
        // The controller calls this only for AddMove5; the prize is the Move3 booster, added
        // before the banner leaves.
        Match.AddPrePro(PrePropType.Move3);
        Match.HasAdGoal = true;
        _closeDialog();
    }

    private static void _report(string token, string eventName)
    {
        AttributionEventMgr.Instance.LogRepeat(token);
        SdkInterface.TrackEvent(eventName, new() { ["view_reason"] = VideoAdType.AddMove5 });
    }

    private static void _onAdClick()
    {
        _report(AttributionTokens.GoalVideoTapped, "ad_click_button");
        SdkInterface.PlayVideoAd(VideoAdType.AddMove5);
    }

    private static void _playLeaving() => SoundMgr.Instance.PlaySound("sound_dialog_out");

    private void _showGoalDialog()
    {
        SoundMgr.Instance.PlaySound("sound_dialog_in");
        main_rect.AnchoredPosition = new Vector2(-root_w, mainHeight);
        // Takes 0.6 + 2 + 0.5 = 3.1 seconds, with the leaving sound at 2.6, just as the exit
        // begins.
        _showDialogAnim = Tweens.Sequence()
            .Append(main_rect.TweenAnchoredX(0, 0.6f).Eased(Ease.OutBackBy(Overshoot)))
            .AppendInterval(2)
            .AppendCallback(_playLeaving)
            .Append(main_rect.TweenAnchoredX(root_w, 0.5f).Eased(Ease.InBackBy(Overshoot)))
            .OnComplete(Close);
    }

    private void _closeDialog()
    {
        // The old tween must stop first, or it would go on moving main_rect alongside the new
        // exit.
        _showDialogAnim?.Kill();
        _playLeaving();
        // Speed-based, so 5 * root_w is units per second: from the centre the exit takes 0.2
        // seconds, from the starting point at -root_w 0.4.
        _showDialogAnim = main_rect.TweenAnchoredX(root_w, 5 * root_w).SpeedBased().Eased(Ease.Linear).OnComplete(Close);
    }
}
