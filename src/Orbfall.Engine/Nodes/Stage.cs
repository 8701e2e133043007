/*
 * Holds the tree of nodes in play and one roster of components for each kind of per-frame call.
 * Enrol and Dismiss sort a component into the rosters by the interfaces it implements; Update,
 * Animate and LateUpdate walk them. Each of these three first starts the components still waiting,
 * so one enrolled during Update has had its Start before Animate walks.
 */
namespace Orbfall.Engine;

/// <summary>The nodes that are in play: those of the current scene and those that outlast scenes.</summary>
public sealed class Stage
{
    private readonly Roster<Component> _unstarted = new();
    private readonly Roster<IUpdatable> _updatable = new();
    private readonly Roster<IAnimated> _animated = new();
    private readonly Roster<IScrolling> _scrolling = new();
    private readonly Roster<ILateUpdatable> _lateUpdatable = new();
    private readonly Action<Component> _start;

    internal Stage(Vector2 screenSize)
    {
        Root = Node.RootOf(this);
        Persistent = Root.Attach(new Node("Persistent"));
        Scene = Root.Attach(new Node("Start"));
        ScreenBounds = new Rect(Vector2.Zero, screenSize);
        // Takes the component off the list before its Start runs, which lets the loop in
        // StartNewcomers come to an end.
        _start = component =>
        {
            _unstarted.Remove(component);
            component.Start();
        };
    }

    public Node Root { get; }

    /// <summary>The parent of everything that survives a change of scene.</summary>
    public Node Persistent { get; }

    public Node Scene { get; private set; }

    /// <summary>The camera through which the play field is seen.</summary>
    public Camera? WorldCamera { get; internal set; }

    public Camera? InterfaceCamera { get; internal set; }

    internal Rect ScreenBounds { get; }

    /// <summary>Destroys the current scene and puts another in its place.</summary>
    public void ReplaceScene(Node scene)
    {
        // The old subtree is out of play before the new one enters. Scene is set before attaching,
        // since attaching can run component hooks, and these then find the new scene here.
        Scene.Destroy();
        Scene = scene;
        Root.Attach(scene);
    }

    internal void Enrol(Component component, bool needsStart)
    {
        // One component may join several rosters. An interface tested here needs its counterpart
        // in Dismiss, or dismissed components would still be called.
        if (needsStart)
            _unstarted.Add(component);
        if (component is IUpdatable updatable)
            _updatable.Add(updatable);
        if (component is IAnimated animated)
            _animated.Add(animated);
        if (component is IScrolling scrolling)
            _scrolling.Add(scrolling);
        if (component is ILateUpdatable lateUpdatable)
            _lateUpdatable.Add(lateUpdatable);
    }

    internal void Dismiss(Component component)
    {
        // Unconditional, so that a component dismissed while still waiting gets no Start.
        _unstarted.Remove(component);
        if (component is IUpdatable updatable)
            _updatable.Remove(updatable);
        if (component is IAnimated animated)
            _animated.Remove(animated);
        if (component is IScrolling scrolling)
            _scrolling.Remove(scrolling);
        if (component is ILateUpdatable lateUpdatable)
            _lateUpdatable.Remove(lateUpdatable);
    }

    internal void Update()
    {
        StartNewcomers();
        _updatable.Walk(static component => component.Update());
    }

    internal void Animate()
    {
        StartNewcomers();
        _animated.Walk(static component => component.Animate());
        _scrolling.Walk(static component => component.Scroll());
    }

    internal void LateUpdate()
    {
        StartNewcomers();
        _lateUpdatable.Walk(static component => component.LateUpdate());
    }

    private void StartNewcomers()
    {
        // A Start may enrol further components, hence the repeat until none waits.
        while (_unstarted.Count > 0)
            _unstarted.Walk(_start);
    }
}
