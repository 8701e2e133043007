/*
 * Closes the offer, through its view, once the payment event names PayType.RemoveAds; other
 * purchases leave it open.
 */
namespace Orbfall.Game;

[Window(UIID.RemoveAds)]
internal sealed class UIRemoveAdsCtrl : UICtrlBase<UIRemoveAdsView>
{
    public override void OnOpen() => Listen(EventConst.OnPaySuccess, _onPaySuccess);

    private void _onPaySuccess(object?[] args)
    {
        if (args is [PayType.RemoveAds, ..])
            mView.OnPaySuccess();
    }
}
