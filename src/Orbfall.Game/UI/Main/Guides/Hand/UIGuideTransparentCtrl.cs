namespace Orbfall.Game;

/// <summary>The hand overlay. It opens with a text key and the text's place, and follows the demonstrated aim.</summary>
[Window(UIID.GuideTransparent)]
internal sealed class UIGuideTransparentCtrl : UICtrlBase<UIGuideTransparentView>
{
    public override void SetParam(object?[] args) => mView.SetData(args.At<string>(0), args.At<Vector2>(1));

    public override void OnOpen() => Listen(EventConst.OnUpdateGuideHand, args =>
    {
        if (args is [Vector2 worldPos, ..])
            mView.MoveHand(worldPos);
    });
}
