namespace Orbfall.Game;

/// <summary>No arguments and no events.</summary>
[Window(UIID.StarRank)]
internal sealed class UIStarRankCtrl : UICtrlBase<UIStarRankView>;
