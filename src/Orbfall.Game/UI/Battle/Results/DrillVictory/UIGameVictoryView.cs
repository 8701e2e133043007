namespace Orbfall.Game;

/// <summary>Pays the coins of a won drill once, doubled for a video, and goes back to where the player came from.</summary>
internal sealed class UIGameVictoryView : UiGameVictoryViewBase
{
    private int _coins;
    private Vector2 _btn_pos;
    private OwedAward? _award;

    public override void OnInit()
    {
        _btn_pos = claim_btn.AnchoredPosition;
        OnClick(claim_btn, () => _claimAward(doubleAward: false));
        OnClick(double_btn, () => SdkInterface.PlayVideoAd(VideoAdType.GameDouble));
    }

    public void SetCoins(int coins)
    {
        _coins = coins;
        coin_txt.Content = $"x{coins}";
    }

    public override void SetText()
    {
        tittle_txt.Localize("GameVictoryTittle");
        desc_txt.Localize("GameVictoryDesc");
        claim_txt.Localize("Claim");
        double_txt.Localize("Double");
    }

    public override void OnOpen()
    {
        // The drill can't be played again, so its coins must outlast a player who quits here.
        _award = _coins > 0 ? PlayerDataMgr.Instance.Owe([new(ItemPropType.Coin, _coins)], PropChangeReason.MiniGame) : null;
        coin_rect.Active = false;
        main_rect.Active = true;
        double_btn.At(-_btn_pos.X, _btn_pos.Y).Active = SdkInterface.HasAd(VideoAdType.GameDouble);
        claim_btn.At(double_btn.Active ? _btn_pos.X : 0, _btn_pos.Y);
    }

    public override IEnumerator<Wait> ShowOpenAnim()
    {
        bg_img.SetFade(0);
        bg_img.TweenAlpha(0.7f, 0.07f);
        Utils.PlayUIOpenAnim(main_rect);
        yield return Wait.Frame;
    }

    public override IEnumerator<Wait> ShowCloseAnim()
    {
        Utils.PlayUICloseAnim(main_rect);
        yield return Wait.Frame;
    }

    public override void OnClose() => main_rect.Active = false;

    public void OnAdOver() => _claimAward(doubleAward: true);

    private void _claimAward(bool doubleAward)
    {
        // The panel goes with the first claim; a video that ends later finds nothing left.
        if (!main_rect.Active)
            return;

        main_rect.Active = false;
        Process.Launch(_coroutineClaimAward(rate: doubleAward ? 2 : 1));
    }

    private IEnumerator<Wait> _coroutineClaimAward(int rate)
    {
        coin_btn.ShowSaved();
        if (_award is not null && PlayerDataMgr.Instance.Claim(_award, rate))
        {
            coin_rect.Active = true;
            UIMgr.Instance.Open(UIID.CoinAdd, UIViewRoot.ScreenCenter, _coins * rate, coin_btn.Node);
            yield return Wait.For(Utils.WaitForUIClose(UIID.CoinAdd));
        }

        if (MatchLogic.Instance.ComeFromMain || !NextLevel.Exists)
        {
            MatchLogic.Instance.ExitMatch(openNext: false);
            yield break;
        }

        Close();
        NextLevel.Enter();
    }
}
