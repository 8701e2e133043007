/*
 * Checks that Pacer turns the time each frame took into a number of fixed game steps, on steady
 * displays and across uneven or stalled frames.
 */
namespace Orbfall.Desktop.Tests;

public class PacerTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(75)]
    [InlineData(144)]
    public void The_game_runs_at_the_same_speed_on_any_display(int hertz)
    {
        var pacer = new Pacer();

        // Ten seconds of frames must give about 600 steps, 60 a second, whether they come in 300
        // calls or 1440; one step of rounding is allowed.
        Assert.InRange(Enumerable.Range(0, 10 * hertz).Sum(_ => pacer.StepsFor(TimeSpan.FromSeconds(1.0 / hertz))), 599, 601);
    }

    /// <summary>
    /// At 60 steps a second, 200 ms is worth 12 steps but yields 4, and 8000 ms yields 1; the lost
    /// time is not made up in later frames.
    /// </summary>
    [Theory]
    [InlineData(new[] { 16.2, 17.1, 16.3, 17.0 }, new[] { 1, 1, 1, 1 })]
    [InlineData(new[] { 200, 16.7, 16.7 }, new[] { 4, 1, 1 })]
    [InlineData(new[] { 8000, 16.7, 16.7 }, new[] { 1, 1, 1 })]
    public void Neither_jitter_nor_a_stall_causes_a_burst(double[] milliseconds, int[] steps)
    {
        var pacer = new Pacer();

        Assert.Equal(steps, milliseconds.Select(frame => pacer.StepsFor(TimeSpan.FromMilliseconds(frame))).ToArray());
    }
}
