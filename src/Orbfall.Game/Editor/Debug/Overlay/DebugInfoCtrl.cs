namespace Orbfall.Game;

/// <summary>
/// The debug overlay, which is open in every scene and shows nothing until the debug window switches a readout on.
/// </summary>
[Window(UIID.DebugInfo)]
internal sealed class DebugInfoCtrl : UICtrlBase<UIDebugInfoView>
{
    public override void OnOpen()
    {
        Listen(EventConst.OnDebugInfoRefreshState, _ => UIDebugInfoView.ReadSwitches());
        Listen(EventConst.OnDebugDrawLine, _onDebugDrawLine);
    }

    private void _onDebugDrawLine(object?[] args)
    {
        if (args is [Vector2[] screenPoints, ..])
            mView.DrawCurve(screenPoints);
    }
}
