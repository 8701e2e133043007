namespace Orbfall.Game;

/// <summary>Arguments: the pay scene of its purchases, and the place that sent the player here.</summary>
[Window(UIID.Shop)]
internal sealed class UIShopCtrl : UICtrlBase<UIShopView>
{
    public override void SetParam(object?[] args)
    {
        mView.SetScene(args.At<string>(0) ?? "");
        mView.SetChannel(args.At<string>(1) ?? "");
    }

    public override void OnOpen() => Listen(EventConst.OnPaySuccess, _onPaySuccess);

    private void _onPaySuccess(object?[] args)
    {
        if (args is not [PayType type, ..])
            return;
        mView.OnPaySuccess(type);
        mView.RefreshProducts();
    }
}
