using System.Diagnostics;

namespace Orbfall.Tools;

/// <summary>
/// How long a run of <c>mutate</c> may take in wall time: its own time, and on top the time that it stood aside for runs
/// held alone, but never more than so much of that, so that a run held up by one that never ends is ended as well.
/// </summary>
/// <param name="Own">The longest that the run's own work may take.</param>
/// <param name="MostExcused">The most of the time waited for others that is not counted against it.</param>
internal readonly record struct RunBound(TimeSpan Own, TimeSpan MostExcused)
{
    /// <summary>
    /// A step that never returns, such as a read without end, is out of reach of the game's own time; two minutes are far
    /// more than any run takes.
    /// </summary>
    public static readonly RunBound Default = new(TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(2));

    /// <summary>Waits for the run's thread; false once it is past its bound, when the run is to be left behind.</summary>
    public bool Holds(Thread play, long started, Func<TimeSpan> waited)
    {
        var poll = TimeSpan.FromTicks(Math.Min(TimeSpan.FromSeconds(1).Ticks, Math.Max(1, Own.Ticks / 4)));
        while (!play.Join(poll))
        {
            var excused = TimeSpan.FromTicks(Math.Min(waited().Ticks, MostExcused.Ticks));
            if (Stopwatch.GetElapsedTime(started) - excused > Own)
                return false;
        }
        return true;
    }
}
