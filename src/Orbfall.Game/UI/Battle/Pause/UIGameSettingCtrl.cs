namespace Orbfall.Game;

/// <summary>The pause window. It takes the difficulty; whoever opens it has paused the shooter.</summary>
[Window(UIID.GameSetting)]
internal sealed class UIGameSettingCtrl : UICtrlBase<UIGameSettingView>
{
    public override void SetParam(object?[] args) => mView.SetMode(args.At<GameDifficulty>(0));
}
