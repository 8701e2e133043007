/*
 * Runs the repeated pieces of the editor's window: palette buttons, weight rows with their colour
 * boxes, and seed rows. A row is bound to its config by Init and writes edits straight into that
 * object, then redraws from it, so the boxes show what is stored. Colour boxes hold no weight of
 * their own and report to the row that owns them. Changes that concern the whole list, such as a
 * deletion or a new order, are announced as events. Child nodes are found by name, so the names
 * must match those in EditorTemplate.
 */
using System.Globalization;

namespace Orbfall.Game;

/// <summary>A button of the palette: the tool it chooses, and the ring that shows while that tool is chosen.</summary>
internal sealed class UIEditorToolItem : Component
{
    /// <summary>
    /// Found in OnCreate or by the first ShowSelected, whichever comes first, so a button can be
    /// marked before it is created.
    /// </summary>
    private Node? _selectState;

    public EditorToolType Tool { get; init; }

    public void ShowSelected(bool selected) => (_selectState ??= Node["select"]).Active = selected;

    protected override void OnCreate() => _selectState = Node["select"];
}

/// <summary>A row of the weight panel: one colour-weight set of the shooter.</summary>
internal sealed class UIEditorConfigItem : Component
{
    public const string DefaultSerial = "默认";

    private EditorShootWeightConfig? _config;

    public TextInput serial_input => field ??= Node["serial_input"].Get<TextInput>();
    public Node delete_btn => field ??= Node["delete_btn"];
    public Text delete_txt => field ??= Node["delete_btn/delete_txt"].Get<Text>();
    /// <summary>
    /// Collected once, from the direct children that carry the component; a box added after the
    /// first read would be missed.
    /// </summary>
    public List<UIConfigBubbleItem> Bubbles => field ??= [.. Node.Children.Select(child => child.GetComponent<UIConfigBubbleItem>()).OfType<UIConfigBubbleItem>()];

    public void Init(EditorShootWeightConfig config)
    {
        _config = config;
        Refresh();
    }

    public void Refresh()
    {
        if (_config is not { } config)
            return;
        // A serial of 0 or less marks the default set. Its serial box is locked and its delete
        // button hidden, so it can be neither renumbered nor removed from here.
        var isDefault = config.Serial <= 0;
        serial_input.Enabled = !isDefault;
        serial_input.Text = isDefault ? DefaultSerial : config.Serial.ToString(CultureInfo.InvariantCulture);
        delete_btn.Active = !isDefault;
        foreach (var bubble in Bubbles)
            bubble.SetNum(config.Weights.GetValueOrDefault(bubble.Type));
    }

    /// <summary>
    /// Called by a colour box once its text has parsed. The redraw replaces the typed text with the
    /// stored number.
    /// </summary>
    public void OnBubbleWeightChange(ItemType type, int weight)
    {
        _config?.Weights[type] = weight;
        Refresh();
    }

    protected override void OnCreate()
    {
        delete_txt.Content = "Del";
        foreach (var bubble in Bubbles)
            bubble.Owner = this;
        // Refresh runs for refused text too, which puts the stored serial back in the box.
        serial_input.Committed += text =>
        {
            if (UIEditorView.TryMagnitude(text, 1, out var serial))
                _config?.Serial = serial;
            Refresh();
        };
        // The row doesn't remove its own set; it hands the set to whoever listens for the event.
        // The default set is turned away here as well as by the hidden button.
        ZEventListener.Get(delete_btn)!.OnClick = () =>
        {
            if (_config is { Serial: > 0 } config)
                ZEventSystem.Dispatch(EventConst.OnEditorDeleteConfig, config);
        };
    }
}

/// <summary>One colour of a weight row: its bubble and its weight.</summary>
internal sealed class UIConfigBubbleItem : Component
{
    public Image bubble_img => field ??= Node["bubble_img"].Get<Image>();
    public TextInput num_input => field ??= Node["num_input"].Get<TextInput>();
    /// <summary>
    /// Set by the row's OnCreate. Until then a committed weight is dropped, because the calls below
    /// go through a null check.
    /// </summary>
    public UIEditorConfigItem? Owner { get; set; }
    public ItemType Type { get; init; }

    public void SetNum(int weight) => num_input.Text = weight.ToString(CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        bubble_img.Sprite = ResRef.LoadSpriteByItemType(Type);
        num_input.Committed += text =>
        {
            if (UIEditorView.TryMagnitude(text, 0, out var weight))
                Owner?.OnBubbleWeightChange(Type, weight);
            else
                Owner?.Refresh();
        };
    }
}

/// <summary>A row of the seed panel: one seed of the level for the country shown.</summary>
internal sealed class EditorSeedItem : Component
{
    private EditorSeedConfig? _config;

    public TextInput times_input => field ??= Node["times_input"].Get<TextInput>();
    public TextInput seed_inputs => field ??= Node["seed_inputs"].Get<TextInput>();
    public Node up_btn => field ??= Node["up_btn"];
    public Node down_btn => field ??= Node["down_btn"];
    public Node play_btn => field ??= Node["play_btn"];
    public Node delete_btn => field ??= Node["delete_btn"];
    public Text try_txt => field ??= Node["play_btn/try_txt"].Get<Text>();
    public Text del_txt => field ??= Node["delete_btn/del_txt"].Get<Text>();

    /// <summary>
    /// Looked up afresh on each use, because CurCountry can change while rows exist; null when the
    /// country has no list.
    /// </summary>
    private static List<EditorSeedConfig>? Seeds =>
        EditorMgr.Instance.SeedConfig.GetValueOrDefault(EditorMgr.Instance.CurCountry);

    public void Init(EditorSeedConfig config)
    {
        _config = config;
        _show();
    }

    protected override void OnCreate()
    {
        (try_txt.Content, del_txt.Content) = ("Try", "Del");
        // Times decides which neighbours a seed may swap with, so the panel is told to refresh. A
        // new seed number, handled below, changes this row alone.
        times_input.Committed += text =>
        {
            if (UIEditorView.TryMagnitude(text, 0, out var times))
                _config?.Times = times;
            _show();
            ZEventSystem.Dispatch(EventConst.OnEditorRefreshSeeds);
        };
        seed_inputs.Committed += text =>
        {
            if (UIEditorView.TryMagnitude(text, 0, out var seed))
                _config?.Seed = seed;
            _show();
        };
        // -1 swaps with the seed before it in the list, 1 with the one after.
        ZEventListener.Get(up_btn)!.OnClick = () => _swap(-1);
        ZEventListener.Get(down_btn)!.OnClick = () => _swap(1);
        ZEventListener.Get(play_btn)!.OnClick = () => EditorMgr.Instance.Try(true, _config?.Seed ?? 0);
        ZEventListener.Get(delete_btn)!.OnClick = () =>
        {
            if (_config is not null && Seeds?.Remove(_config) == true)
                ZEventSystem.Dispatch(EventConst.OnEditorRefreshSeeds);
        };
    }

    private void _show()
    {
        if (_config is null)
            return;
        times_input.Text = _config.Times.ToString(CultureInfo.InvariantCulture);
        seed_inputs.Text = _config.Seed.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Moves the seed past its neighbour, but only within its bracket, where the order is the order of trying.</summary>
    private void _swap(int way)
    {
        if (_config is null || Seeds is not { } seeds || seeds.IndexOf(_config) is var index && index < 0)
            return;
        // With Times of 0, 0, 1, the second seed can move up past the first but not down, since
        // the third belongs to another bracket. The ends of the list stop a move in the same way.
        var other = index + way;
        if (other < 0 || other >= seeds.Count || seeds[other].Times != _config.Times)
            return;
        (seeds[index], seeds[other]) = (seeds[other], seeds[index]);
        ZEventSystem.Dispatch(EventConst.OnEditorRefreshSeeds);
    }
}
