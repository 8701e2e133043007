/*
 * Checks how DataMgr reads the level index and sorts level numbers into kinds. Each test replaces
 * asset texts in a ServicesRun and then queries DataMgr.Instance; what it has already read stays
 * in use until ReloadBaseData or ResetLevelReference is called.
 */
namespace Orbfall.Game.Tests;

public class TableTests
{
    /// <summary>
    /// The second text adds a byte order mark, CRLF ends and a blank line, none of which may count
    /// as a row. A missing file gives no rows.
    /// </summary>
    [Theory]
    [InlineData("1,0,1,1\n2,1,5,0\n", 2)]
    [InlineData("\uFEFF1,0,1,1\r\n\r\n2,1,5,0\r\n", 2)]
    [InlineData(null, 0)]
    public void The_level_index_is_read_whatever_its_line_ends(string? text, int rows)
    {
        using var game = new ServicesRun();
        game.Assets.ReplaceText("Levels/baseinfo", text);

        Assert.Equal(rows, DataMgr.Instance.GetLevelBaseCount());
        var second = rows == 0 ? null : new LevelBase(2, GameDifficulty.Hard, CollectType.Gem, 0);
        Assert.Equal(second, DataMgr.Instance.LoadLevelBaseData(2));
        Assert.Null(DataMgr.Instance.LoadLevelBaseData(0));
    }

    /// <summary>
    /// One row is a field short, the other has a letter for a number. Reading stops there, so the
    /// sound third row is lost too and the count is 1.
    /// </summary>
    [Theory]
    [InlineData("2,0,1")]
    [InlineData("2,x,1,0")]
    public void A_damaged_level_index_keeps_the_rows_before_the_damage_until_it_is_reloaded(string line)
    {
        using var game = new ServicesRun();
        game.Assets.ReplaceText("Levels/baseinfo", $"1,0,1,0\n{line}\n3,0,1,0\n");

        Assert.Equal(1, DataMgr.Instance.GetLevelBaseCount());
        game.ExpectError("LevelBaseData._checkLoadData exceptioin");

        game.Assets.ReplaceText("Levels/baseinfo", "1,0,1,0\n2,0,1,0\n");
        DataMgr.Instance.ReloadBaseData();
        Assert.Equal(2, DataMgr.Instance.GetLevelBaseCount());
    }

    [Fact]
    public void Special_levels_follow_the_test_groups_list_and_then_come_every_fifty_levels()
    {
        using var game = new ServicesRun();
        var tables = DataMgr.Instance;
        // Ten files in the 30000 range and three in the 20000 range exist, so the lists must end
        // there: gold level 51 finds no fourth file and gives 0.
        for (var i = 1; i <= 11; i++)
        {
            game.Assets.ReplaceText($"Levels/{20000 + i}", i <= 3 ? "{}" : null);
            game.Assets.ReplaceText($"Levels/{30000 + i}", i <= 10 ? "{}" : null);
        }

        Assert.Equal([4, 11, 16, 26, 41, 61, 91, 121, 171, 221], tables.GetAllGameLevels().Keys);
        Assert.Equal((30010, 20003, 0), (tables.GetGameLevel(221), tables.GetGoldLevel(36), tables.GetGoldLevel(51)));

        game.Player.TestType = 2;
        tables.ResetLevelReference();
        Assert.Equal((30001, 20003, 0), (tables.GetGameLevel(7), tables.GetGoldLevel(16), tables.GetGoldLevel(26)));
    }

    [Fact]
    public void Level_numbers_are_classified_by_their_range()
    {
        using var game = new ServicesRun();
        // Each pair straddles a border: 20000 is still kind 1, 20001 is kind 2, and 40001 is
        // beyond them all.
        int[] levels = [0, 1, 20000, 20001, 30000, 30001, 40000, 40001];

        Assert.Equal([0, 1, 1, 2, 2, 3, 3, 0], levels.Select(DataMgr.Instance.GetLevelType));
    }
}
