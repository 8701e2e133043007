namespace Orbfall.Tools.Tests;

/// <summary>A quick, fixed share of what <c>stress --seeds N</c> plays; seeds take the four game modes in turn.</summary>
public sealed class RandomPlayTests
{
    [Fact]
    public void Random_shots_into_random_boards_always_leave_the_field_sound()
    {
        var plays = Enumerable.Range(1, 48).AsParallel().Select(RandomPlay.Of).ToList();

        Assert.All(plays, play => Assert.True(play.Fault is null, $"Seed {play.Seed}: {play.Fault}"));
        Assert.True(plays.Average(play => play.Shots) > 20, "The plays end too soon to show much.");
    }
}
