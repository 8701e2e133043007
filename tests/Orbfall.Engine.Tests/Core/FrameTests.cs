/*
 * Checks what happens within one frame: the order of its phases, components that appear or throw
 * midway, input shorter than a frame, and memory use. Probes and notes write into the shared
 * Events list, which AssertEvents compares with the expected order.
 */
namespace Orbfall.Engine.Tests;

public sealed class FrameTests : EngineTest
{
    [Fact]
    public void A_frame_runs_its_phases_in_order_and_saves_last()
    {
        var button = Ui.Attach(Box("button")).AddComponent<Button>();
        button.Clicked += Note("click");
        // The press comes before the probe is added, so that the release below completes the click
        // in the very frame being recorded.
        Press(Ui.Position);
        Scene.Add(new Node("probe").With(new Probe(Events.Add)).With(Probe.On("late", () => Run.Preferences.SetInt("late", 7))));
        Tweens.After(0, Note("tween"));
        Run.Sequences.Start(NextFrame());

        Release();

        AssertEvents("create enable click start update sequence tween animate scroll late");
        // A new Preferences reads back from the run's files, so finding 7 proves that saving came
        // after the late phase which set it.
        Assert.Equal(7, new Preferences(Run.Files, Assert.Fail).GetInt("late"));

        IEnumerator<Wait> NextFrame()
        {
            // The event is noted only once the sequence resumes after this wait, not when it is
            // started.
            yield return Wait.Frame;
            Events.Add("sequence");
        }
    }

    [Fact]
    public void A_component_shown_in_mid_frame_starts_before_it_is_called()
    {
        var node = Scene.Attach(new Node("probe").Hidden().With(new Probe(Events.Add)));
        // The tween shows the node after the update phase has passed, so no update is expected,
        // yet start must still come before animate.
        Tweens.After(0, () => node.Active = true);

        Step();

        AssertEvents("create enable start animate scroll late");
    }

    [Fact]
    public void A_component_that_throws_spoils_nothing_else()
    {
        // Both probes sit on the same node, so the second is reached only if the first one's
        // exception is caught and logged for that component alone.
        Scene.With(Probe.On("update", () => throw new InvalidOperationException("broken")));
        Scene.With(Probe.On("update", Note("next")));

        Step();

        AssertLogged("broken");
        AssertEvents("next");
    }

    [Fact]
    public void The_shortest_click_reads_as_held_for_a_frame()
    {
        // Both changes come before any step; the release must be held back a frame, or a quick
        // click would never read as held.
        Run.Input.Press();
        Run.Input.Release();

        Step();
        Assert.True(Input.WentDown() && Input.IsHeld());
        Step();
        Assert.True(Input.WentUp() && !Input.IsHeld());
    }

    [Fact]
    public void A_still_scene_allocates_nothing()
    {
        // The scene holds 200 buttons in a scrolled grid, text and an input field, with a looping
        // tween and a waiting sequence, so those paths must not allocate either.
        var grid = Make.Group("grid", Enumerable.Range(0, 200).Select(_ => Box("cell", 20).With<Button>()))
            .With(new GridLayout(10, new Vector2(30)) { FitsContent = true });
        Ui.Add(Make.Scroll("list", grid).Sized(400), Make.Text("text", Plain, "Some words").Sized(80, 60));
        Ui.Attach(Box("field").At(0, 500)).AddComponent(new TextInput(Plain)).Text = "typed";
        Ui.TweenRotation(1, 0.1f).Looped(type: LoopType.Yoyo);
        Run.Sequences.Start(Forever());

        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            // Half a second of frames lets the 0.05 s wait end repeatedly and the 0.1 s tween turn
            // back.
            for (var i = 0; i < 30; i++)
            {
                Run.Step();
                Run.Draw();
            }
        }));

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.Seconds(0.05f);
        }
    }
}
