namespace Orbfall.Game;

/// <summary>Arguments: which box, its level, and the screen point and scale from which a level box flies in.</summary>
[Window(UIID.Awards)]
internal sealed class UIAwardsCtrl : UICtrlBase<UIAwardsView>
{
    public override void SetParam(object?[] args) => mView.SetData(
        args.At(0, UIAwardsView.AwardType.LevelAward), args.At(1, 0), args.At(2, Vector2.Zero), args.At(3, Vector2.One));

    public override void OnOpen() => Listen(EventConst.OnVideoAdOver, args =>
    {
        if (args is [VideoAdType.AwardsDouble, ..])
            mView.OnDouble();
    });
}
