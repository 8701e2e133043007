/*
 * Checks that the seeds CostRules picks for its clean samples lead back to the kind of input they
 * were picked for.
 */
namespace Orbfall.Tools.Tests;

/// <summary>What mutate's cost rules measure a damaged run against.</summary>
public sealed class CostRulesTests
{
    [Fact]
    public void The_clean_runs_that_a_kind_is_measured_against_are_runs_of_that_kind()
    {
        var kinds = Enum.GetValues<MutatedInput>();

        // Six samples of each kind are tried, and each mismatch is listed by name.
        var others = from kind in kinds
                     from sample in Enumerable.Range(0, 6)
                     let input = MutatedRun.InputOf(CostRules.SeedOf(kind, sample))
                     where input != kind
                     select $"{kind} {sample}: {input}";

        Assert.Empty(others);
    }
}
