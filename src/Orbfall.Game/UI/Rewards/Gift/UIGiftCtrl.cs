/*
 * Passes the bundle's index to the view, and forwards a successful payment if the product paid for
 * is the one on offer.
 */
namespace Orbfall.Game;

/// <summary>Argument: which of the gift bundles is on offer.</summary>
[Window(UIID.Gift)]
internal sealed class UIGiftCtrl : UICtrlBase<UIGiftView>
{
    public override void SetParam(object?[] args) => mView.SetGift(args.At<int>(0));

    public override void OnOpen() => Listen(EventConst.OnPaySuccess, _onPaySuccess);

    private void _onPaySuccess(object?[] args)
    {
        if (args is [PayType type, ..] && type == mView.OfferedType)
            mView.OnPaySuccess();
    }
}
