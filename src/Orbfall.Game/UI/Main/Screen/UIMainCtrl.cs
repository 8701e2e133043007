/*
 * Passes the game's events on to the main view and holds no state of its own. SetParam hands the
 * opening arguments to the view, and OnOpen subscribes a handler for each event. The handlers drop
 * or unpack the event's arguments and call one view method, so a new event needs both a Listen
 * line and a handler.
 */
namespace Orbfall.Game;

/// <summary>The hub between levels. It opens with [open the next level's dialog, has a banner].</summary>
[Window(UIID.Main)]
internal sealed class UIMainCtrl : UICtrlBase<UIMainView>
{
    /// <summary>
    /// False stands in for either argument when the caller leaves it out.
    /// </summary>
    public override void SetParam(object?[] args) => mView.SetData(args.At(0, false), args.At(1, false));

    public override void OnOpen()
    {
        // The entry chain raises this event itself when the gift offer pops, so that the gift
        // button shows the newly chosen offer.
        Listen(EventConst.OnRefreshMain, _onRefreshMain);
        // A finished video can change several entries at once, so it leads to the same full
        // refresh.
        Listen(EventConst.OnVideoAdOver, _onRefreshMain);
        Listen(EventConst.OnRefreshCoin, _onRefreshCoin);
        Listen(EventConst.OnRefreshStarCollect, _onRefreshStarCollect);
        Listen(EventConst.OnDebugUnlockLv, _onDebugUnlockLv);
        Listen(EventConst.OnDebugLocateLv, _onDebugLocateLv);
        Listen(EventConst.OnRemoveAd, _onRemoveAd);
        Listen(EventConst.RefreshSeasonEntryState, _onRefreshSeasonEntry);
        Listen(EventConst.CheckMainCollect, _onCheckMainCollect);
        Listen(EventConst.OnDebugTestTypeChange, _onDebugTestTypeChange);
        Listen(EventConst.OnLevelBtnShake, _onLevelBtnShake);
        Listen(EventConst.OnRefreshCollectActivityShowState, _onRefreshCollectActivityShowState);
        Listen(EventConst.OnCollectActivityShowAward, _onCollectActivityShowAward);
        Listen(EventConst.CheckCollectActivityClaimAward, _onCheckCollectActivityClaimAward);
    }

    private void _onRefreshCollectActivityShowState(object?[] args) => mView.OnRefreshCollectActivityShowState();

    private void _onCollectActivityShowAward(object?[] args)
    {
        // An event without a leading bool is ignored, not read as false.
        if (args is [bool show, ..])
            mView.OnCollectActivityShowAward(show);
    }

    private void _onCheckCollectActivityClaimAward(object?[] args) => mView.CheckCollectActivityClaimAward();

    private void _onRefreshMain(object?[] args) => mView.Refresh();

    private void _onRefreshCoin(object?[] args) => mView.RefreshCoin();

    private void _onRefreshStarCollect(object?[] args) => mView.RefreshStarCollect();

    private void _onDebugUnlockLv(object?[] args) => mView.OnDebugUnlcokLv();

    private void _onRefreshSeasonEntry(object?[] args) => mView.RefreshSeasonEntryState();

    private void _onCheckMainCollect(object?[] args) => mView.CheckMainCollect();

    private void _onDebugTestTypeChange(object?[] args) => mView.OnDebugTestTypeChange();

    private void _onLevelBtnShake(object?[] args) => mView.OnLevelBtnShake();

    private void _onDebugLocateLv(object?[] args)
    {
        // The level must come first and be an int; other arguments leave the map where it is.
        if (args is [int level, ..])
            mView.OnDebugLocateLv(level);
    }

    private void _onRemoveAd(object?[] args)
    {
        ZLog.d("UIMainCtrl._onRemoveAd");
        mView.OnRemoveAd();
    }
}
