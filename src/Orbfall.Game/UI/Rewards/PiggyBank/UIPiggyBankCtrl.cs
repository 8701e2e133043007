/*
 * Hands a successful payment to the open bank's view; the introduction window needs no handling of
 * its own.
 */
namespace Orbfall.Game;

[Window(UIID.PiggyBank)]
internal sealed class UIPiggyBankCtrl : UICtrlBase<UIPiggyBankView>
{
    public override void OnOpen() => Listen(EventConst.OnPaySuccess, _onPaySuccess);

    private void _onPaySuccess(object?[] args)
    {
        // An empty argument list, or another product in first place, doesn't match.
        if (args is [PayType.PiggyBank, ..])
            mView.OnPaySuccess();
    }
}

[Window(UIID.PiggyBankIntroduce)]
internal sealed class UIPiggyBankIntroduceCtrl : UICtrlBase<UIPiggyBankIntroduceView>;
