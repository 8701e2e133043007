namespace Orbfall.Tools.Tests;

/// <summary>A quick, fixed share of what <c>mutate --seeds N</c> tries; seeds take the inputs in turn.</summary>
public sealed class MutatedRunTests
{
    [Fact]
    public void The_game_starts_plays_and_gets_back_to_the_map_on_damaged_inputs()
    {
        var runs = Enumerable.Range(1, 240).AsParallel().Select(MutatedRun.Of).ToList();

        Assert.All(runs, run => Assert.True(run.Fault is null, $"Seed {run.Seed}: {run.Fault}"));
        Assert.Equal(Enum.GetValues<MutatedInput>().Length, runs.Select(run => run.Input).Distinct().Count());
    }

    [Fact]
    public void The_mutator_is_decided_by_its_seed_and_changes_the_file()
    {
        var original = "{\"W\":11,\"H\":8,\"Cells\":[1,2,3]}\nsecond,line\n"u8.ToArray();

        var first = FileMutator.Mutate(new Random(7), original);
        var again = FileMutator.Mutate(new Random(7), original);
        var changed = Enumerable.Range(0, 50).Count(seed => !FileMutator.Mutate(new Random(seed), original).Bytes.SequenceEqual(original));

        Assert.Equal(first.Bytes, again.Bytes);
        Assert.True(changed > 40, $"Only {changed} of 50 mutations changed the file.");
    }
}
