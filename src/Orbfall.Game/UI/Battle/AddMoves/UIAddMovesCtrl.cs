namespace Orbfall.Game;

/// <summary>The offer to play on when the moves have run out. It takes the difficulty, and which offer of the match it is.</summary>
[Window(UIID.AddMoves)]
internal sealed class UIAddMovesCtrl : UICtrlBase<UIAddMovesView>
{
    /// <summary>An answer from the host may come while the offer slides, or after the player has declined it.</summary>
    private bool CanRevive => !IsBusy && !UIMgr.Instance.IsUIOpen(UIID.DontGiveUp);

    public override void SetParam(object?[] args)
    {
        mView.SetMode(args.At<GameDifficulty>(0));
        mView.SetReviveTimes(args.At(1, 0));
    }

    public override void OnOpen()
    {
        Listen(EventConst.OnPaySuccess, _onPaySuccess);
        Listen(EventConst.OnVideoAdOver, _onVideoAdOver);
    }

    private void _onPaySuccess(object?[] args)
    {
        if (args is [PayType.Revive, ..] && CanRevive && Receipts.TakeOver())
            mView.OnPayRiveve();
        else if (args is [PayType and >= PayType.Gift1 and <= PayType.Gift6, ..])
            mView.OnPaySuccess();
    }

    private void _onVideoAdOver(object?[] args)
    {
        if (args is [VideoAdType.AddMoves, ..] && CanRevive)
            mView.OnAdOver();
    }
}
