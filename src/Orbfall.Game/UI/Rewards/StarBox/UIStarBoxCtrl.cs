namespace Orbfall.Game;

/// <summary>The star chest before it is full. It takes no arguments.</summary>
[Window(UIID.StarBox)]
internal sealed class UIStarBoxCtrl : UICtrlBase<UIStarBoxView>;
