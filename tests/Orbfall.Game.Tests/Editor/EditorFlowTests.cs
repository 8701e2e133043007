/*
 * Takes one new level from the map's editor button through painting, a refused save, a mended
 * save, a try and a win, and back to the map. The steps form a single chain: each needs the scene,
 * grid or file left by the one before, so their order cannot change. Notices, the saved level and
 * the player's progress are checked on the way.
 */
namespace Orbfall.Game.Tests;

/// <summary>A maker's whole road through the editor, by pointer and keyboard alone.</summary>
public sealed class EditorFlowTests
{
    private static EditorMgr Editor => EditorMgr.Instance;

    [Fact]
    public void A_new_level_is_painted_refused_mended_saved_tried_won_and_found_on_the_map()
    {
        using var game = TestGame.OnMap(1, new GameOptions
        {
            Prepare = player =>
            {
                // With all existing levels won, the new one is next in line, so winning it can
                // move the player forward.
                player.WinLevel(DataMgr.Instance.GetLevelBaseCount(), 3);
                player.AuthorName = "ann";
            },
        });
        var newLevel = DataMgr.Instance.GetLevelBaseCount() + 1;
        game.Tap(UIID.Main, "main_rect/editor_btn");
        game.FinishLoading();
        game.WaitForOpen(UIID.Editor);
        var view = game.EditorView();

        game.Type(view.level_input, "500");
        // Typing 500 opens the number just past the last level, not level 500, with a default grid
        // of 11 by 11.
        Assert.Equal((newLevel, 11, 11), (Editor.Level, Editor.CurGrid!.W, Editor.CurGrid.H));
        game.Type(view.height_input, "6");
        game.Type(view.moves_input, "25");
        game.Paint(EditorToolType.BubbleRed, [.. Enumerable.Range(0, 11).Select(x => (x, 0))]);
        // Odd rows are one cell shorter, so row 1 has ten cells where row 0 has eleven.
        game.Paint(EditorToolType.BubbleYellow, [.. Enumerable.Range(0, 10).Select(x => (x, 1))]);
        game.Paint(EditorToolType.Grove, (2, 1), (6, 1));
        // The lock has no key on the board, which is what makes the first save fail.
        game.Paint(EditorToolType.ChainLock, (8, 1));

        game.Tap(view.config_btn);
        var weights = view.config_content_rect.Children[0].Get<UIEditorConfigItem>();
        game.Type(weights.Bubbles[0].num_input, "5");
        game.Type(weights.Bubbles[1].num_input, "5");
        // A weight of zero takes the colour out of the set: the saved list below holds only red
        // and yellow.
        game.Type(weights.Bubbles[2].num_input, "0");
        game.Tap(view.config_close_btn);

        game.Tap(view.save_btn);
        Assert.Contains(LevelRules.TooFewKeys, game.Notices());
        // A refused save must not leave a file behind.
        Assert.False(game.Files.Exists($"{ResRef.LevelFolder}{newLevel}.json"));

        // DeleteSub takes the lock off and leaves the yellow bubble beneath it.
        game.Paint(EditorToolType.DeleteSub, (8, 1));
        game.Tap(view.save_btn);
        Assert.Contains(EditorMgr.SavedToast, game.Notices());
        var saved = ResRef.LoadLevelData(newLevel)!;
        // The name is made of the level padded to four digits, a version and the author, so level
        // 12 would give 0012_v01_ann.
        Assert.Equal(($"{newLevel:D4}_v01_ann", 25, 6), (saved.Name, saved.Move, saved.Grid.H));
        Assert.Equal([(ItemType.BubbleRed, 5), (ItemType.BubbleYellow, 5)], saved.Config[0].Weights.Select(weight => (weight.T, weight.W)));
        // Saved cells lie in one flat list. Row 0 fills the first 11 places, so 11 + 2 is column 2
        // of row 1, where a grove covers a yellow bubble.
        Assert.Equal([ItemType.BubbleYellow, ItemType.Grove], saved.Grid.Cells[11 + 2].I);

        game.Tap(view.try_btn);
        game.SkipOpening();
        Assert.False(MatchLogic.Instance.IsEditorMode);
        while (game.CanShoot && !MatchLogic.Instance.HasWin)
            game.ShootAtBestMatch();
        game.WaitForOpen(UIID.Victory, timeout: 120);
        game.Tap(UIID.Victory, "main_rect/close_btn");
        game.FinishLoading();
        game.SkipChain();

        Assert.Equal(newLevel + 1, game.Player.GetCurLevel());
        Assert.True(game.NodeOf(newLevel).Node.Active);
    }
}
