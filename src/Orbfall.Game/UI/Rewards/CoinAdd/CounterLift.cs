/*
 * Moves a counter into another layer on construction and restores its parent, order, position and
 * scale in `PutBack`.
 */
namespace Orbfall.Game;

/// <summary>Holds a counter above the other windows for a while, and remembers exactly where it belongs.</summary>
internal sealed class CounterLift
{
    private readonly Node _parent;
    private readonly UIViewBase? _window;
    private readonly int _siblingIndex;
    private readonly Vector2 _position;
    private readonly Vector2 _scale;

    public CounterLift(UIAddPropComp counter, Node layer)
    {
        // Shaking stops before the placement is read, so that a resting pose is recorded.
        counter.StopShaking();
        var node = counter.SelfRect;
        (Counter, _parent, _window) = (counter, node.Parent!, node.GetComponentInParent<UIViewBase>());
        (_siblingIndex, _position, _scale) = (node.SiblingIndex, node.AnchoredPosition, node.Scale);
        node.SetParent(layer);
    }

    public UIAddPropComp Counter { get; }

    /// <summary>
    /// False for a counter that had no window above it.
    /// </summary>
    public bool HasWindowClosed => _window is not null && !UIMgr.Instance.IsUIOpen(_window.ID);

    public void PutBack()
    {
        Counter.StopShaking();
        var node = Counter.SelfRect;
        // The parent comes first, since the sibling index and position count within it.
        node.SetParent(_parent, keepWorldPlacement: false);
        (node.SiblingIndex, node.AnchoredPosition, node.Scale) = (_siblingIndex, _position, _scale);
    }
}
