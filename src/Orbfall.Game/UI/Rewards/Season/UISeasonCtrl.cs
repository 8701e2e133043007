/*
 * Hands the season argument, or Normal when there is none, to the view, and tells it when the
 * premium pass is paid.
 */
namespace Orbfall.Game;

/// <summary>Argument: the season to show.</summary>
[Window(UIID.Season)]
internal sealed class UISeasonCtrl : UICtrlBase<UISeasonView>
{
    public override void SetParam(object?[] args) => mView.SetSeason(args.At(0, SeasonName.Normal));

    public override void OnOpen() => Listen(EventConst.OnPaySuccess, args =>
    {
        if (args is [PayType.PremiusPass, ..])
            mView.OnPaySuccess();
    });
}
