namespace Orbfall.Game;

/// <summary>Where the collect activity or a season stands. The save stores these numbers.</summary>
internal enum CycleState
{
    /// <summary>No cycle runs; one may start at the next check.</summary>
    Closed = 0,
    Running = 1,

    /// <summary>In the pause between two cycles.</summary>
    Waiting = 2,
}
