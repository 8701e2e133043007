namespace Orbfall.Game;

/// <summary>Argument: the count of comeback bubbles; without one, that of the last opening.</summary>
[Window(UIID.ComeBack)]
internal sealed class UIComeBackCtrl : UICtrlBase<UIComeBackView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [int bubbles, ..])
            mView.SetBubble(bubbles);
    }
}
