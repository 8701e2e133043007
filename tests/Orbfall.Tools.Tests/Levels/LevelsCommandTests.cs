/*
 * Runs the levels command from its parsed arguments to its exit code, against a temporary folder
 * of sketches and an output folder that already holds files. The constructor lays out both, each
 * test adds what it needs and calls Run, then reads the exit code, the printed text or the folder
 * as Shipped lists it. The main concern is which existing files the command may overwrite or
 * delete.
 */
namespace Orbfall.Tools.Tests;

public sealed class LevelsCommandTests : IDisposable
{
    private const string Board = """
        R R Y Y B B G G R R Y
         R Y Y B B G G R R Y
        """;

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("levels");
    private readonly StringWriter _printed = new();

    private string Sketches => Path.Join(_root.FullName, "sketches");
    private string Out => Path.Join(_root.FullName, "out");

    public LevelsCommandTests()
    {
        Directory.CreateDirectory(Sketches);
        Directory.CreateDirectory(Out);
        File.WriteAllText(Path.Join(Sketches, "001-a.txt"), Board);
        // Only 1.json has a sketch. The content "old" isn't JSON, so these files also show that
        // the command copes with ones it can't read, and any rewrite is easy to spot.
        foreach (var file in new[] { "1.json", "7.json", "seed.json" })
            File.WriteAllText(Path.Join(Out, file), "old");
    }

    [Fact]
    public void A_fault_is_printed_and_nothing_is_written()
    {
        // Level 3 without level 2 is a gap. Level 1 has no fault of its own, yet 1.json must stay
        // "old": one fault stops the whole run before it writes.
        File.WriteAllText(Path.Join(Sketches, "003-c.txt"), Board);

        Assert.Equal(1, Run());
        Assert.Equal("003-c.txt: map level 3 follows a gap; map level 2 is missing", _printed.ToString().Trim());
        Assert.Equal(["1.json", "7.json", "seed.json"], Shipped());
        Assert.Equal("old", File.ReadAllText(Path.Join(Out, "1.json")));
    }

    [Fact]
    public void Passing_sketches_replace_their_level_files_and_remove_only_those_that_the_tool_made()
    {
        // None of these three has a sketch. Only 8.json goes, since its Name has the tool's form
        // and its own number. 5.json carries another maker's name, and 9.json carries the number
        // 8, so both stay, as does the unreadable 7.json.
        File.WriteAllText(Path.Join(Out, "5.json"), """{ "Name": "0005_v03_ann", "Move": 7 }""");
        File.WriteAllText(Path.Join(Out, "8.json"), """{ "Name": "0008_v01_orbfall", "Move": 7 }""");
        File.WriteAllText(Path.Join(Out, "9.json"), """{ "Name": "0008_v01_orbfall", "Move": 7 }""");

        Assert.Equal(0, Run("--index"));
        Assert.Equal(["1.json", "5.json", "7.json", "9.json", "baseinfo.txt", "seed.json"], Shipped());
        Assert.StartsWith("{\"Name\":\"0001_v01_orbfall\"", File.ReadAllText(Path.Join(Out, "1.json")));
        Assert.Equal("old", File.ReadAllText(Path.Join(Out, "seed.json")));
    }

    // A player's own folder: its index would take the place of the game's whole map.
    [Theory]
    [InlineData(false, "old")]
    [InlineData(true, "1,0,1,0\n")]
    public void Another_folder_gets_the_index_of_the_map_levels_only_when_asked(bool asked, string index)
    {
        File.WriteAllText(Path.Join(Out, "baseinfo.txt"), "old");

        Assert.Equal(0, Run(asked ? ["--index"] : []));

        // Without --index the old index survives although the level file beside it is replaced.
        Assert.Equal(index, File.ReadAllText(Path.Join(Out, "baseinfo.txt")));
        Assert.StartsWith("{\"Name\":\"0001_v01_orbfall\"", File.ReadAllText(Path.Join(Out, "1.json")));
    }

    [Fact]
    public void A_player_s_folder_is_left_without_an_index_it_did_not_have()
    {
        Assert.Equal(0, Run());

        Assert.DoesNotContain("baseinfo.txt", Shipped());
    }

    public void Dispose() => _root.Delete(recursive: true);

    /// <summary>
    /// Output and errors go to the same writer, so a test finds a message whichever stream it was
    /// sent to.
    /// </summary>
    private int Run(params string[] options) => LevelsCommand.Create().Parse(["--sketches", Sketches, "--out", Out, .. options])
        .Invoke(new() { Output = _printed, Error = _printed });

    /// <summary>
    /// File names only, sorted, because the order in which a folder lists its files isn't fixed.
    /// </summary>
    private string[] Shipped() => [.. Directory.GetFiles(Out).Select(Path.GetFileName).OfType<string>().Order()];
}
