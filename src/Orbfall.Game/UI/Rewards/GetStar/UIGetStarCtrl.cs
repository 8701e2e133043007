namespace Orbfall.Game;

/// <summary>Arguments, each optional: the world point the stars leave from, the one they fly to, and how many fly.</summary>
[Window(UIID.GetStar)]
internal sealed class UIGetStarCtrl : UICtrlBase<UIGetStarView>
{
    public override void SetParam(object?[] args) => mView.SetData(_point(args, 0), _point(args, 1), args.At(2, 0));

    private static Vector2 _point(object?[] args, int index) => args.ElementAtOrDefault(index) switch
    {
        Vector3 point => new Vector2(point.X, point.Y),
        Vector2 point => point,
        _ => Vector2.Zero,
    };
}
