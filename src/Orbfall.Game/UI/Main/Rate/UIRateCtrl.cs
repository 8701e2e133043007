/*
 * Ties the rating window's id to its view without adding behaviour.
 */
namespace Orbfall.Game;

[Window(UIID.Rate)]
internal sealed class UIRateCtrl : UICtrlBase<UIRateView>;
