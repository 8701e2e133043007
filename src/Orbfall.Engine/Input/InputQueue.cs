namespace Orbfall.Engine;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The keys that mean something to the game. Paste and SelectAll stand for the system's shortcuts.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Paste,
    SelectAll,
}

/// <summary>A key that was struck, or else a character that was typed.</summary>
public readonly record struct Keystroke(Key? Key, char Character = default, bool Shift = false);

/// <summary>
/// Where the window, or a test, reports input. It hands that to the run frame by frame, so that however short a click is,
/// the button reads as held for one frame.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<(PointerButton Button, bool IsDown, Vector2 Position)> _changes = new();
    private List<Keystroke> _nextKeystrokes = [];
    private Vector2 _latestPosition;
    private float _nextWheel;
    private int _held;
    private int _heldBefore;

    internal Vector2 Position { get; private set; }
    internal Vector2 Movement { get; private set; }
    internal float Wheel { get; private set; }
    internal List<Keystroke> Keystrokes { get; private set; } = [];

    /// <summary>Moves the pointer to a point of the logical screen, or beyond its edges.</summary>
    public void MoveTo(Vector2 position) => _latestPosition = position;

    public void Press(PointerButton button = PointerButton.Left) => _changes.Enqueue((button, true, _latestPosition));

    public void Release(PointerButton button = PointerButton.Left) => _changes.Enqueue((button, false, _latestPosition));

    /// <summary>Turns the wheel; notches away from the player count up.</summary>
    public void TurnWheel(float notches) => _nextWheel += notches;

    public void Strike(Key key, bool shift = false) => _nextKeystrokes.Add(new Keystroke(key, Shift: shift));

    public void Type(string text) => _nextKeystrokes.AddRange(text.Select(character => new Keystroke(null, character)));

    internal bool IsHeld(PointerButton button) => (_held & Bit(button)) != 0;

    internal bool WasHeld(PointerButton button) => (_heldBefore & Bit(button)) != 0;

    internal void BeginFrame()
    {
        _heldBefore = _held;
        var position = _latestPosition;
        if (_changes.TryDequeue(out var change))
        {
            _held = change.IsDown ? _held | Bit(change.Button) : _held & ~Bit(change.Button);
            position = change.Position;
        }

        (Movement, Position) = (position - Position, position);
        (Wheel, _nextWheel) = (_nextWheel, 0);
        (Keystrokes, _nextKeystrokes) = (_nextKeystrokes, Keystrokes);
        _nextKeystrokes.Clear();
    }

    private static int Bit(PointerButton button) => 1 << (int)button;
}
