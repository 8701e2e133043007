namespace Orbfall.Game;

/// <summary>A gift among the four boosters; the video opens it, and the match hands out what was inside.</summary>
internal sealed class UIGameAdView : UiGameAdViewBase
{
    private const float PopSeconds = 0.3f, FloatSeconds = 2;

    private (Node Icon, Vector2 Home)[] _icons = [];
    private ItemPropType _award = ItemPropType.MatchPropBomb;
    private Tween? mainAnim;
    private TweenSequence? propAnim;

    public override void OnInit()
    {
        Node[] icons = [prop_hor_rect, prop_rocket_rect, prop_same_rect, prop_bomb_rect];
        _icons = Array.ConvertAll(icons, icon => (icon, icon.AnchoredPosition));
        OnClick(watch_btn, _clickWatch);
        OnClick(nowatch_btn, Close);
    }

    public void SetData(ItemPropType type) => _award = type;

    public override void SetText()
    {
        desc_txt.Localize("WatchVideoGetProp");
        watch_txt.Localize("Watch");
        nowatch_txt.Localize("NoThanks");
    }

    public override void OnOpen()
    {
        _showAnim();
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.GameAdShown);
    }

    public override void OnClose() => _stopAnim();

    public void OnVideoAdOver()
    {
        MatchLogic.Instance.GameAdAward = _award;
        Close();
        MatchLogic.Instance.HasUseGameAd = true;
    }

    private static void _clickWatch()
    {
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.GameAdTapped);
        SdkInterface.TrackEvent("ad_click_button", new() { ["view_reason"] = VideoAdType.GamingAward });
        SdkInterface.PlayVideoAd(VideoAdType.GamingAward);
    }

    private void _showAnim()
    {
        foreach (var (icon, home) in _icons)
            icon.At(home).Rotated(0);
        gift_rect.Scale = watch_btn.Scale = nowatch_btn.Scale = Vector2.Zero;
        mainAnim = Tweens.Sequence()
            .Append(gift_rect.TweenScale(1, PopSeconds).Eased(Ease.OutBack))
            .InsertCallback(PopSeconds, _floatIcons)
            .Append(watch_btn.TweenScale(1, PopSeconds).Eased(Ease.OutBack))
            .AppendInterval(1)
            .AppendCallback(() => nowatch_btn.SetScale(1));
    }

    private void _floatIcons()
    {
        propAnim = Tweens.Sequence();
        foreach (var (icon, home) in _icons)
        {
            propAnim.Join(icon.TweenAnchoredY(home.Y + 20, FloatSeconds).Eased(Ease.Linear));
            propAnim.Join(icon.TweenRotation(20, FloatSeconds));
        }
        propAnim.Looped(type: LoopType.Yoyo);
    }

    private void _stopAnim()
    {
        mainAnim?.Kill();
        propAnim?.Kill();
    }
}
