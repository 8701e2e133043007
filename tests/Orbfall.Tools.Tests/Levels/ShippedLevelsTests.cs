/*
 * Guards the committed level files against drifting from their sketches: it generates them again
 * in memory, compares names and contents with assets/levels, and runs every check on the same
 * Campaign.
 */
namespace Orbfall.Tools.Tests;

public sealed class ShippedLevelsTests
{
    /// <summary>
    /// Has to stay above Campaign, which reads it: static fields are set in the order they are
    /// written.
    /// </summary>
    private static readonly string Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));
    private static readonly Campaign Campaign = new(Path.Join(Root, "levels"));

    [Fact]
    public void The_level_folder_holds_just_what_the_sketches_give()
    {
        var folder = Path.Join(Root, "assets", "levels");
        var made = Campaign.Files().ToDictionary();
        var shipped = Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().Where(name => name != "seed.json");

        Assert.Equal(made.Keys.Order(), shipped.Order());
        Assert.All(made, file => Assert.True(
            File.ReadAllText(Path.Join(folder, file.Key)) == file.Value, $"{file.Key} differs from its sketch; run the levels tool."));
    }

    [Fact]
    public void Every_sketch_passes_every_check() => Assert.Empty(LevelChecks.Check(Campaign));

    /// <summary>
    /// Climbs one parent at a time until it finds the solution file; past the top folder Parent is
    /// null and it throws.
    /// </summary>
    private static string FindRoot(DirectoryInfo directory) => File.Exists(Path.Join(directory.FullName, "Orbfall.slnx"))
        ? directory.FullName
        : FindRoot(directory.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository."));
}
