namespace Orbfall.Game;

/// <summary>
/// The base of every grid element. An item is a main item on one to seven cells, a sub-item riding on a main item, or loose:
/// in the shooter, in flight or falling. This file holds what a kind may answer and react to.
/// </summary>
internal abstract partial class Item : IObjectPoolNode, IUpdate
{
    /// <summary>The kind as which the pool made this object; see <see cref="ItemKindAttribute"/>.</summary>
    public ItemType Kind { private get; set; }

    /// <summary>How many steps the last group search took to reach it. Eliminations ripple outward by it.</summary>
    public int Serial { get; set; }

    public static bool IsBaseBubble(Item? item) => item is not null && IsBaseBubble(item.Kind);

    public static bool IsBaseBubble(ItemType type) => type
        is >= ItemType.BubbleRed and <= ItemType.BubbleCyan
        or >= ItemType.BubbleRandomRed and <= ItemType.BubbleRandomCyan
        or >= ItemType.BubbleHalfRedYellow and <= ItemType.EasterEggCyan
        or >= ItemType.BubbleHalfRedPink and <= ItemType.EasterEggRandom;

    public static bool IsReboundBubble(Item? item) => item is not null && IsReboundBubble(item.Kind);

    public static bool IsReboundBubble(ItemType type) => type is >= ItemType.ReboundHexagon and <= ItemType.ReboundQuadLTRD;

    /// <summary>The links and the locks of both families.</summary>
    public static bool IsChain(ItemType type) =>
        type is ItemType.Chain or ItemType.ChainLock or >= ItemType.ChainNormal and <= ItemType.ChainNormalLDRT;

    public static bool IsHitTrigger(ItemType type) => type
        is ItemType.BubbleBomb or ItemType.HorizonItem or ItemType.IceBubble1 or ItemType.IceBubble2
        or >= ItemType.BubbleDirLeft and <= ItemType.SubMove
        or >= ItemType.BubbleBottle and <= ItemType.PaintBottle
        or >= ItemType.Pocket and <= ItemType.MagicLampClose
        or ItemType.LightingPlus or ItemType.ChainKey or ItemType.RocketPlus or ItemType.LightingColor;

    public static bool EffectedByBesideEliminate(ItemType type) => type == ItemType.BubbleClone;

    public static bool EffectedByBesideDie(ItemType type) => IsBaseBubble(type);

    public ItemType GetItemType() => Kind;

    /// <summary>0 for a main item; for a sub-item the slot, 1 to 4, that it takes on its owner.</summary>
    public virtual int GetLayer() => 0;

    /// <summary>How many layers above its own it is drawn.</summary>
    public virtual int GetShowLayerOffset() => 0;

    public virtual ItemShape GetItemShape() => ItemShape.Cell;

    public virtual MatchColor GetMatchColor() => MatchColor.None;

    public virtual MatchColor GetMatchColorLeft() => MatchColor.None;

    public virtual MatchColor GetMatchColorRight() => MatchColor.None;

    public virtual CollectType GetCollectType() => CollectType.None;

    public virtual int GetScore() => MatchLogic.Instance.BatterTimes * 10;

    public virtual int GetDropScore() => MatchLogic.Instance.BatterTimes * 20;

    /// <summary>Whether it holds its group up, as the top row does.</summary>
    public virtual bool CanAttach() => false;

    /// <summary>Whether shots stop at it.</summary>
    public virtual bool CanTakeSpace() => true;

    /// <summary>Whether, as a sub-item, it lets events through to what lies below.</summary>
    public virtual bool CanFallThrough() => true;

    public virtual bool CanBeReplace() => false;

    /// <summary>Whether its picture turns with a rotating grid.</summary>
    public virtual bool CanRotate() => false;

    /// <summary>Whether its neighbours can hang from it, and it from them.</summary>
    public virtual bool CanLink() => true;

    /// <summary>The item has landed as a shot.</summary>
    public virtual void OnShootOver(Vector2 shootDir)
    {
        SetDefaultOrder(includeSubItems: false);
        CurrentCell?.ActForEachNeighbour(neighbour => neighbour.OnHit(this));
    }

    /// <summary>
    /// A shot has landed beside it. Here and in the next four hooks, true keeps the event from the layers below.
    /// </summary>
    public virtual bool OnHit(Item hitItem) => false;

    public virtual bool OnBesideEliminate(MatchColor color) => false;

    public virtual bool OnBesideDie() => false;

    public virtual bool OnEliminate(MatchColor color) => false;

    public virtual bool OnSpecialAttack() => false;

    public virtual void OnOwnerDie()
    {
    }

    /// <summary>It is about to fall, or its owner is; true calls the fall off.</summary>
    public virtual bool OnDrop() => false;

    /// <summary>Draws the item's state.</summary>
    protected virtual void paint()
    {
    }

    protected virtual string getDieEffectRes() => "";

    /// <summary>One of the accepted cells in view, drawn from the match's first random stream.</summary>
    protected static BubbleCell? getRandomCell(GetCellGroupChecker? checker) =>
        MatchLogic.Instance.CurGrid?.GetRandomCellInView(checker);
}
