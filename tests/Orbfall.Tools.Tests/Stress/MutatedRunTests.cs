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

    [Theory]
    [InlineData(nameof(MutatedInput.ShippedFile))]
    [InlineData(nameof(MutatedInput.NoFonts))]
    public void The_copy_of_the_game_and_the_fonts_that_a_run_damages_start_and_save_when_left_whole(string kind)
    {
        var input = Enum.Parse<MutatedInput>(kind);
        var kinds = Enum.GetValues<MutatedInput>().Length;

        var run = MutatedRun.Clean(7 * kinds + (int)input);

        Assert.Equal((input, "clean"), (run.Input, run.Story));
        Assert.True(run.Fault is null, run.Fault);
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
