namespace Orbfall.Game;

/// <summary>No arguments and no events.</summary>
[Window(UIID.Everyday)]
internal sealed class UIEveryDayCtrl : UICtrlBase<UIEverdayView>;
