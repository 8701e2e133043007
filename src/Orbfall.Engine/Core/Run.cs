namespace Orbfall.Engine;

/// <summary>
/// One life of the program. It owns all lasting state, so a new run is a true restart and runs on different threads never meet.
/// </summary>
public sealed class Run : IDisposable
{
    [ThreadStatic]
    private static Run? _current;

    private readonly Dictionary<Type, object> _shared = [];
    private readonly DrawList _drawList = new();

    /// <summary>Creates a run and makes it this thread's current one.</summary>
    public Run(RunSetup setup)
    {
        Setup = setup;
        MakeCurrent();
        StartedAt = setup.Clock.GetTimestamp();
        Assets = new Assets(setup.Library);
        Preferences = new Preferences(setup.Files, setup.Alert, setup.SavedNames);
        Stage = new Stage(setup.ScreenSize);
        Router = new PointerRouter(Stage, Input);
    }

    public static Run Current => _current ?? throw new InvalidOperationException("No run is current on this thread.");

    public RunSetup Setup { get; }
    public Assets Assets { get; }
    public Preferences Preferences { get; }
    public Stage Stage { get; }
    public InputQueue Input { get; } = new();
    public Scheduler Sequences { get; } = new();
    public TweenRunner Tweens { get; } = new();
    public IFiles Files => Setup.Files;
    public bool HasQuit { get; private set; }

    internal PointerRouter Router { get; }
    internal long StartedAt { get; }
    internal int Frame { get; private set; }
    internal double Elapsed { get; private set; }
    internal float TimeScale { get; set; } = 1;

    /// <summary>
    /// Kept apart from <see cref="RunSetup.Random"/> so that adding a sparkle never changes what the game draws.
    /// </summary>
    internal Random CosmeticRandom { get; } = new(1);

    /// <summary>The current run's one instance of a class, created on first use.</summary>
    public static T Shared<T>() where T : class, new()
    {
        var shared = Current._shared;
        if (!shared.TryGetValue(typeof(T), out var instance))
            shared[typeof(T)] = instance = new T();
        return (T)instance;
    }

    /// <summary>The outside service of this kind that the current run was given, if any.</summary>
    public static T? Find<T>() where T : class
    {
        var services = Current.Setup.Services;
        for (var i = 0; i < services.Count; i++)
        {
            if (services[i] is T service)
                return service;
        }
        return null;
    }

    public void MakeCurrent() => _current = this;

    /// <summary>Advances everything by one fixed step.</summary>
    public void Step()
    {
        MakeCurrent();
        Frame++;
        Elapsed += Time.Delta;

        Input.BeginFrame();
        Router.Route();
        Stage.Update();
        Sequences.Resume();
        Tweens.Advance();
        Stage.Animate();
        Stage.LateUpdate();
        Preferences.SaveChanges();
        Setup.Speaker?.Update();
    }

    /// <summary>Lists what the screen shows now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        MakeCurrent();
        _drawList.Gather(Stage);
        return _drawList;
    }

    /// <summary>Asks whoever steps this run to stop.</summary>
    public void Quit() => HasQuit = true;

    public void Dispose()
    {
        Preferences.Flush();
        if (_current == this)
            _current = null;
    }

    /// <summary>
    /// Calls into game code; a failure there is logged and spoils nothing else. A damaged copy of the game spoils
    /// everything, so that failure goes on to whoever steps the run.
    /// </summary>
    internal static bool Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
            return true;
        }
        catch (Exception failure) when (failure is not DamagedFileException)
        {
            Current.Setup.Log(LogLevel.Error, failure.ToString());
            return false;
        }
    }
}
