/*
 * Bags that open when triggered, remove an unmatched shot and put a new item in their own cell.
 * Trigger starts one coroutine per opening, which picks the contents and creates them after the
 * bag has died. A plain pocket draws by the level's weights; the subclasses fix an index into
 * supportItems instead and supply the picture shown in editor mode. The order of supportItems
 * therefore binds both the level data and the subclasses.
 */
namespace Orbfall.Game;

/// <summary>A bag that swallows the shot and leaves a trigger item in its place, drawn with the level's pocket weights.</summary>
[ItemKind(ItemType.Pocket)]
internal class PocketItem : TriggerItem
{
    /// <summary>
    /// BubbleDirLeft in supportItems stands for this whole set; the direction is drawn when the bag
    /// opens.
    /// </summary>
    private static readonly ItemType[] rocketItems =
    [
        ItemType.BubbleDirLeft, ItemType.BubbleDirLeftUp, ItemType.BubbleDirLeftDown,
        ItemType.BubbleDirRight, ItemType.BubbleDirRightUp, ItemType.BubbleDirRightDown,
    ];

    private Image _flagSp = null!;
    /// <summary>
    /// Set by the first trigger and cleared in OnShow, so a second trigger during the opening can't
    /// release a second item.
    /// </summary>
    private bool _isOpening;

    /// <summary>What pockets release, in the order of a level's weights.</summary>
    public static IReadOnlyList<ItemType> supportItems { get; } =
    [
        ItemType.BubbleBomb, ItemType.HorizonItem, ItemType.MagicBottle, ItemType.PaintBottle,
        ItemType.LightingPlus, ItemType.RocketPlus, ItemType.BubbleDirLeft,
    ];

    /// <summary>
    /// The scale is read once, at creation, so an override of getFlagScale must not depend on
    /// anything set in OnShow.
    /// </summary>
    public override void OnCreate() => _flagSp = CreateItem("item_pocket")["flag"].Scaled(getFlagScale()).GetOrAdd<Image>();

    public override void OnShow()
    {
        base.OnShow();
        _isOpening = false;
        _flagSp.Sprite = MatchLogic.Instance.IsEditorMode ? getFlagSp() : null;
    }

    /// <summary>The entry of <see cref="supportItems"/> that a fixed pocket holds.</summary>
    protected virtual int getItemIndex() => -1;

    /// <summary>The picture by which the editor shows what is inside.</summary>
    protected virtual Sprite? getFlagSp() => null;

    protected virtual float getFlagScale() => 0.5f;

    protected override void Trigger(Item? hitItem)
    {
        // The cell is kept for the coroutine, which still needs it after the pocket has died.
        if (_isOpening || CurrentCell is not { } cell)
            return;

        _isOpening = true;
        StartForLife(_coroutineTrigger(cell, hitItem?.Life));
    }

    /// <summary>
    /// Draws an index in proportion to its weight, or gives -1 if the weights are empty or sum to
    /// zero or less.
    /// </summary>
    private static int DrawIndex(int[] weights)
    {
        if (weights.Sum() <= 0)
            return -1;

        var draw = RandomMgr.Range(0, weights.Sum());
        // Takes weights off the draw until it falls below zero. With weights [2, 0, 3] the draw is
        // 0 to 4: a draw of 2 goes to 0, stays 0, then reaches -3 and gives index 2. Index 1 can't
        // come up, because a zero weight never takes the draw below zero.
        return Array.FindIndex(weights, weight => (draw -= weight) < 0);
    }

    private IEnumerator<Wait> _coroutineTrigger(BubbleCell cell, ItemLife? hitItem)
    {
        SoundMgr.Instance.PlaySound("sound_pocket_item", -1);
        using var round = HoldRound();
        PlayEffect("effect_pocket_open", cell);
        // A pocket set off without a shot skips the wait and opens at once.
        if (hitItem is { } shot)
        {
            // The frame lets the shot claim its own group first.
            yield return Wait.Frame;
            shot.Unclaimed?.OnDie(byDrop: false);
        }

        // The pocket leaves before its contents enter the same cell. No wait may follow this call,
        // as the coroutine is bound to the pocket's life.
        OnDie(byDrop: false);
        var kind = _getTriggerItemType();
        ItemMgr.CreateItem(kind == ItemType.BubbleDirLeft ? rocketItems[RandomMgr.Range(0, rocketItems.Length)] : kind, cell);
    }

    private ItemType _getTriggerItemType()
    {
        // A fixed index wins over the weights. Without level data or weights DrawIndex gives -1,
        // and a list longer than supportItems can give an index past its end; in both cases the
        // next line draws evenly from all the entries.
        var index = getItemIndex() >= 0 ? getItemIndex() : DrawIndex(MatchLogic.Instance.CurLevelData?.PocketConfig ?? []);
        return supportItems[index >= 0 && index < supportItems.Count ? index : RandomMgr.Range(0, supportItems.Count)];
    }
}

[ItemKind(ItemType.PocketBomb)]
internal sealed class PocketBomb : PocketItem
{
    /// <summary>
    /// Position of BubbleBomb in supportItems; reordering that list would change what this pocket
    /// holds.
    /// </summary>
    protected override int getItemIndex() => 0;

    protected override Sprite? getFlagSp() => ResRef.LoadSprite("item_bubble_bomb");
}

[ItemKind(ItemType.PocketHorizon)]
internal sealed class PocketHorizon : PocketItem
{
    protected override int getItemIndex() => 1;

    protected override Sprite? getFlagSp() => ResRef.LoadSprite("item_prop_horizon");
}

[ItemKind(ItemType.PocketMagicBottle)]
internal sealed class PocketMagicBottle : PocketItem
{
    protected override int getItemIndex() => 2;

    protected override Sprite? getFlagSp() => ResRef.LoadSprite("item_magic_bottle");
}

[ItemKind(ItemType.PocketPaintBottle)]
internal sealed class PocketPaintBottle : PocketItem
{
    protected override int getItemIndex() => 3;

    protected override Sprite? getFlagSp() => ResRef.LoadSprite("item_paint_bottle");
}

[ItemKind(ItemType.PocketLightingPlus)]
internal sealed class PocketLightingPlus : PocketItem
{
    protected override int getItemIndex() => 4;

    protected override Sprite? getFlagSp() => ResRef.LoadSprite("item_lighting");

    protected override float getFlagScale() => 0.8f;
}

[ItemKind(ItemType.PocketRocketPlus)]
internal sealed class PocketRocketPlus : PocketItem
{
    protected override int getItemIndex() => 5;

    protected override Sprite? getFlagSp() => ResRef.LoadSprite("item_rocket_plus");
}

[ItemKind(ItemType.PocketDir)]
internal sealed class PocketDir : PocketItem
{
    /// <summary>
    /// Position of BubbleDirLeft, so this pocket releases any of the six directions, not just the
    /// left one.
    /// </summary>
    protected override int getItemIndex() => 6;

    protected override Sprite? getFlagSp() => ResRef.LoadSprite("item_bubble_dir_arrow");
}
