namespace Orbfall.Game;

/// <summary>No arguments and no events: the view claims through the grant window and closes.</summary>
[Window(UIID.Sign)]
internal sealed class UISignCtrl : UICtrlBase<UISignView>;
