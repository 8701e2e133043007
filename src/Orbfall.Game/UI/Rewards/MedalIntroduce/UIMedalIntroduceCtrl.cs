namespace Orbfall.Game;

/// <summary>No arguments.</summary>
[Window(UIID.MedalIntroduce)]
internal sealed class UIMedalIntroduceCtrl : UICtrlBase<UIMedalIntroduceView>;
