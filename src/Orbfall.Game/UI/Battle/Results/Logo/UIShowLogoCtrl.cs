/*
 * Registers the win banner under its window id, without handling arguments.
 */
namespace Orbfall.Game;

[Window(UIID.ShowLogo)]
internal sealed class UIShowLogoCtrl : UICtrlBase<UIShowLogoView>;
