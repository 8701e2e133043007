namespace Orbfall.Game;

/// <summary>Stands over the out-of-moves offer. Buying returns there with coins in hand; declining loses the level.</summary>
internal sealed class UIDontGiveUpView : UiDontGiveUpViewBase
{
    public override void OnInit()
    {
        var awards = Goods.Of(PayType.DontGiveUp);
        coin_txt.Content = $"{awards[0].Num}";
        UIItemPropInfo.Fill<UIItemPropInfo>([], [.. awards.Skip(1)], props_rect, Kit.OfferCell);
        flag_txt.Content = "266%";
        more_txt.Content = "More";
        OnClick(close_btn, _close);
        OnClick(buy_btn, _buy);
    }

    public void SetMode(GameDifficulty mode)
    {
        var look = DialogLook.Of(mode);
        look.Dress(main_rect.Get<Image>(), tittle_txt);
        look.Paint(awards_img, "card");
    }

    public override void SetText()
    {
        tittle_txt.Localize("DontGiveUp");
        desc_txt.Localize("IncredibleValue");
    }

    public override void OnOpen()
    {
        price_txt.Content = CommodityInfoMgr.Instance.GetPriceText(PayType.DontGiveUp);
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.DontGiveUpShown);
    }

    public void OnPaySuccess()
    {
        AttributionEventMgr.Instance.LogSingle("1_specialoffer_iap_pay");
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.DontGiveUpBought);
        UIMgr.Instance.DirectClose(ID);
        Receipts.Deliver();
    }

    private static void _buy() => SdkInterface.Pay(PayType.DontGiveUp, "G8");

    private void _close() => Process.Launch(_coroutineRefuseGift());

    private IEnumerator<Wait> _coroutineRefuseGift()
    {
        Close();
        yield return Wait.For(Utils.WaitForUIClose(ID));

        // The offer refuses to close only when a late payment has just revived the match.
        if (UIMgr.Instance.DirectClose(UIID.AddMoves))
            MatchLogic.Instance.LoseGame();
    }
}
