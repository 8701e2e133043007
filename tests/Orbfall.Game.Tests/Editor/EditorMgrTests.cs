namespace Orbfall.Game.Tests;

public sealed class EditorMgrTests
{
    private static EditorMgr Editor => EditorMgr.Instance;

    [Fact]
    public void The_map_button_opens_the_last_edited_level_and_painting_places_items()
    {
        using var game = EditorScene.OpenFromMap();
        Assert.True(MatchLogic.Instance.IsEditorMode);
        Assert.Equal((1, 1), (Editor.Level, game.Player.EditorLastLevel));

        game.Paint(EditorToolType.BubblePurple, (0, 0), (1, 0));
        Assert.Equal(ItemType.BubblePurple, Editor.CurGrid!.Cells[0][1].CurItem?.GetItemType());
    }
}
