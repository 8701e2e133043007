/*
 * Checks the editor at its limits: a win beyond the player's progress, numbers out of range, the
 * largest board and chains cut by a resize. The tests open the editor from the map, type into its
 * fields or paint cells, and then read the state held by EditorMgr. Refused input has to leave
 * that state as it was. LevelRules.FirstBroken gives null for a sound grid and otherwise the rule
 * that is broken.
 */
namespace Orbfall.Game.Tests;

public sealed class EditorFaultTests
{
    private static EditorMgr Editor => EditorMgr.Instance;

    [Fact]
    public void Winning_a_try_beyond_the_players_level_records_nothing()
    {
        using var game = EditorScene.OpenFromMap(reached: 3);
        game.AddLevel(10, "R R R R", shooter: "R R R");
        game.Type(game.EditorView().level_input, "10");
        game.Tap(game.EditorView().try_btn);
        game.SkipOpening();
        // CanShoot ends the loop if the bubbles run out, so a failed try stops at the wait for the
        // victory window instead of looping for ever.
        while (game.CanShoot && !MatchLogic.Instance.HasWin)
            game.ShootAtBestMatch();
        game.WaitForOpen(UIID.Victory, timeout: 60);

        // The player had reached level 3, so winning level 10 neither moves the progress nor
        // leaves stars.
        Assert.Equal((3, 0), (game.Player.GetCurLevel(), game.Player.GetLevelStar(10)));
    }

    /// <summary>
    /// The last number is the smallest int. Its magnitude does not fit in an int, which matters for
    /// the score, a field that drops the sign.
    /// </summary>
    [Theory]
    [InlineData("width_input", "100000")]
    [InlineData("height_input", "100000")]
    [InlineData("moves_input", "-2147483648")]
    [InlineData("score_input", "-2147483648")]
    public void Numbers_out_of_range_are_refused_with_a_notice(string field, string text)
    {
        using var game = EditorScene.OpenFromMap();
        // The values are taken before typing, so the check covers all four and not just the field
        // in use.
        var (w, h, moves, score) = (Editor.CurGrid!.W, Editor.CurGrid.H, Editor.Moves, Editor.MaxScore);
        var input = game.EditorView().Node.Subtree().Single(node => node.Name == field).Get<TextInput>();

        game.Type(input, text);

        Assert.Equal((w, h, moves, score), (Editor.CurGrid!.W, Editor.CurGrid.H, Editor.Moves, Editor.MaxScore));
        Assert.Contains(LanguageMgr.Instance.GetText(UIEditorView.NumberRefused), game.Notices());
    }

    [Fact]
    public void The_largest_board_the_editor_makes_is_one_that_the_game_loads()
    {
        using var game = EditorScene.OpenFromMap();
        var view = game.EditorView();
        game.Type(view.level_input, "500");
        var (w, h) = (Editor.CurGrid!.W, Editor.CurGrid.H);
        // One past each limit is refused and the size stays; the limits themselves are then
        // accepted below.
        game.Type(view.width_input, $"{ResRef.MaxBoardWidth + 1}");
        game.Type(view.height_input, $"{ResRef.MaxBoardHeight + 1}");
        Assert.Equal((w, h), (Editor.CurGrid.W, Editor.CurGrid.H));

        game.Type(view.width_input, $"{ResRef.MaxBoardWidth}");
        game.Type(view.height_input, $"{ResRef.MaxBoardHeight}");
        game.Tap(view.save_btn);

        // Reading the level back through ResRef shows that the saved file passes the loader at
        // full size.
        var saved = ResRef.LoadLevelData(Editor.Level)!.Grid;
        Assert.Equal((ResRef.MaxBoardWidth, ResRef.MaxBoardHeight), (saved.W, saved.H));
    }

    [Fact]
    public void After_a_resize_the_chain_check_follows_the_cells_as_they_now_stand()
    {
        using var game = EditorScene.OpenFromMap();
        game.Type(game.EditorView().level_input, "500");
        game.Paint(EditorToolType.BubbleRed, (4, 0), (5, 0), (6, 0));
        game.Paint(EditorToolType.ChainNormal, (4, 0), (5, 0));
        game.Paint(EditorToolType.ChainLockNormal, (6, 0));
        Assert.Null(LevelRules.FirstBroken(Editor.CurGrid!));

        // Cutting two columns at the left moves every cell; the group still reaches its lock.
        Editor.PreferRight = false;
        // The width goes from 11 to 9, so the chains move from columns 4 and 5 to 2 and 3, and the
        // lock from 6 to 4.
        game.Type(game.EditorView().width_input, "9");
        game.Paint(EditorToolType.Delete, (0, 1));
        Assert.Null(LevelRules.FirstBroken(Editor.CurGrid!));

        (Editor.PreferLeft, Editor.PreferRight) = (false, true);
        // Going from 9 to 4 columns now cuts five at the right. Columns 0 to 3 remain, so both
        // chains stay while the lock in column 4 is lost.
        game.Type(game.EditorView().width_input, "4");

        Assert.Equal(LevelRules.ChainWithoutLock, LevelRules.FirstBroken(Editor.CurGrid!));
    }
}
