namespace Orbfall.Game;

/// <summary>Arguments: the screen point where the flight starts, and the count; without both, those of the last opening.</summary>
[Window(UIID.GetCombackBubble)]
internal sealed class UIGetComebackBubbleCtrl : UICtrlBase<UIGetComebackBubbleView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [Vector2 from, int bubbles, ..])
            mView.SetData(from, bubbles);
    }
}
