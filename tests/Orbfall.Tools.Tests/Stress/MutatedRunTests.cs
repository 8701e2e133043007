/*
 * Plays runs of the game through MutatedRun: Of takes a spread of damaged inputs, Clean takes
 * inputs left whole, and Bounded takes a body written in the test, to show that a run which never
 * ends is given up. A run reports trouble through its Fault, which is null when nothing went
 * wrong. The last test starts no game and checks FileMutator alone.
 */
namespace Orbfall.Tools.Tests;

/// <summary>A quick, fixed share of what <c>mutate --seeds N</c> tries, spread over the kinds.</summary>
public sealed class MutatedRunTests
{
    [Fact]
    public void The_game_starts_plays_and_gets_back_to_the_map_on_damaged_inputs()
    {
        var runs = RunName.Spread(MutationKinds.Names, 0, 240).AsParallel().Select(MutatedRun.Of).ToList();

        Assert.All(runs, run => Assert.True(run.Fault is null, $"{run.Name}: {run.Fault}"));
        // Holds the spread to the whole table: a kind that none of the 240 runs reached would fail
        // here instead of going untried unnoticed.
        Assert.Equal(MutationKinds.Names.Count, runs.Select(run => run.Input).Distinct().Count());
    }

    [Theory]
    [InlineData(nameof(MutatedInput.ShippedFile))]
    [InlineData(nameof(MutatedInput.NoFonts))]
    public void The_copy_of_the_game_and_the_fonts_that_a_run_damages_start_and_save_when_left_whole(string kind)
    {
        var input = Enum.Parse<MutatedInput>(kind);

        var run = MutatedRun.Clean(input, 7);

        // The story must say "clean", so that a run which damaged something can't pass for a whole
        // one.
        Assert.Equal((input, "clean"), (run.Input, run.Story));
        Assert.True(run.Fault is null, run.Fault);
    }

    [Fact]
    public async Task A_run_that_never_ends_is_left_behind_at_its_bound_as_a_fault_and_holds_up_no_other_run()
    {
        using var never = new ManualResetEventSlim();
        var bound = new RunBound(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        try
        {
            // It never lets go of the process that it holds alone, as a read without end would.
            var stuck = MutatedRun.Bounded(new RunName(MutatedInput.PictureChunk, 0), run => run.Measured(never.Wait), bound);
            // It waits to be alone behind one that never lets go, and then never ends either.
            var behind = Task.Run(() => MutatedRun.Bounded(new RunName(MutatedInput.PictureChunk, 1), run =>
            {
                run.Measured(never.Wait);
            }, bound));
            // Asks for the same hold as the two stuck runs, under the default bound; its null
            // fault shows that they didn't keep it.
            var next = MutatedRun.Bounded(new RunName(MutatedInput.PictureChunk, 2), run => run.Measured(() => { }), RunBound.Default);

            Assert.Contains("left behind", stuck.Fault, StringComparison.Ordinal);
            Assert.Contains("left behind", (await behind).Fault, StringComparison.Ordinal);
            Assert.Null(next.Fault);
        }
        finally
        {
            // Wakes whichever bodies still wait, even after a failed assert; otherwise they would
            // stay blocked once the test is over.
            never.Set();
        }
    }

    [Fact]
    public void A_run_left_behind_in_its_frames_ends_there_rather_than_play_on()
    {
        using var ended = new ManualResetEventSlim();
        var bound = new RunBound(TimeSpan.FromSeconds(1), TimeSpan.Zero);

        var run = MutatedRun.Bounded(new RunName(MutatedInput.Level, 0), run =>
        {
            try
            {
                using var game = TestGame.Start();
                // Has to come before the loop, which has no exit of its own: only an exception out
                // of a step can end it.
                run.EndWhenLeftBehind(game);
                while (true)
                    game.Step();
            }
            finally
            {
                // The using inside the try disposes the game before this is reached, so the wait
                // below covers the clean-up too.
                ended.Set();
            }
        }, bound);

        Assert.Contains("left behind", run.Fault, StringComparison.Ordinal);
        Assert.True(ended.Wait(TimeSpan.FromMinutes(1)), "The run played on after it was left behind.");
    }

    [Fact]
    public void The_mutator_is_decided_by_its_seed_and_changes_the_file()
    {
        var original = "{\"W\":11,\"H\":8,\"Cells\":[1,2,3]}\nsecond,line\n"u8.ToArray();

        // Each call gets a fresh Random(7); a shared one would have moved on by the second call.
        var first = FileMutator.Mutate(new Random(7), original);
        var again = FileMutator.Mutate(new Random(7), original);
        var changed = Enumerable.Range(0, 50).Count(seed => !FileMutator.Mutate(new Random(seed), original).Bytes.SequenceEqual(original));

        Assert.Equal(first.Bytes, again.Bytes);
        // A few seeds may leave the bytes as they were: 41 changed of 50 pass, 40 fail.
        Assert.True(changed > 40, $"Only {changed} of 50 mutations changed the file.");
    }
}
