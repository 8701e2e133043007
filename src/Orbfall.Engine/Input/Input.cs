using System.Runtime.InteropServices;

namespace Orbfall.Engine;

/// <summary>The current run's pointer and keyboard, as they stand in this frame.</summary>
public static class Input
{
    /// <summary>In screen pixels; it may lie off the screen.</summary>
    public static Vector2 PointerPosition => Queue.Position;

    /// <summary>The notches turned in this frame, counting up away from the player.</summary>
    public static float Wheel => Queue.Wheel;

    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(Queue.Keystrokes);

    public static bool IsPointerOverWidget => WidgetAt(PointerPosition) is not null;

    private static InputQueue Queue => Run.Current.Input;

    public static bool IsHeld(PointerButton button = PointerButton.Left) => Queue.IsHeld(button);

    public static bool WentDown(PointerButton button = PointerButton.Left) => Queue.IsHeld(button) && !Queue.WasHeld(button);

    public static bool WentUp(PointerButton button = PointerButton.Left) => !Queue.IsHeld(button) && Queue.WasHeld(button);

    public static bool WasStruck(Key key)
    {
        foreach (var keystroke in Keystrokes)
        {
            if (keystroke.Key == key)
                return true;
        }
        return false;
    }

    /// <summary>The topmost node that would take a tap at a screen point.</summary>
    public static Node? WidgetAt(Vector2 point) => HitTest.Topmost(Run.Current.Stage, point);
}
