namespace Orbfall.Game;

/// <summary>Sells a game without adverts. Closed with its box ticked, it is never offered again.</summary>
internal sealed class UIRemoveAdsView : UiRemoveAdsViewBase
{
    private bool _checked;

    public bool IsChecked => _checked;

    public override void OnInit()
    {
        OnClick(close_btn, Close);
        OnClick(buy_btn, () => SdkInterface.Pay(PayType.RemoveAds, "L"));
        OnClick(not_show_btn, () => _setChecked(!_checked));
    }

    public override void SetText()
    {
        tittle_txt.Localize("RemoveAds");
        desc_txt.Localize("RemoveAdsDesc");
        not_show_txt.Localize("NotShowAgain");
    }

    public override void OnOpen()
    {
        _setChecked(false);
        buy_txt.Content = CommodityInfoMgr.Instance.GetPriceText(PayType.RemoveAds);
    }

    public override void OnClose()
    {
        var player = PlayerDataMgr.Instance;
        if (_checked)
            player.ShowRemoveAdTimes = Math.Max(player.ShowRemoveAdTimes, UIMainView.MostRemoveAdsOffers);
    }

    /// <summary>The adverts stop within this purchase's own event, so the banner goes as soon as it ends.</summary>
    public void OnPaySuccess()
    {
        Receipts.Deliver();
        Close();
    }

    private void _setChecked(bool isChecked) => check_img.Active = _checked = isChecked;
}
