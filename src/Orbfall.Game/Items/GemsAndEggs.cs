namespace Orbfall.Game;

/// <summary>A gem matches like a bubble but has a goal of its own, and is collected on the spot instead of falling.</summary>
[ItemKind(ItemType.GemRandom)]
internal class GemRandomItem : BubbleItem
{
    public override MatchColor GetMatchColor() => MatchColors.InFamily(GetItemType(), ItemType.GemRed);

    public override CollectType GetCollectType() => CollectType.Gem;

    public override bool CanBeReplace() => false;

    public override void OnCreate() => sp = CreateItem("item_gem")["sp"].Get<Image>();

    public override bool OnDrop()
    {
        OnDie(byDrop: false);
        return true;
    }

    /// <summary>Which of the seven pictures flies to the goal counter.</summary>
    protected override int getCollectExt() => Math.Max(0, GetMatchColor() - MatchColor.Red);

    protected override string getDieEffectRes() => "effect_pure_bubble";

    protected override void paint() => sp.Sprite = ResRef.LoadSprite($"item_gem_{GetMatchColor().Word}");
}

[ItemKind(ItemType.GemRed)] internal sealed class GemRed : GemRandomItem;
[ItemKind(ItemType.GemYellow)] internal sealed class GemYellow : GemRandomItem;
[ItemKind(ItemType.GemBlue)] internal sealed class GemBlue : GemRandomItem;
[ItemKind(ItemType.GemGreen)] internal sealed class GemGreen : GemRandomItem;
[ItemKind(ItemType.GemPurple)] internal sealed class GemPurple : GemRandomItem;
[ItemKind(ItemType.GemPink)] internal sealed class GemPink : GemRandomItem;
[ItemKind(ItemType.GemCyan)] internal sealed class GemCyan : GemRandomItem;

/// <summary>An egg joins no group. A shot of its colour that lands beside it breaks it, and is used up.</summary>
[ItemKind(ItemType.EasterEggRandom)]
internal class EasterEggRandomItem : GoalBubbleItem
{
    private Image sp = null!;

    public MatchColor getEggColor() => MatchColors.InFamily(GetItemType(), ItemType.EasterEggRed);

    public override void OnCreate() => sp = CreateItem("item_easter_egg")["sp"].Get<Image>();

    public override bool OnHit(Item hitItem)
    {
        _trigger(hitItem);
        return true;
    }

    protected override string getDieEffectRes() => getEggColor().IsPlayable ? $"effect_easter_egg_{getEggColor().Word}" : "";

    protected override void paint() => sp.Sprite = ResRef.LoadSprite($"item_easter_egg_{getEggColor().Word}");

    protected override void Die(bool byDrop)
    {
        if (!byDrop)
            SoundMgr.Instance.PlaySound("sound_egg_crack", 0.05f);
        base.Die(byDrop);
    }

    /// <summary>It waits for the landing to finish, so that a shot which makes a group bursts with that group.</summary>
    private static IEnumerator<Wait> _coroutineTrigger(ItemLife egg, ItemLife shot)
    {
        using var round = HoldRound();
        yield return Wait.Frame;
        shot.Unclaimed?.OnDie(byDrop: false);
        egg.Item?.OnDie(byDrop: false);
    }

    private void _trigger(Item hitItem)
    {
        if (hitItem.GetMatchColor() == getEggColor())
            StartOutliving(_coroutineTrigger(Life, hitItem.Life));
    }
}

[ItemKind(ItemType.EasterEggRed)] internal sealed class EasterEggRedItem : EasterEggRandomItem;
[ItemKind(ItemType.EasterEggYellow)] internal sealed class EasterEggYellowItem : EasterEggRandomItem;
[ItemKind(ItemType.EasterEggBlue)] internal sealed class EasterEggBlueItem : EasterEggRandomItem;
[ItemKind(ItemType.EasterEggGreen)] internal sealed class EasterEggGreenItem : EasterEggRandomItem;
[ItemKind(ItemType.EasterEggPurple)] internal sealed class EasterEggPurpleItem : EasterEggRandomItem;
[ItemKind(ItemType.EasterEggPink)] internal sealed class EasterEggPinkItem : EasterEggRandomItem;
[ItemKind(ItemType.EasterEggCyan)] internal sealed class EasterEggCyanItem : EasterEggRandomItem;
