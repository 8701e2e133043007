/*
 * Takes one frame of input per call of Route: a fresh press picks its targets, later frames feed
 * Drag, and the frame of the release runs Drag and then Release. A target is found by hit-testing
 * for the topmost node and climbing its parents to a listener. The drag target lasts from press to
 * release, the focused node until the next press.
 */
namespace Orbfall.Engine;

/// <summary>Turns the left button and the wheel into presses, clicks and drags on listeners.</summary>
internal sealed class PointerRouter(Stage stage, InputQueue input)
{
    private const float DragThreshold = 10;

    private Node? _focused;
    private Node? _pressed;
    private Node? _dragTaker;
    private Vector2 _pressPosition;
    private bool _isDragging;

    private Node? Hit => HitTest.Topmost(stage, input.Position);

    public void Route()
    {
        if (Input.WentDown())
        {
            Press();
        }
        else if (input.WasHeld(PointerButton.Left))
        {
            // Runs in the frame of the release too, so a last movement past the threshold can
            // still cancel the click.
            Drag();
            if (Input.WentUp())
                Release();
        }

        if (input.Wheel != 0)
            Tell(Nearest(Hit, static listener => listener.TakesWheel), static (listener, _) => listener.OnWheel(Input.Wheel));
    }

    private static Node? Nearest(Node? node, Func<PointerListener, bool> wants)
    {
        for (; node is not null; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is PointerListener { IsLive: true } listener && wants(listener))
                    return node;
            }
        }
        return null;
    }

    private void Press()
    {
        var hit = Hit;
        _pressPosition = input.Position;
        _pressed = Nearest(hit, static _ => true);
        // May be an ancestor of the pressed node, such as a scrolling list around a button.
        _dragTaker = Nearest(hit, static listener => listener.TakesDrags);
        if (_focused != _pressed)
            Tell(_focused, static (listener, _) => listener.OnFocusLost());
        _focused = _pressed;
        Tell(_pressed, static (listener, pointer) => listener.OnPointerDown(pointer));
    }

    private void Drag()
    {
        if (_dragTaker is null || input.Movement == default)
            return;
        if (!_isDragging)
        {
            if (Vector2.Distance(input.Position, _pressPosition) < DragThreshold)
                return;
            _isDragging = true;
            // A move of 10 pixels or more takes the press from a different node, which hears
            // OnPointerUp and gets no click. A node that is both keeps its press and can still be
            // clicked after a drag.
            if (_pressed != _dragTaker)
                LetGo();
            Tell(_dragTaker, static (listener, pointer) => listener.OnBeginDrag(pointer));
        }
        Tell(_dragTaker, static (listener, pointer) => listener.OnDrag(pointer));
    }

    private void Release()
    {
        var pressed = _pressed;
        // Decided before LetGo, whose OnPointerUp handlers may move or hide nodes and so change
        // the hit.
        var isClick = pressed is not null && Nearest(Hit, static _ => true) == pressed;
        LetGo();
        if (isClick && pressed!.GetComponent<Button>() is not { Interactable: false })
            Tell(pressed, static (listener, pointer) => listener.OnPointerClick(pointer));
        if (_isDragging)
            Tell(_dragTaker, static (listener, pointer) => listener.OnEndDrag(pointer));
        (_dragTaker, _isDragging) = (null, false);
    }

    private void LetGo()
    {
        Tell(_pressed, static (listener, pointer) => listener.OnPointerUp(pointer));
        _pressed = null;
    }

    private void Tell(Node? node, Action<PointerListener, PointerEvent> tell)
    {
        if (node is null)
            return;
        var pointer = new PointerEvent(input.Position, input.Movement, _pressPosition);
        foreach (var component in node.Components)
        {
            // Tests Enabled, not IsLive, so a node hidden in mid-press still hears its release and
            // the end of its drag.
            if (component is PointerListener { Enabled: true } listener)
                Run.Guard((listener, pointer, tell), static call => call.tell(call.listener, call.pointer));
        }
    }
}
