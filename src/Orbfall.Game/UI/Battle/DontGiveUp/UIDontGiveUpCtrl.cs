namespace Orbfall.Game;

/// <summary>The bundle that is offered to a player who is about to give a level up. It takes the difficulty.</summary>
[Window(UIID.DontGiveUp)]
internal sealed class UIDontGiveUpCtrl : UICtrlBase<UIDontGiveUpView>
{
    public override void SetParam(object?[] args) => mView.SetMode(args.At<GameDifficulty>(0));

    public override void OnOpen() => Listen(EventConst.OnPaySuccess, _onPaySuccess);

    private void _onPaySuccess(object?[] args)
    {
        if (args is [PayType.DontGiveUp, ..])
            mView.OnPaySuccess();
    }
}
