namespace Orbfall.Game;

/// <summary>Shows how full the piggy bank is, and sells what it holds once that is enough.</summary>
internal sealed class UIPiggyBankView : UiPiggyBankViewBase
{
    private bool _isBroken;

    /// <summary>
    /// The piggy bank or its explanation is on screen, or the one is giving way to the other. The main screen's chain of
    /// popups waits for as long as this holds.
    /// </summary>
    public static bool IsShowing => Detour.IsRunning || UIMgr.Instance.IsUIOpen(UIID.PiggyBank)
        || UIMgr.Instance.IsUIOpen(UIID.PiggyBankIntroduce);

    private static DetourState Detour => Run.Shared<DetourState>();

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    /// <summary>Closes one of the two windows and opens the other, holding the dim between them.</summary>
    public static void SwapWindows(UIID closing, UIID opening) => Process.Launch(_swap(closing, opening));

    public override void OnInit()
    {
        OnClick(bg_img, _close);
        OnClick(close_btn, _close);
        OnClick(play_btn, _close);
        OnClick(buy_btn, _buy);
        OnClick(introduce_btn, _clickIntroduce);
    }

    public override void SetText()
    {
        tittle_txt.Localize("PiggyBank");
        desc_txt.Localize("PiggyBankDesc", Const.BankWithdrawMin);
        play_desc_txt.Localize("Play");
    }

    public override void OnOpen()
    {
        _isBroken = false;
        var (capacity, coins) = (Player.PiggyBankMax, Player.GetBankCoin());
        var (p, w, y) = (coin_pro.Node.AnchoredPosition.X, coin_pro.Node.Size.X, award1_rect.AnchoredPosition.Y);
        (award1_rect.AnchoredPosition, award1_count_txt.Content) = (new(p - w / 2, y), "0");
        (award2_rect.AnchoredPosition, award2_count_txt.Content) =
            (new(p + w * ((float)Const.BankWithdrawMin / capacity - 0.5f), y), $"{Const.BankWithdrawMin}");
        (award3_rect.AnchoredPosition, award3_count_txt.Content) = (new(p + w / 2, y), $"{capacity}");
        coin_pro.Fill = (float)coins / capacity;
        coin_count_txt.Content = $"{coins}";
        play_btn.Active = coins < Const.BankWithdrawMin;
        buy_btn.Active = !play_btn.Active;
        price_txt.Content = CommodityInfoMgr.Instance.GetPriceText(PayType.PiggyBank);
    }

    /// <summary>
    /// Breaks the bank open. Its coins are then spent, so it offers no second purchase; one that was started already still
    /// pays the least that was on sale.
    /// </summary>
    public void OnPaySuccess()
    {
        buy_btn.Active = false;
        Receipts.Deliver();
        if (!_isBroken)
            Process.Launch(_closeAfterFlight());
        _isBroken = true;
    }

    private static IEnumerator<Wait> _swap(UIID closing, UIID opening)
    {
        Detour.IsRunning = true;
        try
        {
            yield return Wait.For(Utils.ReplaceUI(closing, opening));
        }
        finally
        {
            Detour.IsRunning = false;
        }
    }

    private static void _clickIntroduce() => SwapWindows(UIID.PiggyBank, UIID.PiggyBankIntroduce);

    private static void _buy() => SdkInterface.Pay(PayType.PiggyBank, "L");

    private IEnumerator<Wait> _closeAfterFlight()
    {
        yield return Wait.Frame;
        yield return Wait.For(Utils.WaitForUIClose(UIID.CoinAdd));
        Close();
    }

    private void _close() => Close();

    private sealed class DetourState
    {
        public bool IsRunning;
    }
}

/// <summary>Tells where the piggy bank's coins come from, and leads back to it.</summary>
internal sealed class UIPiggyBankIntroduceView : UiPiggyBankIntroduceViewBase
{
    public override void OnInit()
    {
        OnClick(bg_img, _close);
        OnClick(close_btn, _close);
        OnClick(ok_btn, _close);
        coin_txt.Content = $"{Const.BanCoinPerStar}";
    }

    public override void SetText()
    {
        tittle_txt.Localize("PiggyBank");
        desc_txt.Localize("PiggyBankIntroduce");
        each_txt.Localize("Each");
        ok_txt.Localize("OK");
    }

    private static void _close() => UIPiggyBankView.SwapWindows(UIID.PiggyBankIntroduce, UIID.PiggyBank);
}
