/*
 * Offers one bundle, chosen by index, and sees its purchase through. SetGift keeps the bundle in
 * _packageData and dresses the window for it; a tap on buy_btn starts the payment. Success returns
 * through the controller, which compares OfferedType and calls OnPaySuccess; that logs the sale,
 * has Receipts deliver and closes the window last. Opening, tapping to buy and closing are
 * reported as events.
 */
namespace Orbfall.Game;

/// <summary>Sells one gift bundle. The bundles take turns in three looks.</summary>
internal sealed class UIGiftView : UiGiftViewBase
{
    private const string Gift1Bg = "card_purple", Gift1CloseBg = "button_round_purple", Gift1Box = "ui_gift_1";
    private const string Gift2Bg = "card_blue", Gift2CloseBg = "button_round_blue", Gift2Box = "ui_gift_2";
    private const string Gift3Bg = "card_orange", Gift3CloseBg = "button_round_orange", Gift3Box = "ui_gift_3";

    /// <summary>By look: the outline of the title, the panel, the close button, the present, and the fixed discount.</summary>
    private static readonly (int Outline, string Bg, string CloseBg, string Box, string Discount)[] Looks =
    [
        (0x8F33A7, Gift1Bg, Gift1CloseBg, Gift1Box, "900%"),
        (0x0D54C2, Gift2Bg, Gift2CloseBg, Gift2Box, "400%"),
        (0x007399, Gift3Bg, Gift3CloseBg, Gift3Box, "200%"),
    ];

    private readonly List<UIItemPropInfo> _props = [];
    private PackageData? _packageData;

    /// <summary>The product on offer; none before a valid gift has been set.</summary>
    public PayType OfferedType => _packageData?.Type ?? PayType.None;

    public override void OnInit()
    {
        more_txt.Content = "More";
        OnClick(bg_img, _close);
        OnClick(buy_btn, _clickBuy);
        OnClick(close_btn, _close);
    }

    public void SetGift(int index)
    {
        var gifts = DataMgr.Instance.GetGifts();
        if (index < 0 || index >= gifts.Count)
        {
            // An invalid index changes nothing, so a bundle set earlier stays on offer.
            ZLog.e("UIGiftView.SetGift failed, invalid serial {0}", index);
            return;
        }

        _packageData = gifts[index];
        // Looks repeat after three: index 4 gives 4 % 3 = 1, the blue look with 400%.
        var look = Looks[index % Looks.Length];
        tittle_txt.Style = tittle_txt.Style with { OutlineColor = Utils.GetColorByValue(look.Outline) };
        gift_bg_img.Sprite = ResRef.LoadSprite(look.Bg);
        close_bg_img.Sprite = ResRef.LoadSprite(look.CloseBg);
        box_img.Sprite = ResRef.LoadSprite(look.Box);
        // The node takes the size of the new picture, or zero if no sprite was loaded.
        box_img.Node.SizeDelta = box_img.Sprite?.Size ?? default;
        discount_txt.Content = look.Discount;
        tittle_txt.Localize(_packageData.Tittle);
        price_txt.Content = CommodityInfoMgr.Instance.GetPriceText(_packageData.Type);
        coin_txt.Content = $"{_packageData.Coins}";
        UIItemPropInfo.Fill(_props, _packageData.Props, package_group_rect, GiftTemplate.Cell);
    }

    public override void OnOpen() => _report("show_activity");

    public override void OnClose() => _report("close_activity");

    public void OnPaySuccess() => Process.Launch(_onPaySuccess());

    private static void _report(string eventName) => SdkInterface.TrackEvent(eventName, new()
    {
        ["activity_id"] = nameof(ActivityId.Gift),
        ["location"] = nameof(ActivityPos.Main),
    });

    private void _clickBuy()
    {
        _report("tap_activity");
        // The tap is reported even when no bundle is set, but then no payment starts.
        if (_packageData is not null)
            SdkInterface.Pay(_packageData.Type, "L");
    }

    private IEnumerator<Wait> _onPaySuccess()
    {
        if (_packageData is null)
            yield break;

        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.BundleBought);
        // The difference of the two enum values is the index: Gift1 gives 0, Gift3 gives 2. The
        // gift types must therefore stay consecutive and in the order of GiftBought.
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.GiftBought[_packageData.Type - PayType.Gift1]);
        Receipts.Deliver();
        // Keeps this window up until the grant window has closed.
        yield return Wait.For(Utils.WaitForUIClose(UIID.GetAward));
        UIMgr.Instance.Close(UIID.Gift);
    }

    private void _close() => Close();
}
