/*
 * Registers the language window under its id; the view does the work.
 */
namespace Orbfall.Game;

[Window(UIID.Language)]
internal sealed class UILanguageCtrl : UICtrlBase<UILanguageView>;
