/*
 * Checks that level JSON survives reading and writing unchanged, and that missing or null parts
 * read as empty values, not as null.
 */
namespace Orbfall.Game.Tests;

public class LevelJsonTests
{
    [Fact]
    public void A_level_is_written_back_with_every_field_in_its_order()
    {
        // The line breaks serve the reader of the test alone. They are removed because the writer
        // puts everything on one line.
        var text = """
            {"Name":"0007_v01_ann","Move":-60,"CollectType":5,"MaxScore":900,"Difficulty":1,"Guide":4,
            "Config":[{"Serial":0,"Weights":[{"T":1,"W":5}]}],
            "Grid":{"W":2,"H":1,"Parity":true,"Cells":[{"I":[119,22]},{"I":[]}]},"PocketConfig":[1,2]}
            """.ReplaceLineEndings("");

        Assert.Equal(text, LevelJson.Write(LevelJson.Parse(text)));
    }

    [Fact]
    public void Whatever_a_level_leaves_out_reads_as_empty()
    {
        var level = LevelJson.Parse("""{ "Grid": { "Cells": [null, { "I": null }] }, "Config": [{}], "Name": null, "X": 1 }""");

        Assert.Equal([0, 0], level.Grid.Cells.Select(cell => cell.I.Length));
        Assert.Equal(("", 0, 0), (level.Name, level.Config[0].Weights.Length, level.PocketConfig.Length));
    }
}
