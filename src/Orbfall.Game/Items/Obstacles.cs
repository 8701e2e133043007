/*
 * Obstacles with hit points that answer shots through OnHit and stronger blows through
 * OnSpecialAttack. HurtHp takes the points away and paint shows how many are left. Ice and the
 * dragon finish a hit in a coroutine that waits one frame before it removes an unmatched shot,
 * while mud uses its coroutine to jump onto another bubble. Those coroutines hold the round while
 * they work, and whatever they touch after a wait is checked again, because it may be gone by
 * then.
 */
namespace Orbfall.Game;

/// <summary>Ice cracks when a shot lands beside it, and takes that shot with it unless the shot made a match.</summary>
[ItemKind(ItemType.IceBubble1)]
internal class IceBubbleItem1 : HpBasedItem
{
    private Image sp = null!;

    public override void OnCreate() => sp = CreateItem("item_ice_bubble")["sp"].Get<Image>();

    public override bool OnHit(Item hitItem)
    {
        // The hit may take the last hit point, so the coroutine must outlive the ice to deal with
        // the shot a frame later.
        StartOutliving(_coroutineOnHit(hitItem.Life));
        return true;
    }

    public override bool OnSpecialAttack()
    {
        // Hit points don't matter here: ice with two left dies at once too.
        OnDie(byDrop: false);
        return false;
    }

    protected override int GetMaxHp() => 1;

    protected override void OnHurtHp(int oldHp) => PlayEffect("effect_ice_bubble_hit", CurrentCell);

    /// <summary>
    /// One-point ice starts with the "01" picture; two-point ice starts with "02" and drops to "01"
    /// after its first hit.
    /// </summary>
    protected override void paint() => sp.Sprite = ResRef.LoadSprite(curHp == 1 ? "item_ice_bubble_01" : "item_ice_bubble_02");

    protected override string getDieEffectRes() => "effect_ice_bubble";

    private IEnumerator<Wait> _coroutineOnHit(ItemLife shot)
    {
        // The using declaration lasts across the yields, so the round is let go only when the
        // coroutine ends.
        using var round = HoldRound();
        HurtHp(1);
        yield return Wait.Frame;

        // The frame above gives the shot time to claim a match. Unclaimed then gives null for a
        // claimed shot, which is left to its match.
        shot.Unclaimed?.OnDie(byDrop: false);
        SoundMgr.Instance.PlaySound("sound_ice_ball");
    }
}

[ItemKind(ItemType.IceBubble2)]
internal sealed class IceBubbleItem2 : IceBubbleItem1
{
    protected override int GetMaxHp() => 2;
}

/// <summary>Shots don't scratch it; it takes two special attacks.</summary>
[ItemKind(ItemType.IronBall)]
internal sealed class IronBallItem : HpBasedItem
{
    private Image sp = null!;

    public override void OnCreate() => sp = CreateItem("item_iron_ball")["sp"].Get<Image>();

    public override bool OnSpecialAttack()
    {
        // The first attack goes from 2 to 1 and changes the picture; the second reaches 0. OnHit
        // isn't overridden, so nothing in this class takes a point for a shot.
        HurtHp(1);
        SoundMgr.Instance.PlaySound("sound_iron_ball");
        return false;
    }

    protected override int GetMaxHp() => 2;

    protected override void OnHurtHp(int oldHp) => PlayEffect("effect_iron_ball_hit", CurrentCell);

    protected override void paint() =>
        sp.Sprite = ResRef.LoadSprite(curHp == GetMaxHp() ? "item_iron_ball_2" : "item_iron_ball_1");

    protected override string getDieEffectRes() => "effect_iron_ball";
}

/// <summary>Mud smothers a bubble. The first blow makes it jump onto another, the second finishes it.</summary>
[ItemKind(ItemType.Mud)]
internal sealed class MudItem : HpBasedItem
{
    private const float WindUpSeconds = 0.25f;
    private const float JumpSpeed = 8;

    private Node sp = null!;
    private Node? fly_effect;

    public override int GetLayer() => 2;

    public override bool CanFallThrough() => false;

    public override void OnCreate()
    {
        sp = CreateItem("item_mud")["sp"];
        // Created once and reused for the jump. OnShow hides it, so a mud that is shown again
        // starts in its resting look.
        fly_effect = GameRef.Create("effect_mud_fly", ShowTransform);
    }

    public override void OnShow()
    {
        base.OnShow();
        ShowFlying(false);
    }

    /// <summary>
    /// A shot costs the mud the same single point as a special attack.
    /// </summary>
    public override bool OnHit(Item hitItem) => OnSpecialAttack();

    public override bool OnEliminate(MatchColor color) => true;

    public override bool OnSpecialAttack()
    {
        _hurt();
        return true;
    }

    protected override int GetMaxHp() => 2;

    protected override void paint() => sp.Get<Image>().Sprite = ResRef.LoadSprite(curHp == 2 ? "item_mud_2" : "item_mud_1");

    protected override string getDieEffectRes() => "effect_mud_die";

    /// <summary>
    /// A landing place must be another cell, not in elimination, whose item has a match colour and
    /// carries no sub-item yet. Colourless items and bubbles that already carry one are passed
    /// over.
    /// </summary>
    private static bool _mudTargetCellChecker(BubbleCell checkCell, BubbleCell curCell) => checkCell != curCell
        && checkCell is { IsElliminating: false, CurItem: { } item }
        && item.GetMatchColor() != MatchColor.None && !item.HasSubItem();

    private void _hurt()
    {
        // Mud rides on a bubble as its sub-item, so its place is the owner's cell. Without one
        // there is nowhere to jump from, and no point is lost.
        if (OwnerItem?.CurrentCell is not { } cell)
        {
            ZLog.e("MudItem._hurt failed, curCell is null");
            return;
        }

        HurtHp(1);
        SoundMgr.Instance.PlaySound(curHp > 0 ? "sound_mud_1" : "sound_mud_2");
        // From 2 points the blow leaves 1 and the mud jumps; from 1 it leaves 0 and there is no
        // jump.
        if (curHp > 0)
            StartForLife(_coroutineMove(cell));
    }

    private IEnumerator<Wait> _coroutineMove(BubbleCell curCell)
    {
        // With no suitable cell the mud dies at once. Otherwise the bubble's Life is taken now,
        // before the waits, so that LandOn can tell whether that same bubble is still there.
        if (getRandomCell(cell => _mudTargetCellChecker(cell, curCell)) is not { CurItem.Life: var victim } target)
        {
            OnDie(byDrop: false);
            yield break;
        }

        using var round = HoldRound();
        // The reservation covers the wind-up, the flight and the landing. It is released just
        // before the round, since using declarations are disposed in reverse order.
        using var mark = target.Reserve();
        PlayEffect("effect_mud_hurt", curCell);
        yield return Wait.Seconds(WindUpSeconds);

        ShowFlying(true);
        yield return FlyBetween(ItemTransform, curCell, target, controlOffset: 0, JumpSpeed, Ease.InQuad);
        ShowFlying(false);
        LandOn(victim, target);
    }

    /// <summary>A reserved cell is still open to special attacks, so the bubble may be gone by now.</summary>
    private void LandOn(ItemLife victim, BubbleCell target)
    {
        PlayEffect("effect_mud_hurt", target);
        // The bubble must still exist, still be in a cell and accept the mud as a sub-item. If any
        // of these fails, the mud dies where it lands.
        if (victim.Item is { CurrentCell: not null } bubble && bubble.AddSubItem(this))
            SetDefaultLayer(includeSubItems: false);
        else
            OnDie(byDrop: false);
    }

    private void ShowFlying(bool flying)
    {
        // The resting picture and the flying effect swap places, so only one of them is active.
        sp.Active = !flying;
        fly_effect?.Active = flying;
    }
}

/// <summary>A little dragon in a crate, which two shots break open. Once freed, it counts for the antenna goal.</summary>
[ItemKind(ItemType.Dragon)]
internal sealed class DragonItem : HpBasedItem
{
    private Image cage = null!;

    public override CollectType GetCollectType() => CollectType.Antenna;

    public override void OnCreate() => cage = CreateItem("item_dragon")["cage"].Get<Image>();

    public override bool OnHit(Item hitItem)
    {
        // As with ice, the coroutine must run on even if the dragon is freed meanwhile, because
        // the shot still has to be dealt with.
        StartOutliving(_coroutineOnHit(hitItem.Life));
        return true;
    }

    public override bool OnSpecialAttack()
    {
        // Frees the dragon whatever its hit points.
        OnDie(byDrop: false);
        return true;
    }

    /// <summary>
    /// A falling dragon is freed as by a special attack, so OnDie gets byDrop: false here as well.
    /// </summary>
    public override bool OnDrop() => OnSpecialAttack();

    protected override int GetMaxHp() => 2;

    protected override void paint() =>
        cage.Sprite = ResRef.LoadSprite(curHp == GetMaxHp() ? "item_role_cage_wooden_1" : "item_role_cage_wooden_2");

    protected override string getDieEffectRes() => "effect_dragon_free";

    protected override void Die(bool byDrop)
    {
        // Collecting is part of dying, so the ways of freeing the dragon needn't count it
        // themselves.
        Collect(CurrentCell, 1);
        SoundMgr.Instance.PlaySound("sound_wooden_cage");
        base.Die(byDrop);
    }

    private IEnumerator<Wait> _coroutineOnHit(ItemLife shot)
    {
        using var round = HoldRound();
        // Taken before the frame, since a special attack may free the dragon during it. The IsOver
        // check below then keeps HurtHp from touching a dragon that is already gone.
        var life = Life;
        PlayEffect("effect_wooden_cage", CurrentCell);
        SoundMgr.Instance.PlaySound("sound_wooden_cage");
        yield return Wait.Frame;

        shot.Unclaimed?.OnDie(byDrop: false);
        if (!life.IsOver)
            HurtHp(1);
    }
}
