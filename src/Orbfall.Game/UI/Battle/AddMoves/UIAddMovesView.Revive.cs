namespace Orbfall.Game;

// Taking the offer.
internal sealed partial class UIAddMovesView
{
    private const int BoughtMoves = 5, VideoMoves = 3;

    /// <summary>The free continue comes from a time-limited prop, and so costs no ticket.</summary>
    private bool _isLimitFree;

    /// <summary>How a revive was paid for, numbered as the analytics know it.</summary>
    private enum CostType
    {
        Video = -1,
        Purchase,
        Coins,
        Ticket,
        Free,
    }

    public void OnPayRiveve()
    {
        Match.HasPayRevive = true;
        _onGetReviveAward(BoughtMoves, cost: 0, CostType.Purchase);
    }

    public void OnAdOver()
    {
        Match.HasAdRevive = true;
        _onGetReviveAward(VideoMoves, cost: 0, CostType.Video);
    }

    public void OnFreeRevive() => _onGetReviveAward(VideoMoves, cost: 0, CostType.Free);

    private static void _onPayRevive() => SdkInterface.Pay(PayType.Revive, "G");

    private void _onFreeAddMoveClick()
    {
        if (!_isLimitFree)
            Player.AddProp(ItemPropType.ReviveTicket, -1, PropChangeReason.None);
        Match.HasFreeRevive = true;
        _onGetReviveAward(BoughtMoves, cost: _isLimitFree ? 0 : 1, CostType.Ticket);
    }

    private void _onAddMoveClick()
    {
        if (!Player.AddProp(ItemPropType.Coin, -Price, PropChangeReason.CoinReviveCost))
        {
            UIMgr.Instance.Open(UIID.Shop, "G0", "Revive");
            return;
        }

        AttributionEventMgr.Instance.LogSingle("1_revive_usecoin_buy");
        AttributionEventMgr.Instance.LogRepeat(AttributionTokens.ReviveByCoins);
        Match.HasGoldRevive = true;
        _onGetReviveAward(BoughtMoves, Price, CostType.Coins);
    }

    private void _onAdClick()
    {
        if (IsVideoWaived)
        {
            OnFreeRevive();
            return;
        }

        _reportVideo(AttributionTokens.ReviveVideoTapped, "ad_click_button");
        SdkInterface.PlayVideoAd(VideoAdType.AddMoves);
    }

    private void _onGetReviveAward(int moves, int cost, CostType costType)
    {
        Process.Launch(_coroutineGetAward(moves, cost, costType));
        Close();
    }

    private IEnumerator<Wait> _coroutineGetAward(int moves, int cost, CostType costType)
    {
        Match.UseMove(-moves);
        yield return Wait.For(Utils.WaitForUIClose(ID));
        var shooter = ShootManager.Instance;
        shooter.Awards.Clear();
        if (_reviveTimes > 1)
            shooter.Awards.Add(MatchPropType.Bomb);
        shooter.CheckUseAward();
        Match.OnRevive(cost, (int)costType);
    }
}
