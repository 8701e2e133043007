/*
 * Holds the bubbles whose colour or presence depends on what happens around them. A chameleon is
 * told of each shooter item and repaints itself, a clone replaces itself when a coloured group
 * bursts beside it, and a pure bubble is picked out by the path of a shot. The first keeps its
 * object and changes a field, while the second gives way to a new item.
 */
namespace Orbfall.Game;

/// <summary>A bubble that always wears the colour of the next shot.</summary>
[ItemKind(ItemType.Chameleon)]
internal class ChameleonItem : BubbleItem, IShootItemChangeNotify
{
    /// <summary>
    /// The colour worn now. The item type gives only the first one, so matching and the burst
    /// effect must read this field.
    /// </summary>
    private MatchColor color;
    private Node _effect = null!;
    /// <summary>
    /// Numbers the changes, so that an older wait can tell that a newer one has taken over.
    /// </summary>
    private int _changes;

    public override MatchColor GetMatchColor() => color;

    /// <summary>
    /// Comes from the item type alone, whatever colour is worn at the moment.
    /// </summary>
    public MatchColor GetDefaultColor() => MatchColors.InFamily(GetItemType(), ItemType.ChameleonRed);

    public override void OnCreate()
    {
        var show = CreateItem("item_chameleon");
        (sp, _effect) = (show["sp"].Get<Image>(), show["effect"]);
        // Made once under the effect node, so a change only has to switch that node.
        GameRef.Create("effect_chameleon_change", _effect);
    }

    public override void OnShow()
    {
        // Must be set before the base call, which paints the bubble from this field.
        color = GetDefaultColor();
        _effect.Active = false;
        base.OnShow();
    }

    public void OnShootItemChange(Item shootItem)
    {
        // An equal colour stops here, so neither sound nor effect plays without a visible change.
        if (shootItem.GetMatchColor() == color)
            return;

        SoundMgr.Instance.PlaySound("sound_change_color", -1);
        StartForLife(_showEffect());
        color = shootItem.GetMatchColor();
        paint();
    }

    /// <summary>
    /// A shot without colour leaves None here, which takes the blank picture.
    /// </summary>
    protected override void paint() =>
        sp.Sprite = ResRef.LoadSprite(color == MatchColor.None ? "item_bubble_none" : $"item_bubble_{color.Word}");

    /// <summary>A second change within the second starts the effect afresh, and has the last word.</summary>
    private IEnumerator<Wait> _showEffect()
    {
        // With changes at 0 s and 0.4 s, the first wait ends at 1 s holding 1 while the count is
        // 2, and leaves the effect on. The second ends at 1.4 s and turns it off.
        var change = ++_changes;
        _effect.Active = false;
        _effect.Active = true;
        yield return Wait.Seconds(1);
        if (change == _changes)
            _effect.Active = false;
    }
}

/// <summary>
/// These differ only in item type, from which GetDefaultColor takes the starting colour.
/// </summary>
[ItemKind(ItemType.ChameleonRed)] internal sealed class ChameleonRedItem : ChameleonItem;
[ItemKind(ItemType.ChameleonYellow)] internal sealed class ChameleonYellowItem : ChameleonItem;
[ItemKind(ItemType.ChameleonBlue)] internal sealed class ChameleonBlueItem : ChameleonItem;
[ItemKind(ItemType.ChameleonGreen)] internal sealed class ChameleonGreenItem : ChameleonItem;
[ItemKind(ItemType.ChameleonPurple)] internal sealed class ChameleonPurpleItem : ChameleonItem;
[ItemKind(ItemType.ChameleonPink)] internal sealed class ChameleonPinkItem : ChameleonItem;
[ItemKind(ItemType.ChameleonCyan)] internal sealed class ChameleonCyanItem : ChameleonItem;

/// <summary>A blank that turns into a plain bubble of the first group to burst beside it. Only then does it count.</summary>
[ItemKind(ItemType.BubbleClone)]
internal sealed class BubbleCloneItem : Item
{
    public override CollectType GetCollectType() => CollectType.Bubble;

    public override bool CanBeReplace() => true;

    public override void OnCreate() => CreateItem("item_bubble_clone");

    public override bool OnBesideEliminate(MatchColor color)
    {
        // The cell is held in a local because the effect plays there after this item has been
        // replaced.
        if (CurrentCell is not { } cell || !color.IsPlayable)
            return false;

        Replace(Utils.MatchColor2ItemType(color), force: false);
        SoundMgr.Instance.PlaySound("sound_change_color", -1);
        PlayEffect("effect_bubble_clone", cell);
        return true;
    }

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return false;
    }
}

/// <summary>A soap bubble: it holds its neighbours up, but a shot flies through it and pops it on the way.</summary>
[ItemKind(ItemType.PureBubble)]
internal sealed class PureBubbleItem : Item
{
    /// <summary>
    /// The greatest distance from a cell's position to the path at which the bubble still counts as
    /// touched, the limit included.
    /// </summary>
    private const float Reach = 0.58875f;

    /// <summary>Appends the pure bubbles that a shot brushes along its path.</summary>
    public static bool GetRange(List<BubbleCell> container, List<Vector2> path)
    {
        if (MatchLogic.Instance.CurGrid is not { } grid)
            return false;

        // Pairs each point with the next: three points give two legs, and a single point gives
        // none, so nothing is appended.
        var legs = path.Zip(path.Skip(1));
        // Cells already in the container are left out. Distance is taken to the segment, not the
        // endless line, so bubbles beyond a bounce or the path's end stay out. ToList finishes the
        // query, which reads the container, before the container grows.
        container.AddRange(grid.CellsFromRow(0).Except(container).Where(cell => cell.CurItem is PureBubbleItem
            && legs.Any(leg => Utils.DisFromPointToLineSegment(leg.First, leg.Second, cell.GetPos()) <= Reach)).ToList());
        return true;
    }

    public override bool CanTakeSpace() => false;

    public override void OnCreate() => CreateItem("item_pure_bubble");

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return false;
    }

    protected override string getDieEffectRes() => "effect_pure_bubble";

    protected override void Die(bool byDrop)
    {
        // A bubble that dies by falling makes no pop sound here.
        if (!byDrop)
            SoundMgr.Instance.PlaySound("sound_bubble_eliminate", 0.05f);
        base.Die(byDrop);
    }
}
