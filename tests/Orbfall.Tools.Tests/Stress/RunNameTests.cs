/*
 * Checks that a RunName, made of a kind, a number and a clean mark, stands for one run for good.
 * MutateCommand.Runs lists such names in three ways: those given as text, the numbers of one kind,
 * or a spread over a table of kinds. ToString and Parse carry a name to text and back, and its
 * seed must not depend on where the kind stands in the table. The last test holds that table to
 * the enum.
 */
using System.Text;

namespace Orbfall.Tools.Tests;

/// <summary>How mutate names its runs, so that a run reported once is the same run whatever kinds come later.</summary>
public sealed class RunNameTests
{
    [Fact]
    public void Adding_a_kind_changes_no_run_of_the_others()
    {
        var kinds = MutationKinds.Names;
        // A kind put in at the front moves every other one along the table.
        IReadOnlyList<MutatedInput> more = [(MutatedInput)kinds.Count, .. kinds];
        var level = Encoding.UTF8.GetBytes("{\"W\":11,\"H\":8,\"Cells\":[1,2,3]}");

        foreach (var kind in kinds)
        {
            var before = MutateCommand.Runs(kinds, null, kind, 0, 16).ToList();
            var after = MutateCommand.Runs(more, null, kind, 0, 16).ToList();
            Assert.Equal(before, after);
            // In the longer table each kind stands one place further on; its seeds must not follow
            // that place.
            Assert.Equal(before.Select(run => run.Seed), after.Select(run => run.Seed));
        }
        // Both totals allow ten runs a kind. With one total for both tables, the longer one would
        // leave fewer runs to each kind.
        var spread = MutateCommand.Runs(kinds, null, null, 0, 10 * kinds.Count).ToList();
        var spreadMore = MutateCommand.Runs(more, null, null, 0, 10 * more.Count).ToList();
        Assert.All(kinds, kind => Assert.Equal(spread.Where(run => run.Kind == kind), spreadMore.Where(run => run.Kind == kind)));
        // A name read back from text must do the same damage, byte for byte, as one built in code.
        var damage = FileMutator.Mutate(new RunName(MutatedInput.Level, 17).Random(), level).Bytes;
        Assert.Equal(damage, FileMutator.Mutate(RunName.Parse("Level/17").Random(), level).Bytes);
    }

    [Fact]
    public void A_run_is_named_by_its_kind_and_number_and_read_back_so()
    {
        // Names given as text win over the range: two runs come back, not 100.
        var names = MutateCommand.Runs(MutationKinds.Names, ["ClockMove/17", "Level/0"], null, 0, 100).ToList();

        Assert.Equal([new RunName(MutatedInput.ClockMove, 17), new RunName(MutatedInput.Level, 0)], names);
        Assert.Equal("ClockMove/17", names[0].ToString());
        Assert.Equal("ForeignSave/clean-3", new RunName(MutatedInput.ForeignSave, 3, IsClean: true).ToString());
        Assert.Equal(new RunName(MutatedInput.ForeignSave, 3, IsClean: true), RunName.Parse("ForeignSave/clean-3"));
        // The number is the same in each pair, so the kind and the clean mark must both count
        // towards the seed.
        Assert.NotEqual(new RunName(MutatedInput.Level, 1).Seed, new RunName(MutatedInput.Index, 1).Seed);
        Assert.NotEqual(new RunName(MutatedInput.Level, 1).Seed, new RunName(MutatedInput.Level, 1, IsClean: true).Seed);
        // From 5, three runs: Save/5, Save/6 and Save/7.
        Assert.Equal(Enumerable.Range(5, 3).Select(n => new RunName(MutatedInput.Save, n)),
            MutateCommand.Runs(MutationKinds.Names, null, MutatedInput.Save, 5, 3));
    }

    /// <summary>
    /// In turn: no slash, no number, a negative one, a trailing letter, wrong case, a number for
    /// the kind, which Enum.Parse alone would accept, and a part too many.
    /// </summary>
    [Theory]
    [InlineData("ClockMove")]
    [InlineData("ClockMove/")]
    [InlineData("ClockMove/-1")]
    [InlineData("ClockMove/1x")]
    [InlineData("Clockmove/1")]
    [InlineData("99/1")]
    [InlineData("Level/1/2")]
    public void A_name_that_names_no_run_is_refused(string text) =>
        Assert.Throws<FormatException>(() => RunName.Parse(text));

    [Fact]
    public void Every_kind_stands_once_in_the_table()
    {
        // Order keeps duplicates, so a kind listed twice fails just as a missing one does.
        Assert.Equal(Enum.GetValues<MutatedInput>(), MutationKinds.Names.Order());
        Assert.All(MutationKinds.All.Where(kind => kind.Placed == Placed.DataFile), kind => Assert.NotNull(kind.Path));
    }
}
