using static Orbfall.Game.CellDirection;

namespace Orbfall.Game;

/// <summary>A level piece of gold chain, and the base of every piece and lock. Nothing reaches the item that it binds.</summary>
[ItemKind(ItemType.Chain)]
internal class ChainItem : Item, IChainPiece
{
    /// <summary>The nodes that draw the links, in the order of <see cref="CellDirection"/>.</summary>
    public static readonly string[] LinkNames = ["lt", "rt", "r", "rd", "ld", "l"];

    private readonly Dictionary<CellDirection, bool> link = [];
    private Image[] dir_sps = [];

    protected bool IsGold => ChainKinds.IsGoldType(GetItemType());

    /// <summary>The pieces of both families, without their locks.</summary>
    public static new bool IsChain(ItemType type) => ChainKinds.IsGoldChain(type) || ChainKinds.IsNormalChain(type);

    public virtual int GetDirType() => 0;

    public override int GetLayer() => 4;

    public override bool CanFallThrough() => false;

    public override bool CanRotate() => true;

    public override void OnCreate()
    {
        var links = CreateItem(getResName())["sp"];
        dir_sps = Array.ConvertAll(LinkNames, name => links[name].Get<Image>());
    }

    public override void OnShow()
    {
        base.OnShow();
        for (var direction = LeftUp; direction <= Left; direction++)
            ShowLink(direction, false);
    }

    public override bool OnHit(Item hitItem) => true;

    public override bool OnBesideEliminate(MatchColor color) => true;

    public override bool OnEliminate(MatchColor color) => true;

    public override bool OnSpecialAttack() => true;

    public override bool OnDrop()
    {
        OnDie(byDrop: false);
        return false;
    }

    public void ShowLink(CellDirection dir, bool show)
    {
        link[dir] = show;
        var sprite = (shortLink(dir), show) switch
        {
            (true, true) => getShortSprite(),
            (true, false) => getNoneSprite(),
            (false, true) => getLongSprite(),
            _ => "",
        };
        dir_sps[dir - LeftUp].Sprite = sprite == "" ? null : ResRef.LoadSprite(sprite);
    }

    public bool IsLinking(CellDirection dir) => link[dir];

    public IEnumerator<Wait> DelayEliminate(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        SoundMgr.Instance.PlaySound("sound_chain");
        OnDie(byDrop: false);
    }

    /// <summary>Whether the piece itself runs this way, so that half a link meets its neighbour's half.</summary>
    protected virtual bool shortLink(CellDirection dir) => GetDirType() switch
    {
        -1 => dir is LeftUp or RightDown,
        1 => dir is RightUp or LeftDown,
        _ => dir is Right or Left,
    };

    protected virtual string getResName() => "item_chain";

    protected string getLongSprite() => IsGold ? "item_chain_long" : "item_chain_normal_long";

    protected string getShortSprite() => IsGold ? "item_chain_short" : "item_chain_normal_short";

    protected virtual string getNoneSprite() => IsGold ? "item_chain_none" : "item_chain_normal_none";

    protected override string getDieEffectRes() => IsGold ? "effect_chain_gold_die" : "effect_chain_die";
}

[ItemKind(ItemType.ChainLTRD)]
internal sealed class ChainLTRD : ChainItem
{
    public override int GetDirType() => -1;

    protected override string getResName() => "item_chain_ltrd";
}

[ItemKind(ItemType.ChainLDRT)]
internal sealed class ChainLDRT : ChainItem
{
    public override int GetDirType() => 1;

    protected override string getResName() => "item_chain_ldrt";
}

[ItemKind(ItemType.ChainNormal)]
internal class ChainNormalItem : ChainItem
{
    protected override string getResName() => "item_chain_normal";
}

[ItemKind(ItemType.ChainNormalLTRD)]
internal sealed class ChainNormalLTRDItem : ChainNormalItem
{
    public override int GetDirType() => -1;

    protected override string getResName() => "item_chain_normal_ltrd";
}

[ItemKind(ItemType.ChainNormalLDRT)]
internal sealed class ChainNormalLDRTItem : ChainNormalItem
{
    public override int GetDirType() => 1;

    protected override string getResName() => "item_chain_normal_ldrt";
}

/// <summary>The gold lock, which only a key opens. Opening a lock breaks all that is linked to it, ring by ring.</summary>
[ItemKind(ItemType.ChainLock)]
internal class ChainLockItem : ChainItem
{
    private const float SecondsPerRing = 0.1f;

    public void Unlock()
    {
        if (AnchorCell is not null)
            StartOutliving(_coroutineUnLock());
    }

    protected override bool shortLink(CellDirection dir) => true;

    protected override string getResName() => "item_lock";

    protected override string getNoneSprite() => "";

    private IEnumerator<Wait> _coroutineUnLock()
    {
        using var round = HoldRound();
        var pieces = _bsfGetChains(IsGold);
        var lives = pieces.ConvertAll(static piece => piece.Life);
        SoundMgr.Instance.PlaySound("sound_unlock");
        PlayEffect("effect_unlock", AnchorCell);
        foreach (var piece in pieces)
            piece.StartForLife(piece.DelayEliminate(piece.Serial * SecondsPerRing));
        yield return Wait.Until(() => lives.TrueForAll(static life => life.IsOver));
    }

    /// <summary>The lock and the pieces of its family that its links lead to, each with its ring as its serial.</summary>
    private List<ChainItem> _bsfGetChains(bool gold)
    {
        Serial = 0;
        List<ChainItem> found = [this];
        for (var i = 0; i < found.Count; i++)
        {
            for (var direction = LeftUp; direction <= Left; direction++)
            {
                if (!found[i].IsLinking(direction) || PieceOn(found[i].AnchorCell?.GetNeighbour(direction)) is not { } piece)
                    continue;

                piece.Serial = found[i].Serial + 1;
                found.Add(piece);
            }
        }

        return found;

        ChainItem? PieceOn(BubbleCell? cell) => cell?.CurItem?.SubItems[GetLayer()] is ChainItem piece
            && IsChain(piece.GetItemType()) && ChainKinds.IsGoldType(piece.GetItemType()) == gold && !found.Contains(piece)
            ? piece : null;
    }
}

/// <summary>The plain lock shields nothing, and opens when the item under it is struck or dies.</summary>
[ItemKind(ItemType.ChainLockNormal)]
internal sealed class ChainLockNormalItem : ChainLockItem
{
    public override bool CanFallThrough() => true;

    public override bool OnHit(Item hitItem) => false;

    public override bool OnBesideEliminate(MatchColor color) => false;

    public override bool OnEliminate(MatchColor color) => OnSpecialAttack();

    public override bool OnSpecialAttack()
    {
        Unlock();
        return false;
    }

    public override void OnOwnerDie() => Unlock();

    protected override string getResName() => "item_lock_normal";
}

/// <summary>Touched, attacked or cut loose, a key flies to the lowest gold lock and opens it.</summary>
[ItemKind(ItemType.ChainKey)]
internal sealed class ChainKeyItem : TriggerItem
{
    public override void OnCreate() => CreateItem("item_chain_key");

    public override bool OnDrop()
    {
        Trigger(null);
        return true;
    }

    protected override void Trigger(Item? hitItem)
    {
        if (CurrentCell is { } cell)
            StartOutliving(_coroutineTrigger(Life, cell, hitItem?.Life));
    }

    protected override string getDieEffectRes() => "effect_pure_bubble";

    /// <summary>A lock on a marked cell is another key's.</summary>
    private static Item? FindGoldLock() => Enumerable.Reverse(Grid.Cells).SelectMany(static row => row)
        .Where(static cell => !cell.IsElliminating)
        .SelectMany(static cell => cell.CurItem?.SubItemsFromTop ?? [])
        .FirstOrDefault(static sub => sub.GetItemType() == ItemType.ChainLock);

    private static IEnumerator<Wait> _coroutineTrigger(ItemLife key, BubbleCell keyCell, ItemLife? shot)
    {
        using var round = HoldRound();
        if (shot is not null)
        {
            yield return Wait.Frame;
            shot.Value.Unclaimed?.OnDie(byDrop: false);
        }

        // An attack in the frame of the shot has sent the key on its way already.
        if (key.IsOver)
            yield break;

        key.Item?.OnDie(byDrop: false);
        if (FindGoldLock() is not { AnchorCell: { } lockCell, Life: var goldLock })
            yield break;

        yield return Wait.For(coroutineHitCell(Effect.Play("effect_chain_key", keyCell), lockCell, headFor: false));
        (goldLock.Item as ChainLockItem)?.Unlock();
    }
}
