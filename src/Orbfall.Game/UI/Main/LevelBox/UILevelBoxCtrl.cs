/*
 * Registers the level box window under its id and adds nothing.
 */
namespace Orbfall.Game;

[Window(UIID.LevelBox)]
internal sealed class UILevelBoxCtrl : UICtrlBase<UILevelBoxView>;
