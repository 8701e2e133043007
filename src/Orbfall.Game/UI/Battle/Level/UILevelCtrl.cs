namespace Orbfall.Game;

/// <summary>The dialog before a level. It takes the map level, whether a match is running, and whether it is the drill game.</summary>
[Window(UIID.Level)]
internal sealed class UILevelCtrl : UICtrlBase<UILevelView>
{
    public override void SetParam(object?[] args) => mView.SetData(args.At(0, 1), args.At(1, false), args.At(2, false));

    public override void OnOpen() => Listen(EventConst.OnRefreshMatchProp, _onRefreshMatchProp);

    private void _onRefreshMatchProp(object?[] args) => mView.OnRefreshSelector(args.At<ItemPropType>(0));
}
