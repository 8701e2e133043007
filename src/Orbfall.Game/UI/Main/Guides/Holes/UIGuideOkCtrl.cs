namespace Orbfall.Game;

/// <summary>The hole overlay. It takes a text key and place, the holes, a hand and its place, and whether OK hides.</summary>
[Window(UIID.GuideOk)]
internal sealed class UIGuideOkCtrl : UICtrlBase<UIGuideOkView>
{
    public override void SetParam(object?[] args)
    {
        if (args is [string key, Vector2 textPos, var holes, bool showHand, Vector2 handPos, bool hideOk, ..])
            mView.SetData(key, textPos, (IEnumerable<GuideMaskInfo>?)holes ?? [], showHand ? handPos : null, hideOk);
    }
}
