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

    /// <summary>
    /// Rotating boards on which monkeys once hung their bubbles out of reach or waited for a place for ever, and a board
    /// whose round once ended with a cell still marked by a ripple.
    /// </summary>
    [Theory]
    [InlineData(2213)]
    [InlineData(2921)]
    [InlineData(2945)]
    [InlineData(4549)]
    [InlineData(6917)]
    [InlineData(47080)]
    public void A_board_that_once_broke_plays_out_sound(int seed)
    {
        var play = RandomPlay.Of(seed);

        Assert.True(play.Fault is null, play.Fault);
    }
}
