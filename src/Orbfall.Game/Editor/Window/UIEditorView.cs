/*
 * Shows the state of EditorMgr in the editor window and writes the user's edits back to it. OnInit
 * builds the selectors and attaches the handlers; after that a typed number goes through OnNumber,
 * which parses it, applies it to the editor and redraws the field from the stored value. Buttons
 * work the same way, changing the editor first and then refreshing. The editor holds the level's
 * data, while the view keeps little more than its lists of tool buttons, pocket inputs and rows.
 * Refresh redraws the whole window and runs when the controller hears that the editor was entered.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orbfall.Game;

/// <summary>Shows the level being edited and turns every edit of a field into a change of the editor.</summary>
internal sealed partial class UIEditorView : UiEditorViewBase
{
    public const string BadAuthorName = "作者名字不合法";
    public const string NumberRefused = "editor_number_refused";

    /// <summary>
    /// The two heights that _fold switches between; its limit of 450 has to stay between them.
    /// </summary>
    private const float FoldedHeight = 400;
    private const float UnfoldedHeight = 600;

    /// <summary>
    /// Filled once by _bindPalette; SelectTool goes through it to move the highlight.
    /// </summary>
    private readonly List<UIEditorToolItem> _tools = [];
    /// <summary>
    /// Input i belongs to entry i of Editor.PocketConfig, in the order of the slots in the window.
    /// </summary>
    private readonly List<TextInput> _pocket_inputs = [];

    private static EditorMgr Editor => EditorMgr.Instance;

    /// <summary>
    /// Must run once, before the window is opened or refreshed: SelectTool and _refreshPocketConfig
    /// work on lists filled here, and a second run would add the entries and handlers again.
    /// </summary>
    public override void OnInit()
    {
        _buildGoalSelector();
        _buildCountrySelector();
        _bindPalette();
        _bindFields();
        _bindButtons();
        _bindPanels();
    }

    public override void OnOpen()
    {
        SelectTool(EditorToolType.Delete);
        // The name panel shows while no author name is stored; _confirmAuthor stores one and hides
        // it.
        auther_name_rect.Active = string.IsNullOrEmpty(PlayerDataMgr.Instance.AuthorName);
    }

    public void Refresh()
    {
        RefreshGoal();
        _refreshScore();
        _refreshWidth();
        _refreshHeight();
        _refreshMoves();
        _refreshGuide();
        _refreshLevel();
        _refreshBgToggle();
        _refreshDifficulty();
        RefreshConfigs();
        RefreshSeeds();
        _refreshPocketConfig();
        _refreshSubToggle();
        RefreshName();
    }

    /// <summary>
    /// The one place that sets the tool from this view, so that the editor's tool and the
    /// highlighted button stay the same.
    /// </summary>
    public void SelectTool(EditorToolType tool)
    {
        Editor.Tool = tool;
        foreach (var item in _tools)
            item.ShowSelected(item.Tool == tool);
    }

    public void RefreshGoal()
    {
        target_img.Sprite = ResRef.LoadSpriteByCollectType(Editor.Collect);
        // Counts the goal's items in the current grid, or shows 0 while there is no grid.
        target_cnt_txt.Content = (Editor.CurGrid?.GetCollectCount(Editor.Collect) ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshName() => name_txt.Content = Editor.Name;

    /// <summary>A whole number as typed; null, with a notice for a number too large to have a magnitude, otherwise.</summary>
    internal static int? ParseInteger(string text)
    {
        // Surrounding spaces and a leading sign are accepted. Text such as 1.5, 1,000 or
        // 3000000000 gives null without a notice.
        if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return null;
        // Math.Abs throws for -2147483648, since 2147483648 doesn't fit in an int. Refusing it
        // here lets the handlers take the magnitude of whatever they are given.
        if (value != int.MinValue)
            return value;
        UIViewRoot.Instance.AddNotice(NumberRefused, true);
        return null;
    }

    /// <summary>
    /// The magnitude of a typed number, or the fallback for text that is none. False, with a notice, for the one number
    /// whose magnitude doesn't fit: the edit is then refused.
    /// </summary>
    internal static bool TryMagnitude(string text, int fallback, out int magnitude)
    {
        // Set before parsing, so that the fallback is what the caller gets from both early
        // returns.
        magnitude = fallback;
        if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return true;
        if (value == int.MinValue)
        {
            UIViewRoot.Instance.AddNotice(NumberRefused, true);
            return false;
        }
        magnitude = Math.Abs(value);
        return true;
    }

    private static string _show(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void _refreshScore() => score_input.Text = _show(Editor.MaxScore);

    private void _refreshMoves() => moves_input.Text = _show(Editor.Moves);

    private void _refreshGuide() => guide_input.Text = _show(Editor.Guide);

    private void _refreshLevel() => level_input.Text = _show(Editor.Level);

    private void _refreshWidth()
    {
        (width_left_go.Active, width_right_go.Active) = (Editor.PreferLeft, Editor.PreferRight);
        width_input.Text = _show(Editor.CurGrid?.W ?? 0);
    }

    private void _refreshHeight()
    {
        (height_up_go.Active, height_down_go.Active) = (Editor.PreferUp, Editor.PreferDown);
        height_input.Text = _show(Editor.CurGrid?.H ?? 0);
    }

    /// <summary>
    /// The two nodes are opposites: while the background is shown, bg_hide_go is the active one.
    /// </summary>
    private void _refreshBgToggle() => (bg_show_go.Active, bg_hide_go.Active) = (!Editor.ShowBg, Editor.ShowBg);

    private void _refreshSubToggle() => (show_sub_go.Active, hide_sub_go.Active) = (!Editor.ShowSub, Editor.ShowSub);

    private void _refreshDifficulty()
    {
        difficult_normal_go.Active = Editor.Difficulty == GameDifficulty.Normal;
        difficult_hard_go.Active = Editor.Difficulty == GameDifficulty.Hard;
        difficult_very_hard_go.Active = Editor.Difficulty == GameDifficulty.VeryHard;
    }

    private void _refreshPocketConfig()
    {
        // A config shorter than the inputs would be indexed past its end below. A longer one is
        // accepted, and its extra entries aren't shown.
        if (Editor.PocketConfig.Count < _pocket_inputs.Count)
        {
            ZLog.e("UIEditorView._refreshPocketConfig failed, invalid pocket config");
            return;
        }
        foreach (var (i, input) in _pocket_inputs.Index())
            input.Text = _show(Editor.PocketConfig[i]);
    }

    private void _buildGoalSelector()
    {
        // Leaves out None and the values from 1001 to 2000, both ends included.
        var goals = Enum.GetValues<CollectType>().Where(goal => goal != CollectType.None && (int)goal is < 1001 or > 2000).ToArray();
        // This copy serves to measure an entry; the loop makes a new node for each goal.
        var template = EditorTemplate.GoalEntry();
        var h = template.Size.Y;
        target_selector_rect.SizeDelta = new Vector2(template.Size.X, h * goals.Length);
        foreach (var (n, goal) in goals.Index())
        {
            // Entries hang from the top edge, placed by their middles: with h = 40 the offsets are
            // -20, -60, -100.
            var entry = target_selector_rect.Attach(EditorTemplate.GoalEntry());
            (entry.AnchorMin, entry.AnchorMax, entry.AnchoredPosition) = (Anchor.Top, Anchor.Top, new Vector2(0, -h * (n + 0.5f)));
            entry["show"].Get<Image>().Sprite = ResRef.LoadSpriteByCollectType(goal);
            OnSilentClick(entry, () =>
            {
                Editor.Collect = goal;
                RefreshGoal();
                target_selector_rect.Active = false;
            });
        }
        OnSilentClick(target_img, () => target_selector_rect.Active = !target_selector_rect.Active);
    }

    private void _bindPalette()
    {
        var scroll = tool_scroll_sr;
        foreach (var button in editor_tool_rect.Children)
        {
            var item = button.Get<UIEditorToolItem>();
            _tools.Add(item);
            var listener = ZEventListener.Get(button)!;
            listener.OnClick = () => SelectTool(item.Tool);
            (listener.OnStartDrag, listener.OnDraging, listener.OnStopDrag) = (scroll.OnBeginDrag, scroll.OnDrag, scroll.OnEndDrag);
        }
        // Division rounded up, so that a partly filled row counts: 13 tools at 6 per row would
        // give (13 + 5) / 6 = 3 rows.
        var rows = (_tools.Count + EditorTemplate.ToolsPerRow - 1) / EditorTemplate.ToolsPerRow;
        // There is one gap fewer than there are rows; Math.Max keeps the gaps from going negative
        // when there are no tools.
        editor_tool_rect.SizeDelta = editor_tool_rect.SizeDelta with
        {
            Y = rows * EditorTemplate.ToolSize + Math.Max(0, rows - 1) * EditorTemplate.ToolGap,
        };
    }

    private void _bindFields()
    {
        OnNumber(score_input, value => Editor.MaxScore = Math.Abs(value), _refreshScore);
        // No refresh is passed because _changeLevel redraws the level field itself.
        OnNumber(level_input, _changeLevel, null);
        OnNumber(width_input, value => _resize(value, ResRef.MaxBoardWidth, Editor.OnNewWidth), _refreshWidth);
        // The goal's count is read from the grid, so it is redrawn along with the height.
        OnNumber(height_input, value => _resize(value, ResRef.MaxBoardHeight, Editor.OnNewHeight), () =>
        {
            _refreshHeight();
            RefreshGoal();
        });
        // Moves and guide keep the sign that was typed, while score and pocket weights are stored
        // as magnitudes.
        OnNumber(moves_input, value => Editor.Moves = value, _refreshMoves);
        OnNumber(guide_input, value => Editor.Guide = value, _refreshGuide);
        foreach (var (i, slot) in pocket_configs_rect.Children.Index())
        {
            var input = slot["bg/weight"].Get<TextInput>();
            _pocket_inputs.Add(input);
            OnNumber(input, value =>
            {
                // The config may be shorter than the row of slots; an edit beyond its end is
                // dropped.
                if (i < Editor.PocketConfig.Count)
                    Editor.PocketConfig[i] = Math.Abs(value);
            }, _refreshPocketConfig);
        }
    }

    /// <summary>An edit that isn't a whole number changes nothing, and the field keeps what was typed.</summary>
    private static void OnNumber(TextInput input, Action<int> apply, Action? refresh) => input.Committed += text =>
    {
        if (ParseInteger(text) is not { } value)
            return;
        // Applied before the refresh, so the field ends up showing what was stored: -5 typed as
        // the score becomes 5.
        apply(value);
        refresh?.Invoke();
    };

    /// <summary>A board grows no larger than the game loads, so that every level made here can be played.</summary>
    private static void _resize(int value, int limit, Action<int> resize)
    {
        // The sign is dropped and 0 becomes 1, so -7 asks for a size of 7. After a refusal the
        // caller's refresh puts the current size back in the field.
        var size = Math.Max(1, Math.Abs(value));
        if (size > limit)
        {
            UIViewRoot.Instance.AddNotice(NumberRefused, true);
            return;
        }
        resize(size);
    }

    private void _changeLevel(int n)
    {
        // Levels start at 1, so stepping back from level 1 gives 0 and stays at 1.
        var level = Math.Max(1, Math.Abs(n));
        // A level of the map type can be at most one past the base count, which leaves room for a
        // single new level: with a count of 20, asking for 35 opens 21. Other levels aren't
        // capped.
        if (level <= DataMgr.LastMapLevel && DataMgr.Instance.GetLevelType(level) == DataMgr.MapLevelType)
            level = Math.Min(level, DataMgr.Instance.GetLevelBaseCount() + 1);
        Editor.EnterLevel(level);
        _refreshLevel();
    }

    private void _bindButtons()
    {
        OnSilentClick(level_pre_btn, () => _changeLevel(Editor.Level - 1));
        OnSilentClick(level_next_btn, () => _changeLevel(Editor.Level + 1));
        OnSilentClick(width_left_btn, () => Toggle(() => Editor.PreferLeft = !Editor.PreferLeft, _refreshWidth));
        OnSilentClick(width_right_btn, () => Toggle(() => Editor.PreferRight = !Editor.PreferRight, _refreshWidth));
        OnSilentClick(height_up_btn, () => Toggle(() => Editor.PreferUp = !Editor.PreferUp, _refreshHeight));
        OnSilentClick(height_down_btn, () => Toggle(() => Editor.PreferDown = !Editor.PreferDown, _refreshHeight));
        OnSilentClick(clear_btn, Editor.ClearGrid);
        OnSilentClick(save_btn, () => Editor.Save());
        OnSilentClick(try_btn, () => Editor.Try(false, 0));
        OnSilentClick(bg_show_btn, () => Toggle(Editor.ChangeShowBg, _refreshBgToggle));
        OnSilentClick(show_sub_btn, () => Toggle(Editor.ChangeShowSub, _refreshSubToggle));
        // Steps to the next difficulty and wraps from the last to the first. This relies on the
        // enum's values running from 0 without gaps.
        OnSilentClick(difficult_btn, () => Toggle(
            () => Editor.Difficulty = (GameDifficulty)(((int)Editor.Difficulty + 1) % Enum.GetValues<GameDifficulty>().Length),
            _refreshDifficulty));
        OnSilentClick(fold_btn, _fold);
        OnSilentClick(config_btn, () => config_rect.Active = true);
        OnSilentClick(config_close_btn, () => config_rect.Active = false);
        OnSilentClick(seed_config_btn, () => seed_rect.Active = true);
        OnSilentClick(seed_close_btn, () => seed_rect.Active = false);
        OnSilentClick(pocket_config_btn, () => pocket_config_rect.Active = true);
        OnSilentClick(pocket_config_close_btn, () => pocket_config_rect.Active = false);
        OnSilentClick(close_btn, () => MatchLogic.Instance.ExitMatch(false));
        OnSilentClick(author_comfirm_btn, _confirmAuthor);
        author_comfirm_btn["label"].Get<Text>().Content = LanguageMgr.Instance.GetText("editor_ok");
    }

    /// <summary>
    /// The change must come first, because the refresh reads the editor's new state.
    /// </summary>
    private static void Toggle(Action change, Action refresh)
    {
        change();
        refresh();
    }

    private void _fold()
    {
        // Folded or not is read from the panel's present height, not from a flag: 400 is below the
        // limit and grows to 600, and 600 goes back to 400.
        var unfold = bottom_rect.Size.Y < 450;
        var height = unfold ? UnfoldedHeight : FoldedHeight;
        (bottom_rect.SizeDelta, bottom_rect.AnchoredPosition) = (new Vector2(0, height), new Vector2(0, height));
        // A negative vertical scale turns the arrow upside down while the panel is unfolded.
        fold_dir_img.Scale = new Vector2(1, unfold ? -1 : 1);
    }

    private void _confirmAuthor()
    {
        var name = author_input.Text.Trim();
        // A name needs at least one letter and may hold nothing but a to z in either case, so a
        // digit or an inner space refuses it. The panel then stays open and nothing is stored.
        if (name.Length == 0 || NotALetter().IsMatch(name))
        {
            ZLog.e(BadAuthorName);
            return;
        }
        // Stored in lower case, so names that differ only in case count as one.
        PlayerDataMgr.Instance.AuthorName = name.ToLowerInvariant();
        auther_name_rect.Active = false;
    }

    /// <summary>
    /// Unanchored, so a single unsuitable character anywhere in the name is enough for a match.
    /// </summary>
    [GeneratedRegex("[^a-zA-Z]")]
    private static partial Regex NotALetter();
}
