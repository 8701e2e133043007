namespace Orbfall.Game;

/// <summary>No arguments. A spin video that ends while the wheel is open turns it.</summary>
[Window(UIID.Spin)]
internal sealed class UISpinCtrl : UICtrlBase<UISpinView>
{
    public override void OnOpen() => _initEvent(true);

    public override void OnClose() => _initEvent(false);

    private void _initEvent(bool on)
    {
        if (on)
            Listen(EventConst.OnVideoAdOver, _onAdOver);
        else
            Subscriptions.Clear();
    }

    // A video that ends on a turning wheel is left to the receipts, which give it a prize of its own.
    private void _onAdOver(object?[] args)
    {
        if (args is [VideoAdType.Spin, ..] && !mView.IsSpinning && Receipts.TakeOver())
            mView.OnSpinAdOver();
    }
}
