/*
 * Registers the failed-drill view under its window id, without handling arguments.
 */
namespace Orbfall.Game;

[Window(UIID.GameFailed)]
internal sealed class UIGameFailedCtrl : UICtrlBase<UIGameFailedView>;
