namespace Orbfall.Game;

/// <summary>The banner that names a level's goal. It opens with the level's difficulty.</summary>
[Window(UIID.Goal)]
internal sealed class UIGoalCtrl : UICtrlBase<UIGoalView>
{
    public override void SetParam(object?[] args)
    {
        if (args.Length > 0)
            mView.SetMode(args.At<GameDifficulty>(0));
    }

    public override void OnOpen() => Listen(EventConst.OnVideoAdOver, _onPlayVideoOver);

    private void _onPlayVideoOver(object?[] args)
    {
        if (args is [VideoAdType.AddMove5, ..])
            mView.OnPlayAdOver();
    }
}
