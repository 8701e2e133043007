/*
 * Checks what runs once a frame: the update loop of ProcessCtrl, managers, coroutine sequences
 * started through Process, and the frame rate record, along with the object pool. The loop and
 * sequence tests note names in _calls, and CallsOfNextFrame clears that list, steps the game once
 * and returns it. An object added to the loop is first called in the frame after the one that
 * takes it in, so several tests spend one step before they look.
 */
namespace Orbfall.Game.Tests;

public sealed class FrameLoopTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly List<string> _calls = [];

    private static ProcessCtrl Loop => ProcessCtrl.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Objects_are_called_by_priority_from_the_pass_after_they_joined()
    {
        var late = Ticker("late");
        var twice = Ticker("twice");
        // "late" is added at 9 and at 4 but called once, whereas "twice", at 2 and -3, is called
        // on both sides of "between" at 1. The expected list pins both results.
        Loop.AddUpdate(late, 9);
        Loop.AddUpdate(late, 4);
        Loop.AddUpdate(twice, 2);
        Loop.AddUpdate(twice, -3);
        Loop.AddUpdate(Ticker("between"), 1);

        Assert.Empty(CallsOfNextFrame());
        Assert.Equal(["twice", "between", "twice", "late"], CallsOfNextFrame());
    }

    [Fact]
    public void A_removal_acts_at_once_and_an_addition_in_the_same_frame_outlasts_it()
    {
        var (gone, back) = (Ticker("gone"), Ticker("back"));
        Ticker? remover = null;
        remover = new Ticker(() =>
        {
            // "back" is added and then removed in the same frame. The removal ends its present
            // registration, while the new one waits for the next frame and survives.
            Loop.AddUpdate(back, 2);
            foreach (var ticker in new[] { gone, back, remover })
                Loop.RemoveUpdate(ticker);
        });
        foreach (var ticker in new[] { remover, gone, back })
            Loop.AddUpdate(ticker, 2);
        // This step only takes the three objects in; remover does its work in the frame of the
        // first assertion.
        _game.Step();

        Assert.Empty(CallsOfNextFrame());
        Assert.Equal(["back"], CallsOfNextFrame());
    }

    [Fact]
    public void A_failing_object_is_logged_and_stops_no_other()
    {
        _game.ExpectError("ProcessCtrl.Update failed\nbroken");
        Loop.AddUpdate(new Ticker(() => throw new InvalidOperationException("broken")), 0);
        // Added behind the failing object at the same priority, so hearing it shows that the
        // exception didn't end the pass.
        Loop.AddUpdate(Ticker("sound"), 0);
        _game.Step();

        Assert.Equal(["sound"], CallsOfNextFrame());
    }

    [Fact]
    public void A_manager_rests_while_paused_and_forgets_the_pause_when_stopped()
    {
        var counter = Counter.Instance;
        counter.StartManager();
        // The second start must not register the manager twice. Of the first three steps one takes
        // it in and two count, which gives the expected 2.
        counter.StartManager();
        _game.Step(3);
        counter.IsPause = true;
        _game.Step(3);
        counter.StopManager();
        _game.Step(3);

        Assert.Equal((2, false), (counter.Frames, counter.IsPause));
    }

    [Fact]
    public void A_pool_clears_an_object_once_and_hands_out_the_latest_first()
    {
        var (a, b) = (Token.Get(), Token.Get());
        // The second return of a and the null are ignored, so the pool holds a below b and hands
        // out b first.
        foreach (var token in new[] { a, b, a, null })
            Token.Recycle(token);

        Assert.Equal([b, a], [Token.Get(), Token.Get()]);
        Assert.Equal((1, false), (a.Clears, a.HasRecycled));
        // The pool is empty by now; had a been stored twice, it would come out again here.
        Assert.NotSame(a, Token.Get());
    }

    [Fact]
    public void A_kept_handle_cannot_stop_a_later_sequence()
    {
        // A sequence of zero frames is over within Launch, so old is a finished handle by the time
        // the next sequence starts.
        var old = Process.Launch(Count("old", frames: 0));
        var current = Process.Launch(Count("new", frames: 9));

        old.Stop();

        Assert.Equal((false, true), (old.Start, current.Start));
        Assert.Equal(["new"], CallsOfNextFrame());
    }

    [Fact]
    public void A_sequence_can_be_stopped_from_its_first_step_or_by_starting_its_handle_again()
    {
        var (quitter, reused) = (Process.Get(), Process.Launch(Count("first", frames: 9)));
        // The first step runs inside StartCoroutine, so Stop is called before that method has
        // returned. The handle comes from Get first because the sequence needs it.
        quitter.StartCoroutine(Count("quitter", frames: 9, onStep: quitter.Stop));
        // Starting a handle that is still running stops its sequence and doesn't begin the new
        // one: "second" is never noted.
        reused.StartCoroutine(Count("second", frames: 9));

        Assert.Equal(["first", "quitter"], _calls);
        Assert.Empty(CallsOfNextFrame());
    }

    [Fact]
    public void The_frame_rate_record_follows_the_real_clock_and_is_zero_without_a_measurement()
    {
        var profiler = ZProfiler.Instance;
        profiler.StartRecordFPS();
        // No frame has passed since the start of the record, so there is nothing to divide by and
        // all three numbers are 0.
        Assert.Equal((0, 0, 0), profiler.EndRecordFPS());

        _game.Advance(1);
        profiler.StartRecordFPS();
        _game.Advance(1);
        for (var i = 0; i < 16; i++)
        {
            // Frames 1/60 second apart on the clock are what bring the 60 into the result.
            _game.Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            _game.Step();
        }

        Assert.Equal((30, 60, 50), profiler.EndRecordFPS());
    }

    private Ticker Ticker(string name) => new(() => _calls.Add(name));

    private List<string> CallsOfNextFrame()
    {
        // The returned list is the shared _calls itself, so a result must be compared before the
        // next call clears it.
        _calls.Clear();
        _game.Step();
        return _calls;
    }

    /// <summary>
    /// An iterator does nothing until it is first advanced, and with frames at 0 it ends without
    /// noting its name.
    /// </summary>
    private IEnumerator<Wait> Count(string name, int frames, Action? onStep = null)
    {
        for (var i = 0; i < frames; i++)
        {
            _calls.Add(name);
            onStep?.Invoke();
            yield return Wait.Frame;
        }
    }

    private sealed class Counter : Manager<Counter>
    {
        public int Frames { get; private set; }

        protected override void UpdateManager() => Frames++;
    }

    private sealed class Token : SelfPoolNode<Token>
    {
        public int Clears { get; private set; }

        public override void OnClear() => Clears++;
    }
}

internal sealed class Ticker(Action tick) : IUpdate
{
    public void Update() => tick();
}
