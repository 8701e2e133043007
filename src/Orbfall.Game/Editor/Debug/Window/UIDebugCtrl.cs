namespace Orbfall.Game;

/// <summary>The hidden tools panel of the game's makers, reached from the settings.</summary>
[Window(UIID.Debug)]
internal sealed class UIDebugCtrl : UICtrlBase<UIDebugView>;
