namespace Orbfall.Game;

// The four boosters that are fired in place of a bubble. Each defines its range once, so that the cells marked while aiming
// are exactly those that it strikes.

/// <summary>A booster whose picture, "sp", fidgets in the shooter and holds still in flight.</summary>
internal abstract class FidgetingBooster(string template) : Item, IBoosterShot
{
    private Node _spTrans = null!;
    private ClipPlayer? _idleAnim;

    public override void OnCreate()
    {
        _spTrans = CreateItem(template)["sp"];
        _idleAnim = _spTrans.GetComponent<ClipPlayer>();
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowAnim(true);
    }

    public void OnLaunch(BubbleCell? hitCell) => ShowAnim(false);

    public void ShowAnim(bool show)
    {
        _idleAnim?.Enabled = show;
        if (!show)
            _spTrans.LocalPosition = Vector2.Zero;
    }
}

/// <summary>Blasts the two rings of cells around the place where it lands.</summary>
[ItemKind(ItemType.PropBomb)]
internal sealed class PropBombItem() : FidgetingBooster("item_prop_bomb")
{
    private const float _waitBomb = 0.2f;

    /// <summary>Appends the two rings around a cell, then the cell.</summary>
    public static bool GetRange(List<BubbleCell> container, BubbleCell? fromCell)
    {
        if (fromCell is null)
            return false;

        container.AddRange(fromCell.Neighbours);
        for (var i = container.Count - 1; i >= 0; i--)
            container.AddRange([.. container[i].Neighbours.Where(cell => cell != fromCell && !container.Contains(cell))]);
        container.Add(fromCell);
        return true;
    }

    public override void OnShootOver(Vector2 shootDir)
    {
        base.OnShootOver(shootDir);
        onHitCell(shootDir);
        Trigger();
    }

    public override bool OnHit(Item hitItem)
    {
        Trigger();
        return true;
    }

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return false;
    }

    private static IEnumerator<Wait> _coroutineTrigger(BubbleCell centre)
    {
        using var round = HoldRound();
        SoundMgr.Instance.PlaySound("sound_bomb_bubble", -1);
        List<BubbleCell> range = [];
        GetRange(range, centre);
        PlayEffect("effect_bomb", centre);
        PlayEffect("effect_bomb_wave", centre);
        range.ForEach(static cell => cell.OnSpecialAttack());
        MatchLogic.Instance.CheckDrop(true);
        yield return Wait.Seconds(_waitBomb);
    }

    private void Trigger()
    {
        // A bead may have swallowed it as it landed.
        if (CurrentCell is { } cell)
            StartOutliving(_coroutineTrigger(cell));
    }
}

/// <summary>Sweeps the row of the cell that it strikes.</summary>
[ItemKind(ItemType.PropHorizon)]
internal class PropHorizonItem : Item, IBoosterShot
{
    private const float _waitHorizon = 0.4f;

    public BubbleCell? ShootHitCell { get; private set; }

    /// <summary>Appends a cell's whole row.</summary>
    public static bool GetRange(List<BubbleCell> container, BubbleCell? fromCell)
    {
        if (fromCell?.CurGrid is not { } grid)
            return false;

        container.AddRange(grid.Cells[fromCell.Y]);
        return true;
    }

    public override void OnCreate() => CreateItem("item_prop_horizon");

    public void OnLaunch(BubbleCell? hitCell) => ShootHitCell = hitCell;

    public override void OnShootOver(Vector2 shootDir)
    {
        base.OnShootOver(shootDir);
        onHitCell(shootDir);
        StartOutliving(_coroutineTrigger(null, ShootHitCell));
    }

    public override bool OnHit(Item hitItem)
    {
        StartOutliving(_coroutineTrigger(hitItem.Life, null));
        return true;
    }

    public override bool OnSpecialAttack()
    {
        StartOutliving(_coroutineTrigger(null, null));
        return false;
    }

    private IEnumerator<Wait> _coroutineTrigger(ItemLife? hitItem, BubbleCell? triggerCell)
    {
        if ((triggerCell ?? CurrentCell) is not { } centre)
            yield break;

        using var round = HoldRound();
        PlayEffect("effect_horizon", centre);
        SoundMgr.Instance.PlaySound("sound_prop_line", -1);
        OnDie(byDrop: false);
        if (hitItem is { } shot)
        {
            // The frame lets the shot claim its own group first.
            yield return Wait.Frame;
            shot.Unclaimed?.OnDie(byDrop: false);
        }

        // The list is this sweep's own: a pocket in the row may release this very object, to be set off again.
        List<BubbleCell> range = [];
        GetRange(range, centre);
        range.ForEach(static cell => cell.OnSpecialAttack());
        yield return Wait.Seconds(_waitHorizon);
        round.Dispose();
        MatchLogic.Instance.CheckDrop(true);
    }
}

/// <summary>The row booster as a part of a level: it sweeps its own row.</summary>
[ItemKind(ItemType.HorizonItem)]
internal sealed class HorizonItem : PropHorizonItem;

/// <summary>Matches every colour: it eliminates its neighbours together with their groups.</summary>
[ItemKind(ItemType.PropSame)]
internal sealed class PropSameItem : Item
{
    /// <summary>Appends every occupied neighbour of a cell, each followed by the rest of its colour group.</summary>
    public static bool GetRange(List<BubbleCell> container, BubbleCell? fromCell)
    {
        if (fromCell?.CurGrid is not { } grid)
            return false;

        foreach (var neighbour in fromCell.Neighbours)
        {
            if (neighbour.CurItem is not { } item)
                continue;

            Add(neighbour);
            var color = item.GetMatchColor();
            if (color == MatchColor.None)
                continue;

            using var group = grid.GetGroupBSF(item, other => !other.IsCovered() && other.GetMatchColor() == color);
            group.Items.ForEach(member => Add(member.CurrentCell!));
        }

        return true;

        void Add(BubbleCell cell)
        {
            if (!container.Contains(cell))
                container.Add(cell);
        }
    }

    public override void OnCreate() => CreateItem("item_prop_same");

    public override void OnShootOver(Vector2 shootDir)
    {
        base.OnShootOver(shootDir);
        onHitCell(shootDir);
        _eliminateGroup();
        OnDie(byDrop: false);
    }

    public override bool OnHit(Item hitItem)
    {
        _eliminateGroup();
        return true;
    }

    public override bool OnEliminate(MatchColor color)
    {
        OnDie(byDrop: false);
        return true;
    }

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return false;
    }

    private void _eliminateGroup()
    {
        SoundMgr.Instance.PlaySound("sound_prop_same_hit", -1);
        SoundMgr.Instance.PlaySound("sound_prop_same", -1);
        PlayEffect("effect_prop_same", CurrentCell);
        List<BubbleCell> range = [];
        GetRange(range, CurrentCell);
        var group = MatchGroup.Get();
        range.ForEach(cell => group.Put(cell.CurItem));
        EliminateGroup(group, MatchColor.None);
    }
}

/// <summary>Never lands: the shooter flies it straight through everything on the aim line.</summary>
[ItemKind(ItemType.PropRocket)]
internal sealed class PropRocketItem() : FidgetingBooster("item_prop_rocket")
{
    /// <summary>Appends the occupied cells in view that lie along the line through two points.</summary>
    public static bool GetRange(List<BubbleCell> container, Vector2 fromPos, Vector2 endPos)
    {
        if (MatchLogic.Instance.CurGrid is not { } grid)
            return false;

        container.AddRange(grid.CellsInView.Where(cell => cell.CurItem is not null
            && Utils.DisFromPointToLine(fromPos, endPos, cell.GetPos()) <= Const.PropRocketWidth));
        return true;
    }
}
