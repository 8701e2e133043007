namespace Orbfall.Game;

/// <summary>The offer before a hard level; the level waits for it to close.</summary>
[Window(UIID.DifficultGift)]
internal sealed class UIDifficultCtrl : UICtrlBase<UIDifficultView>
{
    public override void OnOpen() => Listen(EventConst.OnPaySuccess, _onPaySuccess);

    private void _onPaySuccess(object?[] args)
    {
        if (args is [PayType.DifficultGift, ..])
            mView.OnPaySuccess();
    }
}
