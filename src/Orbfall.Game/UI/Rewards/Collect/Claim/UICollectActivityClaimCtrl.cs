namespace Orbfall.Game;

/// <summary>Arguments: true to claim a finished task's award or false to show the next one, and the award.</summary>
[Window(UIID.CollectActivityClaim)]
internal sealed class UICollectActivityClaimCtrl : UICtrlBase<UICollectActivityClaimView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [bool isClaim, PropInfo award, ..])
            mView.SetData(isClaim, award);
    }
}
