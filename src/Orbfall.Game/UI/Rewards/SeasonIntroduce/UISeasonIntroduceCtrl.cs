namespace Orbfall.Game;

/// <summary>No arguments.</summary>
[Window(UIID.SeasonIntroduce)]
internal sealed class UISeasonIntroduceCtrl : UICtrlBase<UISeasonIntroduceView>;
