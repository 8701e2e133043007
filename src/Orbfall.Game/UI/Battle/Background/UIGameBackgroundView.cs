namespace Orbfall.Game;

/// <summary>The widgets of the background window.</summary>
internal abstract class UiGameBackgroudViewBase : UIViewBase
{
    public Node bg_go => field ??= Bind("bg_go");
    public Node bg_hard_go => field ??= Bind("bg_hard_go");
    public Node bg_main_go => field ??= Bind("bg_main_go");
}

/// <summary>Shows one of the three skies, large enough to cover the screen.</summary>
internal sealed class UIGameBackgroundView : UiGameBackgroudViewBase
{
    /// <param name="show">Whether a match gets the sky of the hard levels.</param>
    public void ShowTexture(bool isMain, bool show)
    {
        (bg_main_go.Active, bg_hard_go.Active, bg_go.Active) = (isMain, !isMain && show, !isMain && !show);
        var show_rect = isMain ? bg_main_go : show ? bg_hard_go : bg_go;
        show_rect.SetScale(UIViewRoot.Instance.ScaleToCover(show_rect));
    }
}
