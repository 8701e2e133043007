namespace Orbfall.Game;

/// <summary>
/// Arguments: the screen point to start from, the coins, the node of a counter, whether the coins are animated.
/// </summary>
[Window(UIID.CoinAdd)]
internal sealed class UICoinAddCtrl : UICtrlBase<UICoinAddView>
{
    public override void SetParam(object?[] args) =>
        mView.ShowCoinAdd(args.At(0, UIViewRoot.ScreenCenter), args.At(1, 0), args.At<Node>(2), args.At(3, true));
}
