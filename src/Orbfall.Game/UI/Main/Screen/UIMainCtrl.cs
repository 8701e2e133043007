namespace Orbfall.Game;

/// <summary>The hub between levels. It opens with [open the next level's dialog, has a banner].</summary>
[Window(UIID.Main)]
internal sealed class UIMainCtrl : UICtrlBase<UIMainView>
{
    public override void SetParam(object?[] args) => mView.SetData(args.At(0, false), args.At(1, false));

    public override void OnOpen()
    {
        Listen(EventConst.OnRefreshMain, _ => mView.Refresh());
        Listen(EventConst.OnVideoAdOver, _ => mView.Refresh());
        Listen(EventConst.OnRefreshCoin, _ => mView.RefreshCoin());
        Listen(EventConst.OnRefreshStarCollect, _ => mView.RefreshStarCollect());
        Listen(EventConst.OnDebugUnlockLv, _ => mView.OnDebugUnlcokLv());
        Listen(EventConst.OnDebugLocateLv, _onDebugLocateLv);
        Listen(EventConst.OnRemoveAd, _onRemoveAd);
        Listen(EventConst.RefreshSeasonEntryState, _ => mView.RefreshSeasonEntryState());
        Listen(EventConst.CheckMainCollect, _ => mView.CheckMainCollect());
        Listen(EventConst.OnDebugTestTypeChange, _ => mView.OnDebugTestTypeChange());
        Listen(EventConst.OnLevelBtnShake, _ => mView.OnLevelBtnShake());
    }

    private void _onDebugLocateLv(object?[] args)
    {
        if (args is [int level, ..])
            mView.OnDebugLocateLv(level);
    }

    private void _onRemoveAd(object?[] args)
    {
        ZLog.d("UIMainCtrl._onRemoveAd");
        mView.OnRemoveAd();
    }
}
