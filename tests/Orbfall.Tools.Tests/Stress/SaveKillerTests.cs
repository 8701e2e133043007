namespace Orbfall.Tools.Tests;

/// <summary>A short share of what <c>stress --kills N</c> does: a real process, killed while it saves.</summary>
public sealed class SaveKillerTests
{
    [Fact]
    public void A_process_killed_while_it_saves_leaves_a_save_that_loads_and_is_never_older()
    {
        var folder = Directory.CreateTempSubdirectory("orbfall-kills-").FullName;
        try
        {
            var outcome = SaveKiller.Run(folder, kills: 12, seed: 1);

            Assert.True(outcome.Fault is null, outcome.Fault);
            Assert.True(outcome.Generation > outcome.Kills, $"Only {outcome.Generation} saves in {outcome.Kills} runs.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
