/*
 * Checks effects that stay at a cell and effects that fly to one, by stepping a small level frame
 * by frame and comparing what is active and when flights arrive.
 */
using Orbfall.Engine;
using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class ParticleMgrTests
{
    private const string Burst = "effect_item_bubble_red";

    [Fact]
    public void An_effect_ends_with_its_life_time_and_is_then_reused_while_one_without_plays_on()
    {
        using var game = TestGame.InLevel("R B .");
        var timed = ParticleMgr.Instance.PlayAtCell(Cell(0, 0), Burst, 0.5f)!;
        var lasting = ParticleMgr.Instance.PlayAtCell(Cell(0, 0), Burst, 0)!;

        // At 60 frames a second a life of 0.5 lasts 30 frames, so the effect is still active after
        // 29 steps and must be gone after 31.
        game.Step(29);
        Assert.True(timed.Trans.Active);
        game.Step(2);

        Assert.Equal((false, true), (timed.Trans.Active, lasting.Trans.Active));
        Assert.Same(timed, ParticleMgr.Instance.PlayAtCell(Cell(1, 0), Burst, 1));
        Assert.Equal(Cell(1, 0).GetPos(), timed.Trans.Position);
    }

    [Fact]
    public void A_flight_whose_effect_is_missing_arrives_at_the_same_time_and_frees_its_target()
    {
        using var game = TestGame.InLevel("R B . . . G");
        game.ExpectError("effect_unknown");
        List<int> arrivals = [];

        foreach (var name in new[] { Burst, "effect_unknown" })
            Probe.Send(Effect.Play(name, Cell(0, 0)), Cell(5, 0), () => arrivals.Add(Time.Frame));
        Assert.True(Cell(5, 0).IsElliminating);
        var start = Time.Frame;
        game.RunUntil(() => IsAtRest);

        // Both callbacks are due in the same frame, 31 after sending, though one of the flights
        // has no effect to show.
        Assert.Equal([start + 31, start + 31], arrivals);
        Assert.False(Cell(5, 0).IsElliminating);
    }
}
