namespace Orbfall.Game;

/// <summary>Explains the collect activity. It takes no arguments.</summary>
[Window(UIID.CollectActivityDetail)]
internal sealed class UICollectActivitDetailCtrl : UICtrlBase<UICollectActivityView>;
