namespace Orbfall.Game;

/// <summary>An empty layer above the main screen. The screen shows its flights itself, so nothing opens this window.</summary>
[Window(UIID.MainCollect)]
internal sealed class UIMainCollectCtrl : UICtrlBase<UIMainCollectView>;

/// <summary>The view of <see cref="UIMainCollectCtrl"/>.</summary>
internal sealed class UIMainCollectView : UIViewBase;
