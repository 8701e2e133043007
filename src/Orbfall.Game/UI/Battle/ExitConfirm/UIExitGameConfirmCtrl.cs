namespace Orbfall.Game;

/// <summary>Asks before a level is left. It takes the difficulty; whoever opens it has paused the shooter.</summary>
[Window(UIID.ExitGameConfirm)]
internal sealed class UIExitGameConfirmCtrl : UICtrlBase<UIExitGameConfirmView>
{
    public override void SetParam(object?[] args) => mView.SetMode(args.At<GameDifficulty>(0));
}
