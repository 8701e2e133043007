/*
 * Hands the coins to the victory view and, while open, listens for the end of a video.
 */
namespace Orbfall.Game;

/// <summary>Argument: the coins of a single reward.</summary>
[Window(UIID.GameVictory)]
internal sealed class UIGameVictoryCtrl : UICtrlBase<UIGameVictoryView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [int coins, ..])
            mView.SetCoins(coins);
    }

    public override void OnOpen() => Listen(EventConst.OnVideoAdOver, _onAdOver);

    /// <summary>
    /// Videos watched for another purpose raise the same event, so the type is checked first.
    /// </summary>
    private void _onAdOver(object?[] args)
    {
        if (args is [VideoAdType.GameDouble, ..])
            mView.OnAdOver();
    }
}
