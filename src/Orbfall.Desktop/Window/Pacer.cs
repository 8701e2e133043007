namespace Orbfall.Desktop;

/// <summary>Turns real time into fixed steps. A slow frame is caught up with, within limits; a stall is forgotten.</summary>
internal sealed class Pacer
{
    private const int MostSteps = 4;
    private const double Stall = 0.25;

    /// <summary>
    /// A frame within this share of one step counts as exactly one, or a 60 Hz display's jitter would show as stutter.
    /// </summary>
    private const double Jitter = 0.06;

    private double _owed;

    public int StepsFor(TimeSpan elapsed)
    {
        var steps = elapsed.TotalSeconds / Time.FixedStep;
        _owed += elapsed.TotalSeconds > Stall || Math.Abs(steps - 1) < Jitter ? 1 : steps;
        var due = (int)_owed;
        _owed -= due;
        return Math.Min(due, MostSteps);
    }
}
