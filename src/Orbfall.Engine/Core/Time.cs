namespace Orbfall.Engine;

/// <summary>The current run's clocks.</summary>
public static class Time
{
    public const float FixedStep = 1f / 60;

    /// <summary>Forgives the rounding that would otherwise make a whole number of steps last one frame longer.</summary>
    internal const double Slack = 1e-5;

    /// <summary>Slows or hastens game time.</summary>
    public static float Scale
    {
        get => Run.Current.TimeScale;
        set => Run.Current.TimeScale = Math.Max(0, value);
    }

    /// <summary>The game seconds that this frame covers.</summary>
    public static float Delta => FixedStep * Scale;

    /// <summary>Game seconds since the start. A double, so that a span measures the same however late it begins.</summary>
    public static double Elapsed => Run.Current.Elapsed;

    public static int Frame => Run.Current.Frame;

    public static TimeProvider Clock => Run.Current.Setup.Clock;

    /// <summary>
    /// The present moment as the local clock shows it. Moments differ by the real time between them, whatever the clock's
    /// change of season did meanwhile; their calendar fields are local only for a moment given in the present zone.
    /// </summary>
    public static DateTimeOffset Now => Clock.GetLocalNow();

    /// <summary>Real seconds since the start.</summary>
    public static float SinceStart => (float)Clock.GetElapsedTime(Run.Current.StartedAt).TotalSeconds;
}
