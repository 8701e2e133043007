namespace Orbfall.Game;

/// <summary>
/// Hears the presses on the play field while the editor runs. A press that lands on a widget belongs to the editor's
/// window and paints nothing.
/// </summary>
internal sealed class EditorTouchReceiverView : Component, IUpdatable
{
    // One list serves every pointer test, so that painting allocates nothing.
    private readonly List<Node> _results = [];

    public bool MouseDown { get; private set; }

    public void Update()
    {
        if (Input.WentDown())
            MouseDown = !_isOverWidget();
        else if (!Input.IsHeld())
            MouseDown = false;
    }

    private bool _isOverWidget()
    {
        _results.Clear();
        if (Input.WidgetAt(Input.PointerPosition) is { } widget)
            _results.Add(widget);
        return _results.Count > 0;
    }

    protected override void OnDisable() => MouseDown = false;
}
