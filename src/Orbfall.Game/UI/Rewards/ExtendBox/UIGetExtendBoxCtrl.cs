namespace Orbfall.Game;

/// <summary>Arguments: the box and what it held; without both, those of the last opening.</summary>
[Window(UIID.GetExtendBox)]
internal sealed class UIGetExtendBoxCtrl : UICtrlBase<UIGetExtendBoxView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [ItemPropType type, IEnumerable<PropInfo> contents, ..])
            mView.SetData(type, [.. contents]);
    }
}
