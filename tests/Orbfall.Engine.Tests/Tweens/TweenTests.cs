/*
 * Plays tweens and sequences step by step and compares the node's local X, or the recorded events,
 * with values worked out by hand. Sixty steps make one second, so each step count reads as a time.
 * xUnit builds a new instance for each case, so _node starts afresh at X 0, and MoveTo supplies
 * linear moves whose midpoints are simple fractions.
 */
using System.Globalization;

namespace Orbfall.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node _node = new("node");

    private float X => _node.LocalPosition.X;

    [Fact]
    public void A_tween_reads_its_start_when_it_begins_and_eases_out()
    {
        _node.TweenLocalX(200, 1).Delayed(0.5f).OnComplete(Note("done"));
        Step(29);
        // Moving the node during the delay proves that the start is read when the delay ends. At
        // step 60 half the tween has run and the ease-out has covered 0.75 of the way: 100 + 0.75
        // * 100 = 175.
        _node.At(100, 0);

        Step(31);
        Assert.Equal(175, X, 0.01f);
        Step(30);
        Assert.Equal(200, X);
        AssertEvents("done");
    }

    [Fact]
    public void One_step_may_cross_many_children_each_starting_where_the_last_ended()
    {
        Tweens.Sequence()
            .Append(MoveTo(10, 0.001f)).AppendCallback(() => Events.Add(X.ToString(CultureInfo.InvariantCulture)))
            .Append(MoveTo(20, 0.001f)).AppendCallback(() => Events.Add(X.ToString(CultureInfo.InvariantCulture)))
            .Append(MoveTo(120, 1));

        Step();

        AssertEvents("10 20");
        // The two short moves use up 0.002 s of the step; the remainder must carry over into the
        // third, which starts at 20 and covers 100 units a second.
        Assert.Equal(20 + 100 * (Time.FixedStep - 0.002f), X, 0.01f);
    }

    [Fact]
    public void Append_follows_the_latest_end_and_join_starts_with_the_last_appended()
    {
        Tweens.Sequence()
            .AppendInterval(0.1f)
            .Append(Stamp("appended", 0.1f)).Join(Stamp("joined", 0.4f)).Insert(0.05f, Stamp("inserted", 0.1f))
            .Append(Stamp("last", 0));

        Step(60);

        // The joined child starts at 0.1 s and ends at 0.5 s, frame 30. "last" follows that latest
        // end, not frame 12 where "appended" finished.
        AssertEvents("inserted@9 appended@12 joined@30 last@30");

        Tween Stamp(string name, float seconds) => Tweens.After(seconds, () => Events.Add($"{name}@{Time.Frame}"));
    }

    [Theory]
    [InlineData(LoopType.Restart, false, 25, 100)]
    [InlineData(LoopType.Restart, true, 25, 100)]
    [InlineData(LoopType.Yoyo, false, 75, 0)]
    [InlineData(LoopType.Yoyo, true, 75, 0)]
    public void Later_laps_reuse_the_first_start(LoopType type, bool isSequence, float earlyInLastLap, float end)
    {
        Tween tween = isSequence ? Tweens.Sequence().Append(MoveTo(50, 0.5f)).Append(MoveTo(100, 0.5f)) : MoveTo(100, 1);
        tween.Looped(4, type).OnComplete(Note("done"));

        // 195 steps are 3.25 laps. A quarter into the fourth, Restart is at 25, while Yoyo is on
        // its way back from 100, at 75.
        Step(195);
        Assert.Equal(earlyInLastLap, X, 0.01f);
        Step(45);
        Assert.Equal(end, X);
        AssertEvents("done");
    }

    [Fact]
    public void A_looping_sequence_calls_back_once_a_lap_and_an_empty_one_does_not_spin()
    {
        Tweens.Sequence().AppendCallback(Note("in")).AppendInterval(0.1f).AppendCallback(Note("out")).Looped();
        Tweens.Sequence().Looped();
        Tweens.Sequence().OnComplete(Note("empty"));
        AssertEvents("");

        Step(13);

        // At 0.1 s the lap ends and the next begins within the same step, so "out" and "in" come
        // as a pair at steps 6 and 12.
        AssertEvents("in empty out in out in");
    }

    [Fact]
    public void An_ease_over_a_sequence_and_a_time_scale_warp_its_time()
    {
        Tweens.Sequence().Append(MoveTo(50, 1)).Append(MoveTo(100, 1)).Eased(Ease.InQuad).TimeScale = 2;

        Step(30);

        // Half a second at double scale is 1 s of 2, or 0.5; squared by the ease that is 0.25,
        // which lands 0.5 s into the first move.
        Assert.Equal(25, X, 0.01f);
    }

    [Theory]
    [InlineData(false, 10, "released")]
    [InlineData(true, 7, "middle done released")]
    public void Killing_a_sequence_releases_whoever_waits_for_it_or_for_a_child(bool complete, float x, string events)
    {
        // Delayed to end at 2.1 s, this child outlasts the move to 300, so completing the sequence
        // leaves X at 7. A plain kill leaves X at the 10 reached after 0.1 s.
        var child = MoveTo(7, 0.1f).Delayed(2);
        var sequence = Tweens.Sequence().Append(MoveTo(100, 1)).Insert(0, child).InsertCallback(1, Note("middle"))
            .Insert(1.5f, MoveTo(300, 0.1f)).OnComplete(Note("done"));
        Run.Sequences.Start(WaitForBoth());
        Step(6);

        sequence.Kill(complete);
        Step(2);

        Assert.Equal(x, X, 0.01f);
        AssertEvents(events);
        Assert.Equal(0, Run.Tweens.Count);

        IEnumerator<Wait> WaitForBoth()
        {
            yield return child;
            yield return sequence;
            Events.Add("released");
        }
    }

    [Fact]
    public void A_callback_may_kill_or_complete_what_is_calling_it()
    {
        var outer = Tweens.Sequence();
        outer.Append(Tweens.Sequence().AppendCallback(() => outer.Kill()).AppendCallback(Note("too-late")));
        var tween = MoveTo(100, 1).OnComplete(Note("done"));
        tween.OnUpdate(() => tween.Kill(complete: true));

        Step(2);

        AssertEvents("done");
        Assert.Equal(100, X);
    }

    [Fact]
    public void Restarting_plays_from_the_first_start_even_from_the_last_callback()
    {
        var sequence = Tweens.Sequence().Append(MoveTo(100, 1));
        sequence.AppendCallback(sequence.Restart);

        Step(75);
        Assert.Equal(25, X, 0.01f);

        sequence.Kill();
        // A restart that read its start again would begin at 999; reaching 50 halfway shows that
        // the first start, 0, is kept even after a kill.
        _node.At(999, 0);
        sequence.Restart();
        Step(30);
        Assert.Equal(50, X, 0.01f);
    }

    [Fact]
    public void On_a_destroyed_node_a_tween_still_completes_and_an_endless_one_ends()
    {
        Scene.Attach(_node);
        MoveTo(100, 0.1f).OnComplete(Note("done"));
        _node.TweenScale(2, 1).Looped();

        Run.Stage.ReplaceScene(new Node("next"));
        Step(6);

        AssertEvents("done");
        Assert.Equal(0, Run.Tweens.Count);
    }

    [Fact]
    public void Turns_speeds_and_shakes_take_their_own_ways()
    {
        var spinner = new Node("spinner");
        _node.Rotated(350).Scaled(2).TweenRotation(10, 1).Eased(Ease.Linear);
        spinner.TweenSpin(720, 1).Eased(Ease.Linear);
        _node.ShakeScale(1, 0.5f);
        MoveTo(30, 10).SpeedBased();

        // After a quarter second the turn has gone 5 of the 20 degrees through 360, the spin 180
        // of 720, and the speed-based move 2.5 units, its 10 being units a second.
        Step(15);
        Assert.Equal(355, _node.Rotation, 0.01f);
        Assert.Equal(180, spinner.Rotation, 0.01f);
        Assert.Equal(2.5f, X, 0.01f);
        Assert.NotEqual(new Vector2(2), _node.Scale);
        Step(45);
        Assert.Equal(new Vector2(2), _node.Scale);
    }

    private ValueTween<float> MoveTo(float x, float seconds) => _node.TweenLocalX(x, seconds).Eased(Ease.Linear);
}
