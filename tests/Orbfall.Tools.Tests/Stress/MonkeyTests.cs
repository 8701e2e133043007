namespace Orbfall.Tools.Tests;

/// <summary>A quick, fixed share of what <c>stress --monkey --inputs N</c> plays; seeds take the save stages in turn.</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void Random_input_over_the_whole_game_breaks_nothing_and_finds_the_way_back()
    {
        var runs = Enumerable.Range(1, 12).AsParallel().Select(seed => Monkey.Of(seed, 600)).ToList();

        Assert.All(runs, run => Assert.True(run.Fault is null, $"Seed {run.Seed}: {run.Fault}"));
        var seen = runs.SelectMany(run => run.Seen).ToHashSet();
        Assert.True(seen.Contains("Game") && seen.Count > 20, $"The runs saw too little: {string.Join(' ', seen)}");
    }

    /// <summary>
    /// A match whose pause window, closed again and again, once kept the way back going round in circles, an editor
    /// that failed on every frame in which the pointer was held down beyond the grid's edge, and a won drill that waits
    /// for its stop button, which the way back didn't know.
    /// </summary>
    [Theory]
    [InlineData(104, 5000)]
    [InlineData(1130, 3910)]
    [InlineData(1166, 5000)]
    public void A_run_that_once_broke_plays_out_sound(int seed, int inputs)
    {
        var run = Monkey.Of(seed, inputs);

        Assert.True(run.Fault is null, run.Fault);
    }
}
