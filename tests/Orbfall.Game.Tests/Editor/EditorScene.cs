namespace Orbfall.Game.Tests;

/// <summary>The editor as a maker sees it: opened from the map, worked by pointer and keyboard.</summary>
internal static class EditorScene
{
    public static EditorMgr Editor => EditorMgr.Instance;

    public static UIEditorView EditorView(this TestGame game) => game.View<UIEditorView>(UIID.Editor);

    /// <summary>Opens the map, names the author and taps the editor button.</summary>
    public static TestGame OpenFromMap(int reached = 3, string author = "ann", GameOptions? options = null)
    {
        var game = TestGame.OnMap(reached, (options ?? new GameOptions()) with { Prepare = player => player.AuthorName = author });
        game.Tap(UIID.Main, "main_rect/editor_btn");
        game.FinishLoading();
        game.WaitForOpen(UIID.Editor);
        game.Step(2);
        return game;
    }

    /// <summary>The screen point of a cell's centre.</summary>
    public static Vector2 ScreenOf(this TestGame game, int column, int row) =>
        GameRef.Instance.GameCamera!.WorldToScreen(Editor.CurGrid!.Cells[row][column].GetPos());

    public static void Paint(this TestGame game, EditorToolType tool, params (int Column, int Row)[] cells)
    {
        game.SelectTool(tool);
        foreach (var (column, row) in cells)
            game.TapAt(game.ScreenOf(column, row));
    }

    /// <summary>Scrolls the palette until the tool's button shows, and taps it.</summary>
    public static void SelectTool(this TestGame game, EditorToolType tool)
    {
        var view = game.EditorView();
        var button = view.editor_tool_rect[$"tool_{tool}"];
        var viewport = view.editor_tool_rect.Parent!;
        for (var i = 0; i < 200 && !viewport.WorldBounds.Contains(button.WorldBounds.Center); i++)
        {
            Run.Current.Input.MoveTo(viewport.WorldBounds.Center);
            Run.Current.Input.TurnWheel(button.WorldBounds.Center.Y < viewport.WorldBounds.Center.Y ? -1 : 1);
            game.Step(4);
        }
        game.Tap(button);
    }

    /// <summary>The notices floating up right now, newest last.</summary>
    public static List<string> Notices(this TestGame game) =>
        [.. UIViewRoot.Instance.NoticeRoot.Children.Where(toast => toast.Active).Select(toast => toast["notice_txt"].Get<Text>().Content)];

    /// <summary>Clicks into a field, selects what it holds, types and presses Enter.</summary>
    public static void Type(this TestGame game, TextInput field, string text)
    {
        game.Tap(field.Node);
        Run.Current.Input.Strike(Key.SelectAll);
        if (text.Length == 0)
            Run.Current.Input.Strike(Key.Backspace);
        Run.Current.Input.Type(text);
        game.Step();
        game.Strike(Key.Enter);
    }
}
