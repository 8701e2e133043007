using Microsoft.Xna.Framework.Input;

namespace Orbfall.Desktop;

/// <summary>
/// Reports the mouse and the keyboard to whichever run is in front. It listens to events, since polling would miss a click
/// that begins and ends between two frames.
/// </summary>
internal sealed class Controls : IDisposable
{
    private const int ShiftKeys = 0x3;
    private const int ControlOrCommandKeys = 0xC0 | 0xC00;
    private const int AltKeys = 0x300;
    private const int ScanCode = 1 << 30;

    private static readonly PointerButton[] Buttons = [PointerButton.Left, PointerButton.Middle, PointerButton.Right];

    private static readonly Dictionary<int, Key> PlainKeys = new()
    {
        ['\e'] = Key.Escape,
        ['\r'] = Key.Enter,
        [ScanCode | 88] = Key.Enter,
        ['\b'] = Key.Backspace,
        [127] = Key.Delete,
        [ScanCode | 74] = Key.Home,
        [ScanCode | 77] = Key.End,
        [ScanCode | 79] = Key.Right,
        [ScanCode | 80] = Key.Left,
    };

    private static readonly Dictionary<int, Key> Shortcuts = new() { ['v'] = Key.Paste, ['a'] = Key.SelectAll };

    private readonly Director _director;
    private readonly Func<Letterbox> _box;

    // Held in a field so that it is not collected while native code still calls it.
    private readonly Sdl.EventWatch _watch;

    private (int X, int Y)? _polled;

    public unsafe Controls(Xna.GameWindow window, Director director, Func<Letterbox> box)
    {
        (_director, _box) = (director, box);
        _watch = (_, happened) =>
        {
            Report(*happened);
            return 0;
        };
        Sdl.AddEventWatch(_watch, 0);
        window.TextInput += (_, typed) =>
        {
            if (!char.IsControl(typed.Character))
                director.Front.Input.Type(typed.Character.ToString());
        };
    }

    /// <summary>
    /// Asks where the pointer is, which unlike an event also works outside the window while no button is held. While one is
    /// held the answer can stand still as the pointer moves, so only a change in it is passed on, and the motion events,
    /// which then come from outside the window too, say the rest.
    /// </summary>
    public void FollowPointer()
    {
        var mouse = Mouse.GetState();
        var polled = (mouse.X, mouse.Y);
        if (polled == _polled)
            return;
        _polled = polled;
        _director.Front.Input.MoveTo(_box().ToScreen(mouse.X, mouse.Y));
    }

    public void Dispose() => Sdl.RemoveEventWatch(_watch, 0);

    private void Report(in Sdl.Event happened)
    {
        switch (happened.Type)
        {
            case Sdl.EventType.Motion:
                _director.Front.Input.MoveTo(_box().ToScreen(happened.X, happened.Y));
                break;
            case Sdl.EventType.ButtonDown when happened.Button <= Buttons.Length:
                _director.Press(Buttons[happened.Button - 1], _box().ToScreen(happened.X, happened.Y));
                break;
            case Sdl.EventType.ButtonUp when happened.Button <= Buttons.Length:
                _director.Release(Buttons[happened.Button - 1], _box().ToScreen(happened.X, happened.Y));
                break;
            case Sdl.EventType.Wheel:
                _director.Front.Input.TurnWheel(happened.Notches);
                break;
            case Sdl.EventType.KeyDown:
                Strike(happened);
                break;
        }
    }

    private void Strike(in Sdl.Event happened)
    {
        // Some layouts type letters with Control and Alt together; those are no shortcuts.
        var isShortcut = (happened.Modifiers & ControlOrCommandKeys) != 0 && (happened.Modifiers & AltKeys) == 0;
        if (!(isShortcut ? Shortcuts : PlainKeys).TryGetValue(happened.KeyCode, out var key))
            return;

        // Holding Escape must not back out of one window after another.
        if (key != Key.Escape || happened.IsRepeat == 0)
            _director.Front.Input.Strike(key, shift: (happened.Modifiers & ShiftKeys) != 0);
    }
}
