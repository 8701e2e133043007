/*
 * Sells a fixed pack and closes itself once it is paid. OnInit fills the card and ties the buy
 * button to the payment call; the controller answers the payment event with OnPaySuccess, which
 * delivers the goods and starts the closing.
 */
namespace Orbfall.Game;

/// <summary>Sells 350 coins and one of each booster for one price, and lets the level go on once it closes.</summary>
internal sealed class UIDifficultView : UiDifficultGiftViewBase
{
    /// <summary>
    /// The coins must come first: OnInit shows entry 0 as the coin count and makes cells of the
    /// rest.
    /// </summary>
    private readonly IReadOnlyList<PropInfo> _awards = Goods.Of(PayType.DifficultGift);

    public override void OnInit()
    {
        flag_desc_txt.Content = "233%";
        more_desc_txt.Content = "More";
        coin_txt.Content = $"{_awards[0].Num}";
        UIItemPropInfo.Fill<UIItemPropInfo>([], [.. _awards.Skip(1)], props_rect, Kit.OfferCell);
        OnClick(close_btn, Close);
        OnClick(buy_btn, () => SdkInterface.Pay(PayType.DifficultGift, "G"));
    }

    public override void SetText()
    {
        tittle_txt.Localize("SpecialOffer");
        desc_txt.Localize("SpecialOfferDesc");
    }

    /// <summary>
    /// Read at each opening, so the price shown is the current one.
    /// </summary>
    public override void OnOpen() => price_txt.Content = CommodityInfoMgr.Instance.GetPriceText(PayType.DifficultGift);

    public void OnPaySuccess()
    {
        Receipts.Deliver();
        Process.Launch(_closeAfterGrant());
    }

    private IEnumerator<Wait> _closeAfterGrant()
    {
        // The offer stays open until the award window has closed, and the boosters are told to
        // refresh after that.
        yield return Wait.For(Utils.WaitForUIClose(UIID.GetAward));
        Close();
        ZEventSystem.Dispatch(EventConst.OnRefreshMatchProp);
    }
}
