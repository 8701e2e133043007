/*
 * Passes the difficulty to the fail view, with Normal as the default, and forwards prop changes to
 * its picker.
 */
namespace Orbfall.Game;

/// <summary>Argument: the difficulty of the lost level.</summary>
[Window(UIID.Fail)]
internal sealed class UIFailCtrl : UICtrlBase<UIFailView>
{
    public override void SetParam(object?[] args) => mView.SetMode(args.At(0, GameDifficulty.Normal));

    public override void OnOpen() => Listen(EventConst.OnRefreshMatchProp, args => mView.Picker.Refresh(args.At<ItemPropType>(0)));
}
