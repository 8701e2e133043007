namespace Orbfall.Game;

/// <summary>An empty layer above the main screen. The screen shows its flights itself, so nothing opens this window.</summary>
[Window(UIID.MainCollect)]
internal sealed class UIMainCollectCtrl : UICtrlBase<UIMainCollectView>;

/// <summary>The view of <see cref="UIMainCollectCtrl"/>, with the medal that a flight on this layer would carry.</summary>
internal sealed class UIMainCollectView : UiMainCollectViewBase
{
    public Func<Node> MedalPrefab { get; } = MainCollectTemplate.MedalPrefab;
}

internal abstract class UiMainCollectViewBase : UIViewBase
{
    public Node main_rect => field ??= Bind("main_rect");
}
