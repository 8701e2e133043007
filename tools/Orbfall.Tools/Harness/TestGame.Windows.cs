using Orbfall.Game;

namespace Orbfall.Tools;

// Looking at the windows and working them as a player does.
internal sealed partial class TestGame
{
    public bool IsOpen(UIID window) => UIMgr.Instance.GetCtrl(window) is { IsOpen: true };

    public T View<T>(UIID window) where T : UIViewBase =>
        UIMgr.Instance.GetView<T>(window) ?? throw Failure($"{window} is not loaded.");

    public Node Find(UIID window, string path) => View<UIViewBase>(window).Node[path];

    public string TextOf(UIID window, string path) => Find(window, path).Get<Text>().Content;

    /// <summary>Opens a window and plays until its opening has ended.</summary>
    public void Open(UIID window, params object?[] args)
    {
        if (!UIMgr.Instance.Open(window, args))
            throw Failure($"{window} did not open.");
        RunUntil(() => UIMgr.Instance.GetCtrl(window) is { IsBusy: false });
    }

    /// <summary>Plays until a window is open and its opening has ended.</summary>
    public void WaitForOpen(UIID window, float timeout = DefaultTimeout) =>
        RunUntil(() => UIMgr.Instance.GetCtrl(window) is { IsOpen: true, IsBusy: false }, timeout, $"{window} to open");

    public void WaitForClose(UIID window, float timeout = DefaultTimeout) =>
        RunUntil(() => !IsOpen(window), timeout, $"{window} to close");

    /// <summary>Taps a widget of a window, as soon as no animation blocks the input.</summary>
    public void Tap(UIID window, string path)
    {
        RunUntil(() => !UIViewRoot.Instance.UIBlock.Active);
        Tap(Find(window, path));
    }

    /// <summary>Taps the middle of a node with the pointer, and fails if something else would take the tap.</summary>
    public void Tap(Node node)
    {
        var point = node.WorldBounds.Center;
        var hit = Input.WidgetAt(point);
        var listener = node.GetComponentInParent<PointerListener>();
        if (hit?.IsWithin(node) != true || hit.GetComponentInParent<PointerListener>() != listener)
            throw Failure($"A tap on {node} would go to {hit?.ToString() ?? "nothing"}.");
        TapAt(point);
    }

    /// <summary>Presses and releases at a screen point, over two frames.</summary>
    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Press(Vector2 point)
    {
        Run.Input.MoveTo(point);
        Run.Input.Press();
        Step();
    }

    public void Release()
    {
        Run.Input.Release();
        Step();
    }

    /// <summary>Drags the pointer evenly between two screen points.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
        {
            Run.Input.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        Release();
    }

    public void Strike(Key key)
    {
        Run.Input.Strike(key);
        Step();
    }
}
