namespace Orbfall.Game;

/// <summary>Slides in over the board with the ways to get more moves that are open to the player.</summary>
internal sealed partial class UIAddMovesView : UiAddmovesViewBase
{
    private const int CoinsPerRevive = 100;
    private const int FirstLevelWithVideo = 20;

    /// <summary>With fewer goal items left than this, the offer says how close the player is.</summary>
    private const int FewLeft = 6;

    private const float GiftHiddenY = -300;

    private readonly List<Node> _awards = [];
    private float _root_w;
    private float _mainHeight;
    private float _bottom_pos;
    private int _reviveTimes;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;
    private static MatchLogic Match => MatchLogic.Instance;
    private static bool IsVideoWaived => Player.GetCurLevel() < FirstLevelWithVideo;

    private bool IsFirstOffer => _reviveTimes == 1;
    private int Price => _reviveTimes * CoinsPerRevive;

    public override void OnInit()
    {
        _root_w = UIViewRoot.Instance.RootTransform.Size.X;
        _mainHeight = main_rect.SizeDelta.Y;
        _bottom_pos = bottom_rect.AnchoredPosition.Y + UIViewRoot.Instance.GetUIBottomOffset();
        OnClick(close_btn, _onClose);
        OnClick(free_addmove_btn, _onFreeAddMoveClick);
        OnClick(addmove_btn, _onAddMoveClick);
        OnClick(ad_btn, _onAdClick);
        OnSilentClick(pay_btn, _onPayRevive);
        OnClick(bottom_award_buy_btn, _onAwardBuyClick);
    }

    public void SetMode(GameDifficulty mode)
    {
        DialogLook.Of(mode).Dress(bg_img, tittle_txt);
        tittle_img.Sprite = ResRef.LoadSprite(mode == GameDifficulty.Normal ? "ribbon_pink" : "ribbon_gold");
    }

    public void SetReviveTimes(int times) => _reviveTimes = times;

    public override void SetText()
    {
        tittle_txt.Localize("OutOfMoves");
        addmove_txt.Localize("Continue");
        ad_txt.Localize("Watch");
        ad_free_txt.Localize("Free");
        free_addmove_txt.Localize("Continue");
        collect_desc_desc_txt.Localize("YouWillLose");
        _refreshGoal();
        _refreshTittle();
    }

    public override void OnOpen()
    {
        _showOfferPage();
        var hasAd = SdkInterface.HasAd(VideoAdType.AddMoves);
        if (hasAd)
            _reportVideo(AttributionTokens.ReviveVideoShown, "ad_show_button");
        _createAwards();
        _showButtons(hasAd);
        price_txt.Content = $"{Price}";
        pay_txt.Content = CommodityInfoMgr.Instance.GetPriceText(PayType.Revive);
        goal_img.Sprite = ResRef.LoadSpriteByCollectType(Match.CollectItem);
        _openGift();
    }

    public override void OnClose()
    {
        _pageTurn?.Kill();
        _closeGift();
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        main_rect.At(-_root_w, _mainHeight);
        bottom_rect.At(0, GiftHiddenY);
        yield return Tweens.Sequence()
            .Append(main_rect.TweenAnchoredX(0, 1).Eased(Ease.OutBackBy(1.05f)))
            .Join(bottom_rect.TweenAnchoredY(_bottom_pos, 0.3f).Eased(Ease.InSine));
    }

    public override IEnumerator<Wait> ShowCloseAnim()
    {
        bottom_rect.At(0, 70);
        yield return Tweens.Sequence()
            .Append(main_rect.TweenAnchoredX(-20, 0.2f).Eased(Ease.OutSine))
            .Append(main_rect.TweenAnchoredX(_root_w, 0.4f).Eased(Ease.InCubic))
            .Join(bottom_rect.TweenAnchoredY(GiftHiddenY, 0.3f).Eased(Ease.OutSine));
    }

    private static void _reportVideo(string token, string eventName)
    {
        AttributionEventMgr.Instance.LogRepeat(token);
        SdkInterface.TrackEvent(eventName, new() { ["view_reason"] = VideoAdType.AddMoves });
    }

    private void _refreshGoal()
    {
        var words = LanguageMgr.Instance.GetTextByCollectType(Match.CollectItem, less: Match.CollectCount < FewLeft);
        goal_desc_txt.ShowLocalized(words.Replace("{0}", $"{Match.CollectCount}"));
    }

    private void _showButtons(bool hasAd)
    {
        _isLimitFree = !Player.IsLimitProOutOfTime(ItemPropType.LimitRevive);
        var isFree = IsFirstOffer && (_isLimitFree || Player.GetPropCount(ItemPropType.ReviveTicket) > 0);
        var hasVideo = IsFirstOffer && (hasAd || IsVideoWaived);
        free_addmove_btn.Active = isFree;
        addmove_btn.Active = !isFree;
        ad_btn.Active = !isFree && hasVideo;
        pay_btn.Active = !isFree && !hasVideo;
        ad_free_txt.Node.Active = IsVideoWaived;
        ad_txt.Node.Active = ad_desc_go.Active = !IsVideoWaived;
    }

    /// <summary>Pins to each button what it brings.</summary>
    private void _createAwards()
    {
        _awards.ForEach(static award => award.Destroy());
        _awards.Clear();
        Node[] places =
        [
            addmove_btn["addmove_award_pos_rect"], pay_btn["pay_btn_award_pos_rect"],
            free_addmove_btn["free_addmove_award_pos_rect"], ad_btn["ad_btn_award_pos_rect"],
        ];
        _awards.AddRange(places.Select(place => place.Attach(AddMovesTemplate.Award(withBomb: _reviveTimes > 1))));
        _awards[^1]["addmove"].Get<Image>().Sprite = ResRef.LoadSpriteByItemPropType(ItemPropType.PropPreMove3);
    }
}
