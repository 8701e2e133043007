/*
 * Ties UIExitAppConfirmView to the window id UIID.ExitAppConfirm through the Window attribute.
 */
namespace Orbfall.Game;

[Window(UIID.ExitAppConfirm)]
internal sealed class UIExitAppCtrl : UICtrlBase<UIExitAppConfirmView>;
