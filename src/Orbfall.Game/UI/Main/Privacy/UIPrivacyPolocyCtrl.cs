/*
 * Ties the consent window's id to its view without adding behaviour.
 */
namespace Orbfall.Game;

[Window(UIID.PrivacyPolocy)]
internal sealed class UIPrivacyPolocyCtrl : UICtrlBase<UIPrivacyPolocyView>;
