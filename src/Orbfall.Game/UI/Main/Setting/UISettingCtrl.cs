/*
 * Ties UISettingView to the Setting window id, with no arguments or events.
 */
namespace Orbfall.Game;

[Window(UIID.Setting)]
internal sealed class UISettingCtrl : UICtrlBase<UISettingView>;
