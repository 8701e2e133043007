namespace Orbfall.Game;

/// <summary>Offers a booster for a video before the first shot. It takes the booster.</summary>
[Window(UIID.GameAd)]
internal sealed class UIGameAdCtrl : UICtrlBase<UIGameAdView>
{
    public override void SetParam(object?[] args) => mView.SetData(args.At(0, ItemPropType.Coin));

    public override void OnOpen() => Listen(EventConst.OnVideoAdOver, _onGameAdOver);

    private void _onGameAdOver(object?[] args)
    {
        if (args is [VideoAdType.GamingAward, ..])
            mView.OnVideoAdOver();
    }
}
