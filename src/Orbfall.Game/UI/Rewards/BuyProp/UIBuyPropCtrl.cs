namespace Orbfall.Game;

/// <summary>Argument: the booster on offer; without one, that of the last opening.</summary>
[Window(UIID.BuyProp)]
internal sealed class UIBuyPropCtrl : UICtrlBase<UIBuyPropView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [ItemPropType type, ..])
            mView.SetData(type);
    }
}
