/*
 * Checks how the editor window turns typed text and taps into EditorMgr's state and what it then
 * shows. The field initializer opens the editor for each test, since xUnit makes a new instance
 * every time, and Dispose ends that game. View is looked up on each use, so it still gives the
 * open window after a test has closed and reopened it. The tests compare two sides: the value held
 * by Editor and the text or marks on screen.
 */
namespace Orbfall.Game.Tests;

public sealed class EditorWindowTests : IDisposable
{
    private readonly TestGame _game = EditorScene.OpenFromMap();

    private static EditorMgr Editor => EditorMgr.Instance;

    private UIEditorView View => _game.EditorView();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The -1 in the data means the level after the last, whose number is known only at run time.
    /// Zero opens level 1, and a minus sign is dropped.
    /// </summary>
    [Theory]
    [InlineData("0", 1)]
    [InlineData("-5", 5)]
    [InlineData("500", -1)]
    [InlineData("25000", 25000)]
    public void The_level_field_opens_the_level_it_names_or_the_one_past_the_last(string text, int level)
    {
        _game.Type(View.level_input, text);
        Assert.Equal(level > 0 ? level : DataMgr.Instance.GetLevelBaseCount() + 1, Editor.Level);
        Assert.Equal($"{Editor.Level}", View.level_input.Text);
    }

    [Fact]
    public void Fields_keep_their_sign_or_magnitude_and_text_that_is_no_number_changes_nothing()
    {
        // Moves keep their sign, while score and width take the magnitude.
        _game.Type(View.moves_input, "-60");
        _game.Type(View.score_input, "-4200");
        _game.Type(View.width_input, "-3");
        Assert.Equal((-60, 4200, 3), (Editor.Moves, Editor.MaxScore, Editor.CurGrid!.W));

        // Blank text leaves the stored -60 alone, and the field stays blank instead of showing the
        // old number again.
        _game.Type(View.moves_input, "");
        Assert.Equal((-60, ""), (Editor.Moves, View.moves_input.Text));
        // Zero is raised to 1, so the grid keeps at least one column.
        _game.Type(View.width_input, "0");
        Assert.Equal(1, Editor.CurGrid.W);
    }

    [Fact]
    public void Buttons_cycle_the_difficulty_fold_the_bar_and_toggle_the_sides()
    {
        var shown = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            _game.Tap(View.difficult_btn);
            // Single also checks that exactly one mark is lit after each tap. The fourth tap shows
            // that the cycle starts again.
            shown.Add(new[] { View.difficult_normal_go, View.difficult_hard_go, View.difficult_very_hard_go }.Single(mark => mark.Active).Name);
        }
        Assert.Equal(["difficult_hard_go", "difficult_very_hard_go", "difficult_normal_go", "difficult_hard_go"], shown);

        _game.Tap(View.fold_btn);
        Assert.Equal((600, -1), (View.bottom_rect.Size.Y, View.fold_dir_img.Scale.Y));
        _game.Tap(View.fold_btn);
        Assert.Equal(400, View.bottom_rect.Size.Y);

        _game.Tap(View.width_left_btn);
        Assert.Equal((false, false), (Editor.PreferLeft, View.width_left_go.Active));
    }

    [Fact]
    public void The_palette_holds_every_tool_in_rows_of_eight_and_shows_the_chosen_one()
    {
        // Adding 7 before dividing rounds up: 17 tools need 3 rows. The height then has one gap
        // fewer than rows, so 3 rows give 3 * 80 + 2 * 7.5 = 255.
        var rows = (EditorTemplate.PaletteTools.Length + 7) / 8;
        Assert.Equal(rows * 80 + (rows - 1) * 7.5f, View.editor_tool_rect.Size.Y);
        _game.SelectTool(EditorToolType.ReboundDiamond30);
        Assert.Equal(EditorToolType.ReboundDiamond30, Editor.Tool);
        Assert.Single(View.editor_tool_rect.Children, button => button["select"].Active);
    }

    /// <summary>
    /// Outer spaces are trimmed and capitals lowered; a digit, an inner space or blank text is
    /// refused and the prompt stays open.
    /// </summary>
    [Theory]
    [InlineData("  Abc ", "abc")]
    [InlineData("abc1", "")]
    [InlineData("a b", "")]
    [InlineData("", "")]
    public void The_author_prompt_takes_letters_only(string typed, string saved)
    {
        // The editor was opened with an author set, so the name is cleared and the window opened
        // again to bring up the prompt.
        _game.Player.AuthorName = "";
        UIMgr.Instance.Close(UIID.Editor);
        _game.Open(UIID.Editor);
        Assert.True(View.auther_name_rect.Active);
        // The error has to be announced before the tap that causes it.
        if (saved.Length == 0)
            _game.ExpectError(UIEditorView.BadAuthorName);

        _game.Type(View.author_input, typed);
        _game.Tap(View.author_comfirm_btn);

        Assert.Equal((saved, saved.Length == 0), (_game.Player.AuthorName, View.auther_name_rect.Active));
    }

    [Fact]
    public void Weight_rows_read_serials_and_weights_as_magnitudes_and_a_blank_serial_as_one()
    {
        _game.Tap(View.config_btn);
        _game.Tap(View.config_add_btn);
        var row = View.config_content_rect.Children[^1].Get<UIEditorConfigItem>();
        Assert.Equal(1, Editor.ShootConfig[^1].Serial);

        _game.Type(row.serial_input, "");
        Assert.Equal(1, Editor.ShootConfig[^1].Serial);
        _game.Type(row.serial_input, "-4");
        // The sign is dropped and 5 is stored. The smallest int has no positive counterpart, so it
        // is refused and the field goes back to 5.
        _game.Type(row.Bubbles[3].num_input, "-5");
        _game.Type(row.Bubbles[3].num_input, "-2147483648");
        Assert.Equal((4, 5, "5"), (Editor.ShootConfig[^1].Serial, Editor.ShootConfig[^1].Weights[ItemType.BubbleGreen], row.Bubbles[3].num_input.Text));
        Assert.Contains(LanguageMgr.Instance.GetText(UIEditorView.NumberRefused), _game.Notices());

        _game.Tap(row.delete_btn);
        Assert.False(row.Node.Active);
        var first = View.config_content_rect.Children[0].Get<UIEditorConfigItem>();
        // The first row shows the default serial and has no delete button, so one set of weights
        // remains.
        Assert.Equal((UIEditorConfigItem.DefaultSerial, false), (first.serial_input.Text, first.delete_btn.Active));
    }

    [Fact]
    public void Seeds_sort_by_bracket_and_move_only_within_it()
    {
        // This is the editor's own list, not a copy: the additions reach the window, and its
        // sorting and moves show up here.
        var seeds = Editor.SeedConfig["cn"];
        seeds.AddRange([new(3, 30), new(0, 7), new(3, 31)]);
        _game.Tap(View.seed_config_btn);
        // The refresh sorts by Times, so the seed with 0 comes first, while 30 and 31, both with
        // 3, keep their order.
        ZEventSystem.Dispatch(EventConst.OnEditorRefreshSeeds);
        Assert.Equal([7, 30, 31], seeds.Select(seed => seed.Seed));

        var rows = View.seed_content_rect.Children.Select(row => row.Get<EditorSeedItem>()).ToList();
        // The row above belongs to another bracket, so moving up does nothing; the row below
        // shares the 3, so moving down swaps 30 and 31.
        _game.Tap(rows[1].up_btn);
        Assert.Equal([7, 30, 31], seeds.Select(seed => seed.Seed));
        _game.Tap(rows[1].down_btn);
        Assert.Equal([7, 31, 30], seeds.Select(seed => seed.Seed));

        _game.Tap(View.seed_add_btn);
        // The added seed (0, 0) lands at the head of the zero bracket, ahead of 7.
        Assert.Equal([(0, 0), (0, 7), (3, 31), (3, 30)], seeds.Select(seed => (seed.Times, seed.Seed)));
        Assert.True(Editor.Save());
        var level = SdkInterface.GetRandomSeedData()!.GetOrAdd("cn").Find(Editor.Level)!;
        // Saving gathers the seeds by Times and keeps the order within each bracket, so the swap
        // made above is stored as 31, 30.
        Assert.Equal([(0, new[] { 0, 7 }), (3, new[] { 31, 30 })], level.data.Select(bracket => (bracket.times, bracket.seeds)));
    }
}
