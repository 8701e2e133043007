/*
 * Gives engine tests a Run that they drive frame by frame, with a world camera and a canvas
 * already in its scene. Input helpers move or press the pointer and then step, so their effects
 * have happened when they return. Tests collect happenings in Events through Note and compare them
 * with AssertEvents, which also empties the list. Logged lines gather in a private list that
 * AssertLogged claims and Dispose checks last.
 */
namespace Orbfall.Engine.Tests;

/// <summary>A fresh run with a canvas over the whole screen. An error that is logged and not claimed fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    /// <summary>Without fonts a letter in this style is 12 pixels wide, a space 6 and an ideograph 20.</summary>
    protected static readonly TextStyle Plain = new(20, Color.White);

    private readonly List<string> _errors = [];

    protected EngineTest()
    {
        // The clipboard is read through a function, so a test can set Clipboard after the run was
        // made.
        Run = new Run(new RunSetup { Log = (_, line) => _errors.Add(line), ReadClipboard = () => Clipboard });
        Scene.Attach(new Node("camera").With(new Camera(RenderLayer.World)));
        Ui = Scene.Attach(new Node("ui").Sized(720, 1280).At(360, 640).With<Canvas>().With<Raycaster>());
    }

    protected Run Run { get; }
    protected Node Scene => Run.Stage.Scene;
    protected Node Ui { get; }
    protected string Clipboard { get; set; } = "";

    /// <summary>What has happened so far, in order.</summary>
    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
        // Checked after the run is disposed, so that what is logged during disposal counts too.
        Assert.Empty(_errors);
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    protected static Node Box(string name, float side = 100) => Make.Fill(name, Color.White).Sized(side);

    /// <summary>
    /// The first call lets one-time costs such as compilation and filled caches pass; the second is
    /// measured, on this thread alone. The action therefore runs twice and must bear it.
    /// </summary>
    protected static long BytesAllocatedBy(Action action)
    {
        action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Checks the events since the last check, joined by spaces.</summary>
    protected void AssertEvents(string expected)
    {
        Assert.Equal(expected, string.Join(' ', Events));
        Events.Clear();
    }

    /// <summary>
    /// Expects exactly one logged line so far, then clears it so that Dispose finds nothing.
    /// </summary>
    protected void AssertLogged(string fragment)
    {
        Assert.Contains(fragment, Assert.Single(_errors));
        _errors.Clear();
    }

    protected Action Note(string happening) => () => Events.Add(happening);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Run.Step();
    }

    protected void Press(Vector2 point)
    {
        Run.Input.MoveTo(point);
        Run.Input.Press();
        Step();
    }

    protected void DragBy(float x, float y, int frames = 1)
    {
        // Splits the way evenly: 30 pixels in 3 frames move 10 in each. The pointer must have been
        // pressed before, or this is a plain move.
        for (var i = 0; i < frames; i++)
        {
            Run.Input.MoveTo(Input.PointerPosition + new Vector2(x, y) / frames);
            Step();
        }
    }

    protected void Release()
    {
        Run.Input.Release();
        Step();
    }

    protected void Click(Vector2 point)
    {
        Press(point);
        Release();
    }

    protected Quad[] DrawnQuads()
    {
        var list = Run.Draw();
        return [.. list.Runs.ToArray().SelectMany(run => list.QuadsOf(run).ToArray())];
    }
}
