namespace Orbfall.Game;

/// <summary>
/// Hears the presses on the play field while the editor runs. A press that lands on a widget belongs to the editor's
/// window and paints nothing.
/// </summary>
internal sealed class EditorTouchReceiverView : Component, IUpdatable
{
    public bool MouseDown { get; private set; }

    public void Update()
    {
        if (Input.WentDown() && !Input.IsPointerOverWidget)
            MouseDown = true;
        else if (!Input.IsHeld())
            MouseDown = false;
    }

    protected override void OnDisable() => MouseDown = false;
}
