namespace Orbfall.Engine;

/// <summary>A piece of look or behaviour on a node. For a call every frame, implement one of the frame interfaces.</summary>
public abstract class Component
{
    private bool _isCreated;
    private bool _isStarted;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether it is enabled and its node is active on the stage.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Runs once, when the node first reaches the stage, active or not.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, after it is first live and before its first call of a frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs when it is added to its node, on the stage or off it.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Runs when the node's world placement, having been read, goes out of date. It must not read it anew.</summary>
    internal virtual void OnMoved()
    {
    }

    /// <summary>Runs when a child comes, goes, is shown, hidden or reordered, or needs other room.</summary>
    internal virtual void OnChildrenChanged()
    {
    }

    /// <summary>Lets a component change how its node and all below it are drawn and hit.</summary>
    internal virtual void Affect(ref DrawState state)
    {
    }

    /// <summary>Runs whichever hooks the last change of the node or of <see cref="Enabled"/> calls for.</summary>
    internal void Refresh()
    {
        if (Node?.Stage is not { } stage)
            return;
        if (!_isCreated)
        {
            _isCreated = true;
            Run.Guard(this, static component => component.OnCreate());
        }

        if (IsLive == (Enabled && Node.IsActiveInHierarchy))
            return;
        IsLive = !IsLive;
        if (IsLive)
        {
            stage.Enrol(this, needsStart: !_isStarted);
            Run.Guard(this, static component => component.OnEnable());
        }
        else
        {
            stage.Dismiss(this);
            Run.Guard(this, static component => component.OnDisable());
        }
    }

    internal void Start()
    {
        _isStarted = true;
        OnStart();
    }

    internal void Destroy()
    {
        if (_isCreated)
            Run.Guard(this, static component => component.OnDestroy());
    }
}
