namespace Orbfall.Game;

// The gift bundle that is on sale under the offer.
internal sealed partial class UIAddMovesView
{
    /// <summary>By gift index; the last serves for all the dearer gifts.</summary>
    private static readonly (Tone Tone, int TitleOutline, int PercentMore)[] GiftStyles =
        [(Palette.Hard, 0x8F33A7, 900), (Palette.Plain, 0x0D54C2, 400), (Palette.Reward, 0x007399, 200)];

    private readonly List<UIAddMovePropInfo> _props = [];
    private PackageData? _pkg;
    private bool _hasGift;
    private bool _hasBuyGift;

    public void OnPaySuccess()
    {
        _hasBuyGift = true;
        Receipts.Deliver();
        Process.Launch(_couroutineOnPaySuccess());
    }

    private static void _reportGift(string eventName) =>
        SdkInterface.TrackEvent(eventName, new() { ["activity_id"] = "Gift", ["location"] = "Revive" });

    private void _openGift()
    {
        _showAwards(Player.CurGiftIndex);
        _hasBuyGift = false;
        bottom_rect.Active = _hasGift = ActivityMgr.Instance.ShouldShowGift();
        if (!_hasGift)
            return;

        _reportGift("show_activity");
        if (Match.HasBanner)
            AdSDK.HideBanner();
    }

    private void _closeGift()
    {
        if (Match.HasBanner)
            AdSDK.ShowBanner();
        if (_hasGift && !_hasBuyGift)
            _reportGift("close_activity");
    }

    private void _showAwards(int idx)
    {
        _pkg = DataMgr.Instance.GetGifts()[idx];
        _refreshTittle();
        var (tone, outline, percentMore) = GiftStyles[Math.Min(idx, GiftStyles.Length - 1)];
        discount_txt.Content = $"{percentMore}%\nMore";
        coin_txt.Content = $"{_pkg.Coins}";
        bottom_award_img.Sprite = ResRef.LoadSprite(tone.Of("card"));
        coin_bg_img.Sprite = ResRef.LoadSprite($"coin_pile_{idx + 1}");
        bottom_award_tittle_txt.Style = bottom_award_tittle_txt.Style with { OutlineColor = Utils.GetColorByValue(outline) };
        UIItemPropInfo.Fill(_props, _pkg.Props, props_rect, AddMovesTemplate.GiftCell);
        _props.ForEach(cell => cell.SetBg(tone));
        bottom_award_pricce_txt.Content = CommodityInfoMgr.Instance.GetPriceText(_pkg.Type);
    }

    private void _refreshTittle()
    {
        if (_pkg is not null)
            bottom_award_tittle_txt.Localize(_pkg.Tittle);
    }

    private void _onAwardBuyClick()
    {
        _reportGift("tap_activity");
        if (_pkg is not null)
            SdkInterface.Pay(_pkg.Type, Goods.ReviveGiftScene);
    }

    private IEnumerator<Wait> _couroutineOnPaySuccess()
    {
        yield return Wait.For(Utils.WaitForUIClose(UIID.GetAward));
        ZEventSystem.Dispatch(EventConst.OnRefreshMatchProp);
        bottom_rect.Active = ActivityMgr.Instance.ShouldShowGift();
    }
}
