namespace Orbfall.Game;

/// <summary>A goal piece that a shot collects by touching it, at the price of the shot. It never falls: it is collected in place.</summary>
internal abstract class TreasureItem : Item
{
    public override bool OnHit(Item hitItem)
    {
        StartOutliving(_coroutineOnHit(Life, hitItem.Life));
        return true;
    }

    public override bool OnSpecialAttack()
    {
        OnDie(byDrop: false);
        return true;
    }

    public override bool OnDrop()
    {
        OnDie(byDrop: false);
        return true;
    }

    /// <summary>The frame's wait lets the shot's own match go first; a shot that completed a group is left to it.</summary>
    private static IEnumerator<Wait> _coroutineOnHit(ItemLife treasure, ItemLife shot)
    {
        using var round = HoldRound();
        yield return Wait.Frame;
        shot.Unclaimed?.OnDie(byDrop: false);
        treasure.Item?.OnDie(byDrop: false);
    }
}

[ItemKind(ItemType.Diamond)]
internal class DiamondItem : TreasureItem
{
    public override CollectType GetCollectType() => CollectType.Diamond;

    public override void OnCreate() => CreateItem("item_diamond");

    protected virtual string getDieSound() => "sound_item_diamond";

    protected override string getDieEffectRes() => "effect_diamond_hit";

    protected override void Die(bool byDrop)
    {
        if (!byDrop)
            SoundMgr.Instance.PlaySound(getDieSound(), 0.1f);
        Collect(CurrentCell, 1);
        base.Die(byDrop);
    }
}

/// <summary>The power cell that lightning levels ask for.</summary>
[ItemKind(ItemType.CollectLighting)]
internal sealed class CollectLightingItem : DiamondItem
{
    public override CollectType GetCollectType() => CollectType.CollectLighting;

    public override void OnCreate() => CreateItem("item_collect_lighting");

    protected override string getDieSound() => "sound_gem";

    protected override string getDieEffectRes() => "effect_pure_bubble";
}

/// <summary>The prize of a gold level, whose counter runs upward from zero.</summary>
[ItemKind(ItemType.Gold)]
internal sealed class GoldItem : TreasureItem
{
    public override CollectType GetCollectType() => CollectType.Gold;

    public override void OnCreate() => CreateItem("item_gold");

    public override bool OnDrop()
    {
        OnDie(byDrop: true);
        return true;
    }

    protected override void Die(bool byDrop)
    {
        SoundMgr.Instance.PlaySound("sound_coin_start", 0.01f);
        Collect(CurrentCell, -1);
        base.Die(byDrop);
    }
}
