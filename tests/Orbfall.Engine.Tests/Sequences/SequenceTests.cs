/*
 * Checks the timing and ending of sequences, which are iterators that yield a Wait and go on once
 * it is over. Each test starts some through Run.Sequences, steps frames and compares the order in
 * Events. After runs an action behind one wait; Guarded also tells whether its sequence went on or
 * was unwound at its wait.
 */
namespace Orbfall.Engine.Tests;

public sealed class SequenceTests : EngineTest
{
    /// <summary>
    /// At 60 frames a second 0.1 seconds are 6 frames, and a time scale of 0.1 makes them 60. A
    /// wait of zero still takes one frame. As 0.1f is a hair above 0.1, plain rounding up would
    /// give 7.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.1f, 1, 6)]
    [InlineData(0.3f, 1, 18)]
    [InlineData(5, 1, 300)]
    [InlineData(0.1f, 0.1f, 60)]
    public void A_wait_lasts_a_whole_number_of_frames(float seconds, float timeScale, int frames)
    {
        // Lets the clock run on first, so that rounding in a larger time would show.
        Step(1000);
        Time.Scale = timeScale;
        var routine = Run.Sequences.Start(After(Wait.Seconds(seconds), Note("done")));

        Step(frames - 1);
        Assert.True(routine.IsRunning);
        Step();
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Entering_and_leaving_nested_sequences_costs_no_frame()
    {
        var inner = After(Wait.Frame, Note("inner"));
        Run.Sequences.Start(After(Wait.While(() => false), Note("at-once")));
        Run.Sequences.Start(After(Wait.For(After(Wait.For(inner), Note("middle"))), Note("outer")));
        // A condition that is already met costs not even one step: the event is there right after
        // the start.
        AssertEvents("at-once");

        Step();

        AssertEvents("inner middle outer");
    }

    [Fact]
    public void A_sequence_started_in_an_update_is_not_stepped_again_in_that_frame()
    {
        Scene.With(Probe.On("start", () => Run.Sequences.Start(After(Wait.Frame, Note("resumed")))));

        Step();
        AssertEvents("");
        Step();
        AssertEvents("resumed");
    }

    [Fact]
    public void Stopping_all_from_inside_unwinds_each_and_spares_the_next_one_started()
    {
        Run.Sequences.Start(Guarded("caller", Wait.For(After(Wait.Frame, () =>
        {
            // StopAll runs inside a sequence that it stops itself. The caller is unwound last, and
            // the one started right after must not be caught by it.
            Run.Sequences.StopAll();
            Run.Sequences.Start(After(Wait.Frame, Note("survivor")));
        }))));
        Run.Sequences.Start(Guarded("outer", Wait.For(Guarded("inner", Wait.Frame))));

        Step(2);

        AssertEvents("inner-unwound outer-unwound caller-unwound survivor");
        Assert.Equal(0, Run.Sequences.Count);
    }

    [Fact]
    public void An_exception_ends_only_its_own_sequence_and_releases_a_waiter()
    {
        var failing = After(Wait.Frame, () => throw new InvalidOperationException("broken"));
        var routine = Run.Sequences.Start(Guarded("failed", Wait.For(failing)));
        // Waits for a routine that ends by an exception; the waiter must go on within the same
        // frame.
        Run.Sequences.Start(After(Wait.For(routine), Note("waiter")));

        Step();

        AssertLogged("broken");
        AssertEvents("failed-unwound waiter");
    }

    [Fact]
    public void A_damaged_copy_of_the_game_is_no_failure_to_log_but_ends_the_frame()
    {
        Run.Sequences.Start(After(Wait.Frame, () => throw new DamagedFileException("gem.svg", "is damaged")));

        // This exception leaves Step instead of being logged. Had it been logged as well, the
        // check in Dispose would fail the test.
        var failure = Assert.Throws<DamagedFileException>(() => Step());

        Assert.Contains("gem.svg is damaged", failure.Message);
    }

    [Fact]
    public void Waiters_resume_oldest_first_however_many_have_left()
    {
        // ToArray starts all nine before any is stopped; a lazy query would mix the two.
        var routines = Enumerable.Range(0, 9).Select(i => Run.Sequences.Start(After(Wait.Frame, Note($"{i}")))).ToArray();
        foreach (var routine in routines.Where((_, i) => i % 4 != 0))
            routine.Stop();

        Step();

        AssertEvents("0 4 8");
    }

    private static IEnumerator<Wait> After(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    /// <summary>
    /// Disposing an iterator at its yield runs the finally block but not the line after the yield,
    /// so a stopped sequence reports unwound without went-on.
    /// </summary>
    private IEnumerator<Wait> Guarded(string name, Wait wait)
    {
        try
        {
            yield return wait;
            Events.Add($"{name}-went-on");
        }
        finally
        {
            Events.Add($"{name}-unwound");
        }
    }
}
