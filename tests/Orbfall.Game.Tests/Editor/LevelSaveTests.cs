/*
 * Drives the level editor inside a running game and checks what saving, trying and entering levels
 * does to the level files, the editor's name and version, and the notices shown. Most tests call
 * OpenEditor first, then act on the shared EditorMgr instance and read the outcome back through
 * ResRef or the game's file store. The game starts in a field initializer, and since xUnit makes a
 * new instance of the class for each test, no test sees the files or edits of another. Dispose
 * ends that game.
 */
namespace Orbfall.Game.Tests;

public sealed class LevelSaveTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(new GameOptions { Prepare = player => player.AuthorName = "ann" });

    /// <summary>
    /// Raised by _countSave, which hears nothing until a test registers it for OnEditorSave.
    /// </summary>
    private int _saves;

    private static EditorMgr Editor => EditorMgr.Instance;

    private void _countSave(object?[] args) => _saves++;

    public void Dispose() => _game.Dispose();

    private void OpenEditor(int level)
    {
        // The last level has to be set before the scene loads, because the editor picks the level
        // to open from it.
        _game.Player.EditorLastLevel = level;
        _game.LoadScene(SceneType.Game, true);
        _game.Step();
    }

    [Fact]
    public void Every_shipped_level_survives_open_save_and_load()
    {
        OpenEditor(1);
        for (var level = 1; level <= DataMgr.Instance.GetLevelBaseCount(); level++)
        {
            // The built-in record is read with fromExternal false; the same call without it, after
            // the save, prefers the file that the editor wrote.
            var shipped = ResRef.LoadLevelData(level, fromExternal: false)!;
            Editor.EnterLevel(level);
            Assert.True(Editor.Save(), $"level {level}");
            var saved = ResRef.LoadLevelData(level)!;
            // The name must be checked before Comparable runs, which blanks it. Level 12 gives the
            // start "0012_v".
            Assert.StartsWith($"{level:D4}_v", saved.Name);
            Assert.Equal(Comparable(shipped), Comparable(saved));

            // The second round compares raw text: opening a saved level and saving it again must
            // reproduce the file exactly, with no allowance for order or defaults.
            var text = ResRef.LoadLevelDataStr(level);
            Editor.EnterLevel(level);
            Assert.True(Editor.Save());
            Assert.Equal(text, ResRef.LoadLevelDataStr(level));
        }
    }

    /// <summary>The record without what a save may change: the name, a defaulted pocket list, and the order of sub-items.</summary>
    private static string Comparable(LevelData level)
    {
        // This changes the record passed in, so a caller can't use its name or order afterwards.
        level.Name = "";
        if (level.PocketConfig.Length == 0)
            level.PocketConfig = [1, 1, 1, 1, 1, 1, 1];
        // The first sub-item keeps its place and only the rest are sorted: 5, 9, 3 becomes 5, 3,
        // 9.
        foreach (var cell in level.Grid.Cells)
            cell.I = [.. cell.I.Take(1), .. cell.I.Skip(1).Order()];
        return LevelJson.Write(level);
    }

    [Fact]
    public void A_second_save_without_a_change_keeps_name_and_version_but_rewrites_index_and_seeds()
    {
        OpenEditor(2);
        Assert.True(Editor.Save());
        var (name, file) = (Editor.Name, ResRef.LoadLevelDataStr(2));
        Assert.Equal(2, Editor.Version);
        // With both files gone, finding them again at the end proves that the second save wrote
        // them.
        _game.Files.Delete($"{ResRef.LevelFolder}baseinfo.txt");
        _game.Files.Delete($"{ResRef.LevelFolder}seed.json");

        // Registered after the first save, so the expected count of 1 belongs to the second one
        // alone.
        ZEventSystem.Regist(EventConst.OnEditorSave, this, _countSave);
        Assert.True(Editor.Save());
        Assert.Equal((name, file, 1), (Editor.Name, ResRef.LoadLevelDataStr(2), _saves));
        Assert.True(_game.Files.Exists($"{ResRef.LevelFolder}baseinfo.txt"));
        Assert.True(_game.Files.Exists($"{ResRef.LevelFolder}seed.json"));
    }

    [Fact]
    public void A_failed_write_shows_a_notice_keeps_name_and_version_and_starts_no_try()
    {
        OpenEditor(3);
        var (name, version) = (Editor.Name, Editor.Version);
        // The edit gives Try something to save, and the read-only files then make that write fail.
        Editor.Moves += 1;
        _game.Files.IsReadOnly = true;

        Editor.Try(false, 0);

        Assert.Equal((name, version, true), (Editor.Name, Editor.Version, MatchLogic.Instance.IsEditorMode));
        Assert.Contains(LanguageMgr.Instance.GetText("editor_write_failed"), _game.Notices());
        Assert.True(_game.IsOpen(UIID.Editor));
        // The edit survives the failure, and the next save raises the version by one only, so the
        // failed attempt used up no number.
        _game.Files.IsReadOnly = false;
        Assert.True(Editor.Save());
        Assert.Equal(version + 1, Editor.Version);
    }

    [Fact]
    public void A_damaged_level_is_refused_and_the_open_one_stays_and_the_index_is_kept()
    {
        OpenEditor(4);
        _game.Files.WriteText($"{ResRef.LevelFolder}5.json", "not a level");

        Editor.EnterLevel(5);
        Assert.Equal(4, Editor.Level);
        Assert.Contains(LanguageMgr.Instance.GetText("editor_unreadable_level"), _game.Notices());

        // While the damaged file of level 5 lies there, saving level 4 fails too: it writes no
        // level file, and the index still equals the built-in one.
        Assert.False(Editor.Save());
        Assert.False(_game.Files.Exists($"{ResRef.LevelFolder}4.json"));
        Assert.Equal(ResRef.LoadLevelBaseData(fromExternal: false), ResRef.LoadLevelBaseData());
    }

    [Fact]
    public void Entering_the_editor_on_a_damaged_last_level_opens_the_first_readable_one()
    {
        // Level 1 can't be read, so the search ends at level 2, whose board is 11 wide.
        _game.Files.WriteText($"{ResRef.LevelFolder}1.json", "7A7A");
        OpenEditor(1);
        Assert.Equal((2, 11), (Editor.Level, Editor.CurGrid!.W));
        Assert.NotEmpty(Editor.CurGrid.Cells);
    }

    /// <summary>
    /// The name needs three parts and digits after the v: "v03" gives 3, while "vx3" or a missing
    /// third part gives 0.
    /// </summary>
    [Theory]
    [InlineData("0012_v03_ann", 3)]
    [InlineData("0012_vx3_ann", 0)]
    [InlineData("0012_v03", 0)]
    [InlineData("", 0)]
    public void The_version_is_read_from_the_middle_of_the_name(string name, int version)
    {
        _game.Files.WriteText($"{ResRef.LevelFolder}9.json", LevelJson.Write(new LevelData { Name = name, Grid = new GridData { W = 3, H = 2 } }));
        OpenEditor(9);
        Assert.Equal(version, Editor.Version);
    }

    [Fact]
    public void A_kind_twice_in_a_weight_set_has_its_weights_summed()
    {
        var set = new EditorShootWeightConfig();
        // Red comes twice, with 2 and 3, and keeps its first place with the sum 5.
        set.Init(new ShootWeightConfig { Serial = 4, Weights = [new() { T = ItemType.BubbleRed, W = 2 }, new() { T = ItemType.BubbleBlue, W = 1 }, new() { T = ItemType.BubbleRed, W = 3 }] });
        Assert.Equal([(ItemType.BubbleRed, 5), (ItemType.BubbleBlue, 1)], set.Weights.Select(weight => (weight.Key, weight.Value)));
    }
}
