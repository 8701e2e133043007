/*
 * Passes a widget's pointer events on to whichever callbacks have been set. A press records its
 * time and place; Update measures a hold from that time and repeats OnLongPress until the release
 * clears it. The start of a drag moves the recorded place, which OnPointerClick uses to tell a
 * click from a drag.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orbfall.Game;

/// <summary>Turns the pointer events of a widget into plain callbacks.</summary>
internal sealed class ZEventListener : PointerListener, IUpdatable
{
    private const float LONG_PRESS_THRESHOLD = 1;
    private const float LONG_PRESS_INTERVAL = 0.1f;
    private const float ClickTolerance = 10;

    /// <summary>
    /// Null while nothing is pressed, which keeps Update from calling OnLongPress.
    /// </summary>
    private double? _pressTime;
    private double _lastLongPressTime;
    private Vector2 _beginDragPos;

    public Action? OnClick { get; set; }
    public Action? OnMouseDown { get; set; }

    /// <summary>Called again and again once the pointer has been held for a while.</summary>
    public Action? OnLongPress { get; set; }

    public Action<PointerEvent>? OnStartDrag { get; set; }
    public Action<PointerEvent>? OnDraging { get; set; }
    public Action<PointerEvent>? OnStopDrag { get; set; }

    public override bool TakesDrags => OnStartDrag is not null || OnDraging is not null || OnStopDrag is not null;

    /// <summary>
    /// Only with all three drag callbacks set can travel suppress a click. With one or two, a click
    /// counts however far the pointer went.
    /// </summary>
    private bool FollowsWholeDrag => OnStartDrag is not null && OnDraging is not null && OnStopDrag is not null;

    [return: NotNullIfNotNull(nameof(go))]
    public static ZEventListener? Get(Node? go) => go?.GetOrAdd<ZEventListener>();

    public override void OnPointerDown(PointerEvent pointer)
    {
        OnMouseDown?.Invoke();
        (_pressTime, _beginDragPos) = (Time.Elapsed, pointer.Position);
    }

    public override void OnPointerUp(PointerEvent pointer) => _pressTime = null;

    public override void OnPointerClick(PointerEvent pointer)
    {
        // Measured from the press too: a flick can begin its drag and end on one and the same point.
        var travel = Math.Max(
            Vector2.Distance(pointer.Position, _beginDragPos), Vector2.Distance(pointer.Position, pointer.PressPosition));
        if (!FollowsWholeDrag || travel <= ClickTolerance)
            OnClick?.Invoke();
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        _beginDragPos = pointer.Position;
        OnStartDrag?.Invoke(pointer);
    }

    public override void OnDrag(PointerEvent pointer) => OnDraging?.Invoke(pointer);

    public override void OnEndDrag(PointerEvent pointer) => OnStopDrag?.Invoke(pointer);

    public void Update()
    {
        if (OnLongPress is null || _pressTime is not { } pressTime)
            return;
        // For a press at 5.0, the first call comes once the time reaches 6.0, and the next in the
        // first frame more than 0.1 after that call.
        if (Time.Elapsed - pressTime < LONG_PRESS_THRESHOLD || Time.Elapsed - _lastLongPressTime <= LONG_PRESS_INTERVAL)
            return;
        _lastLongPressTime = Time.Elapsed;
        OnLongPress();
    }
}
