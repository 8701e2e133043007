/*
 * Writes small level sketches into a temporary folder, builds a Campaign from it and compares the
 * lines that LevelChecks.Check returns with the expected faults. Most sketches are the same sound
 * board with one thing spoiled, so a failing case points at one rule. The file name matters as
 * much as the text, because the level's number, and with it the range whose rules apply, comes
 * from there.
 */
namespace Orbfall.Tools.Tests;

public sealed class LevelChecksTests : IDisposable
{
    /// <summary>
    /// Two rows of the staggered grid: 11 cells, then 10 set in by one space. That space is part of
    /// the sketch.
    /// </summary>
    private const string Board = """
        R R Y Y B B G G R R Y
         R Y Y B B G G R R Y
        """;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's sketches; Dispose
    /// removes the folder.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sketches");

    /// <summary>
    /// File name, sketch, and the end of the expected line. Replace changes every match, so count
    /// them before editing Board: "R R Y" occurs three times, and the fault named is the first,
    /// while "R R Y Y" occurs only at the start of row 1. In the last case the first Replace
    /// empties cell 1 of row 1, and the second then empties cell 2 of row 1 and cell 1 of row 2,
    /// which opens a way up the left side. The tall board is 12 copies of 2 rows, hence 24.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { "001-narrow.txt", "R R R R R R R R R", "001-narrow.txt: the board is 9 cells wide instead of 11" },
        { "001-wide.txt", string.Join(' ', Enumerable.Repeat('R', 23)), "the board is 23 cells wide instead of 11" },
        { "001-tall.txt", string.Join('\n', Enumerable.Repeat(Board, 12)), "the game would refuse it: its board is 11 by 24; a board has 1 to 22 cells across and 1 to 22 rows" },
        { "001-boosters.txt", $"colours: R PropBomb\n{Board}", "colours are BubbleRed, PropBomb; they may only be plain colours" },
        { "001-rabbits.txt", $"goal: Role\n{Board}", "the goal Role has no goal text" },
        { "001-still.txt", $"moves: 0\n{Board}", "the game would refuse it: it gives 0 moves, and a level needs moves or seconds to play" },
        { "001-gold.txt", $"goal: Gold\n{Board.Replace("B B", "Gold B")}", "only gold levels have the goal Gold" },
        { "20001-plain.txt", Board, "20001-plain.txt: a gold level needs the goal Gold" },
        { "30001-moves.txt", Board, "a drill needs seconds instead of moves" },
        { "001-timed.txt", $"seconds: 40\n{Board}", "only drills are timed by seconds" },
        { "001-orange.txt", Board.Replace("R R Y", "R R BubbleOrange"), "row 1, cell 3: BubbleOrange may not be placed" },
        { "001-storm.txt", Board.Replace("R R Y", "R EasterEggRed R+Lighting"), "row 1, cell 2: an egg shares the level with lightning at row 1, cell 3" },
        { "001-pocketless.txt", $"pocket: 1 1 1 1 0 1 1\n{Board}", "pocket: weights are given, but no pocket is placed" },
        { "001-two-ropes.txt", Board.Replace("R R Y", "R R Y+Rope+Rope"), "row 1, cell 3: the game can't place all that the cell lists" },
        { "001-wheels.txt", Board.Replace("R R Y Y", "R Wheel Y Wheel"), "row 1, cell 4: this wheel shares a cell with the one at row 1, cell 2" },
        { "001-chain.txt", Board.Replace("R R Y", "R R Y+Chain"), "row 1, cell 3: this chain leads to no lock (the editor says \"有非法的锁链组\")" },
        { "001-loose.txt", $"{Board}\n. . . . . . . . . . .\n . . . . . . . . G .", "row 4, cell 9: this item hangs from nothing at the start" },
        { "001-no-gems.txt", $"goal: Gem\n{Board}", "the game would refuse it: its board holds nothing to collect for its goal Gem" },
        { "001-open.txt", $"goal: Alien\n{Board.Replace("R R Y Y B", ". R Y Y B").Replace(" R Y Y B", " . Y Y B")}", "the alien's way to the top row is open from the start" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_is_one_line_that_names_the_sketch_and_says_what_is_wrong_where(string file, string sketch, string fault)
    {
        Write(file, sketch);

        // Contains lets the sketch break other rules too; only this one line has to be among the
        // results.
        Assert.Contains(Check(), line => line.StartsWith($"{file}: ", StringComparison.Ordinal) && line.EndsWith(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void Each_range_counts_up_from_its_first_number_without_a_gap()
    {
        // The first character picks a sketch that suits the range: seconds for 3, gold for 2, the
        // plain board for the rest. Levels 30001 and 30002 follow each other and so must give no
        // line.
        foreach (var file in new[] { "001-a.txt", "003-c.txt", "20002-b.txt", "30001-a.txt", "30002-b.txt", "40001-x.txt" })
            Write(file, file.StartsWith('3') ? $"seconds: 30\n{Board}" : file.StartsWith('2') ? $"goal: Gold\n{Board.Replace("B B", "Gold B")}" : Board);

        Assert.Equal(
            [
                "003-c.txt: map level 3 follows a gap; map level 2 is missing",
                "20002-b.txt: gold level 20002 follows a gap; gold level 20001 is missing",
                "40001-x.txt: 40001 lies in no range; map levels count from 1, gold levels from 20001 and drills from 30001",
            ],
            Check().Where(line => line.Contains("range") || line.Contains("gap")));
    }

    [Fact]
    public void A_level_of_each_range_passes_and_only_the_map_levels_enter_the_index()
    {
        Write("001-a.txt", $"difficulty: Hard\nguide: GuideBase\n{Board}");
        Write("20001-gold.txt", $"goal: Gold\n{Board.Replace("B B", "Gold B")}");
        Write("30001-quick.txt", $"seconds: 45\n{Board}");

        var campaign = new Campaign(_folder.FullName);

        Assert.Empty(LevelChecks.Check(campaign));
        // Three levels go in, yet baseinfo.txt has a single row, the one for map level 1. A
        // drill's seconds share the Move field with ordinary moves and are stored negative, so 45
        // seconds become -45.
        var files = campaign.Files().ToDictionary();
        Assert.Equal(["1.json", "20001.json", "30001.json", "baseinfo.txt"], files.Keys);
        Assert.Equal("1,1,1,1\n", files["baseinfo.txt"]);
        Assert.Contains("\"Move\":-45", files["30001.json"]);
        Assert.Contains("\"CollectType\":9", files["20001.json"]);
    }

    [Fact]
    public void A_sketch_without_a_number_is_refused_by_name()
    {
        // The number is read while the Campaign is being built, so a bad name throws there and
        // never reaches the list of faults.
        Write("lighthouse.txt", Board);

        Assert.Equal("lighthouse.txt: The name doesn't start with the level's number.",
            Assert.Throws<FormatException>(() => new Campaign(_folder.FullName)).Message);
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private void Write(string file, string sketch) => File.WriteAllText(Path.Join(_folder.FullName, file), sketch);

    /// <summary>
    /// Builds a new Campaign on each call, so every sketch has to be written before it.
    /// </summary>
    private List<string> Check() => LevelChecks.Check(new Campaign(_folder.FullName));
}
