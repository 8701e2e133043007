/*
 * Here are the attachments that share layer 3 of an item: the web, which ties its owner to the
 * neighbours, and two crawlers that move from item to item. The web compares its six bands with
 * the board on every update and asks for a drop check once none holds. A crawler moves when a
 * round is over: it picks a neighbour, leaves a cover behind, changes owner and only then flies
 * there. Coroutines that the round must wait for keep a HoldRound handle until they end. The
 * spider reuses the lady bug's whole move and replaces only its kinds, numbers and figure.
 */
using static Orbfall.Game.CellDirection;

namespace Orbfall.Game;

/// <summary>A web that spins a band to every neighbour, and holds its whole group up for as long as it has one.</summary>
[ItemKind(ItemType.BigWeb)]
internal sealed class ItemBigWeb : Item
{
    /// <summary>The nodes that carry the bands, counter-clockwise from the left.</summary>
    public static readonly (string Mount, CellDirection Direction)[] Bands =
    [
        ("band_l", Left), ("band_ld", LeftDown), ("band_rd", RightDown),
        ("band_r", Right), ("band_ru", RightUp), ("band_lu", LeftUp),
    ];

    private const float _waitOnOwnerDie = 0.2f;

    /// <summary>
    /// Runs parallel to Bands, index for index. An entry is null where no band could be created,
    /// and the array is empty until OnCreate.
    /// </summary>
    private BandAnim?[] _band_anims = [];

    public override int GetLayer() => 3;

    public override bool CanRotate() => true;

    // Looked up afresh, because a drop check may follow a move of the owner within one frame.
    public override bool CanAttach()
    {
        foreach (var band in Bands)
        {
            if (HasBand(band.Direction))
                return true;
        }

        return false;
    }

    public override void OnCreate()
    {
        var show = CreateItem("item_big_web");
        _band_anims = Array.ConvertAll(Bands, band => GameRef.Create("effect_band", show[band.Mount])?.Get<BandAnim>());
    }

    public override void OnShow()
    {
        base.OnShow();
        StartForLife(_onShowCheck());
        ProcessCtrl.Instance.AddUpdate(this, 1);
    }

    public override void Update()
    {
        if (MatchLogic.Instance.State != MatchState.Start)
            _check(skipAnim: false);
    }

    /// <summary>
    /// The wait must go on after the web itself is gone, so it is started as an outliving
    /// coroutine. It keeps the round from ending for 0.2 seconds.
    /// </summary>
    public override void OnOwnerDie() => StartOutliving(_delayOnOwnerDie());

    private static IEnumerator<Wait> _delayOnOwnerDie()
    {
        using var round = HoldRound();
        yield return Wait.Seconds(_waitOnOwnerDie);
    }

    /// <summary>The neighbours may not have been placed yet.</summary>
    private IEnumerator<Wait> _onShowCheck()
    {
        yield return Wait.Frame;
        _check(skipAnim: true);
    }

    /// <summary>
    /// Each band is shown or hidden to match its neighbour. A web that sits on a cell but has no
    /// band left asks for a drop check, since nothing holds its group up through it.
    /// </summary>
    private void _check(bool skipAnim)
    {
        for (var i = 0; i < Bands.Length; i++)
            _band_anims[i]?.ShowBand(HasBand(Bands[i].Direction), skipAnim);
        if (AnchorCell is not null && !CanAttach())
            MatchLogic.Instance.CheckDrop(true);
    }

    /// <summary>
    /// In the editor every band counts as present. Otherwise the neighbouring cell must exist and
    /// hold an item that is no rebound bubble; a missing anchor cell gives false.
    /// </summary>
    private bool HasBand(CellDirection direction) => MatchLogic.Instance.IsEditorMode
        || AnchorCell?.GetNeighbour(direction)?.CurItem is { } neighbour && !IsReboundBubble(neighbour);
}

/// <summary>It hops to a neighbouring item after every round and leaves a bush behind. It dies with the item under it.</summary>
[ItemKind(ItemType.LadyBug)]
internal class LadyBugItem : Item, IRoundOverNotify
{
    private ClipPlayer? _ladyBugAnim;

    public override int GetLayer() => 3;

    public override void OnCreate() => _ladyBugAnim = CreateItem("item_lady_bug")["effect_lady_bug"].Get<ClipPlayer>();

    public override void OnShow()
    {
        base.OnShow();
        _fly(false);
    }

    /// <summary>
    /// A match kills the crawler just as an attack does, and the false result does not absorb the
    /// event for the owner.
    /// </summary>
    public override bool OnEliminate(MatchColor color) => OnSpecialAttack();

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return false;
    }

    public void OnRoundOver()
    {
        // A crawler above the visible lines stays put. Without an anchor cell the comparison with
        // null is false, so it stays then too.
        if (AnchorCell?.Y >= MatchLogic.Instance.TopLineInViewIndex)
            StartForLife(_moveToNeighbour());
    }

    protected virtual ItemType GetLeftItemType() => ItemType.Grove;

    protected virtual int getMoveSpeed() => 2;

    protected virtual int getControlOffset() => 1;

    /// <summary>The kinds on which it leaves nothing.</summary>
    protected virtual ItemType[] getRefuseLeftItemTypes() => [];

    protected override string getDieEffectRes() => "effect_lady_bug_die";

    private static bool IsTrail(Item? sub) => sub?.GetItemType() is ItemType.Rope or ItemType.Grove;

    /// <summary>
    /// The owner is read after the one-frame wait, as it may have changed by then. Neighbours free
    /// of nets and bushes are preferred, and others are taken only if there are none; with no
    /// candidate at all the crawler stays and leaves nothing. Every early exit also releases the
    /// round.
    /// </summary>
    private IEnumerator<Wait> _moveToNeighbour()
    {
        ZLog.d("LadyBug OnRoundOver");
        using var round = HoldRound();
        yield return Wait.Frame;

        if (OwnerItem is not { CurrentCell: { } from } owner)
            yield break;
        if ((_getNeighbourCell(from, considerSubItem: true) ?? _getNeighbourCell(from, considerSubItem: false)) is not { } to)
            yield break;

        if (!getRefuseLeftItemTypes().Contains(owner.GetItemType()))
            ItemMgr.CreateItem(GetLeftItemType(), from);
        // HasRoom has just required an item there, and no frame passes in between. The new owner
        // is set before the flight, so the rules already see the crawler at its goal while the
        // picture is still on its way.
        to.CurItem!.AddSubItem(this);

        // It may come from a wheel, which has turned it.
        ItemTransform.WorldRotation = 0;
        SoundMgr.Instance.PlaySound("sound_insect_move");
        _fly(true);
        yield return FlyBetween(ItemTransform, from, to, getControlOffset(), getMoveSpeed(), Ease.Linear);

        SetDefaultPos();
        _fly(false);
    }

    private BubbleCell? _getNeighbourCell(BubbleCell curCell, bool considerSubItem)
    {
        var candidates = curCell.Neighbours.Where(HasRoom).ToList();
        return candidates.Count == 0 ? null : candidates[RandomMgr.Range(0, candidates.Count)];

        // The crawler's own layer must be empty on the target, so it cannot join another crawler
        // or a web there. The cover it leaves uses layer 2 and does not compete for that place.
        bool HasRoom(BubbleCell cell) => cell is { IsElliminating: false, CurItem: { } item }
            && item.GetItemShape() == ItemShape.Cell && !IsReboundBubble(item)
            && item.SubItems[GetLayer()] is null && !(considerSubItem && item.SubItems.Any(IsTrail));
    }

    /// <summary>
    /// The player is null for the spider, whose OnCreate does not fetch one, so this call then does
    /// nothing.
    /// </summary>
    private void _fly(bool fly) => _ladyBugAnim?.Play(fly ? "fly" : "idle", loop: true);
}

/// <summary>It scuttles where the lady bug hops, and leaves a net behind.</summary>
[ItemKind(ItemType.Spider)]
internal sealed class SpiderItem : LadyBugItem
{
    private static readonly ItemType[] _refuseLeftItemType = [ItemType.BlackHole, ItemType.BlackHoleClose];

    /// <summary>
    /// The base method is not called, because the spider's figure sways and bobs by itself and has
    /// no clips to switch.
    /// </summary>
    public override void OnCreate() => GameRef.Create("effect_spider", CreateItem("item_spider")["spider_root"]);

    protected override ItemType GetLeftItemType() => ItemType.Rope;

    protected override int getMoveSpeed() => 5;

    protected override int getControlOffset() => 0;

    protected override ItemType[] getRefuseLeftItemTypes() => _refuseLeftItemType;

    protected override string getDieEffectRes() => "effect_spider_die";
}
