namespace Orbfall.Game;

/// <summary>
/// A coloured bubble, and the game's central rule: a shot that joins two or more of its colour bursts them all.
/// </summary>
internal abstract class BubbleItem : Item
{
    private const float BUBBLE_ELIMINATE_TIME = 0.14f;
    private const float BurstScale = 1.8f;
    private const float BurstEffectDelay = 0.08f;

    protected Image sp { get; set; } = null!;

    /// <summary>Gems and placeholders die without the burst.</summary>
    private bool Bursts => GetItemType()
        is >= ItemType.BubbleRed and <= ItemType.BubbleCyan
        or >= ItemType.BubbleRandomRed and <= ItemType.BubbleRandomCyan
        or >= ItemType.ChameleonRed and <= ItemType.ChameleonCyan;

    /// <summary>Whether an item joins a group of a colour.</summary>
    public static bool CheckEliminateGroup(Item checkItem, MatchColor color) => !checkItem.IsCovered()
        && (color == checkItem.GetMatchColor()
            || color == checkItem.GetMatchColorLeft() || color == checkItem.GetMatchColorRight());

    public override MatchColor GetMatchColor() => Utils.ItemType2Color(GetItemType());

    public override CollectType GetCollectType() => CollectType.Bubble;

    public override bool CanBeReplace() => true;

    public string GetDieEffect() => GetMatchColor().IsPlayable ? $"effect_item_bubble_{GetMatchColor().Word}" : "";

    public override void OnCreate() => sp = CreateItem("item_bubble")["sp"].Get<Image>();

    public override void OnShow()
    {
        base.OnShow();
        paint();
    }

    public override void OnShootOver(Vector2 shootDir)
    {
        // Counted first, because a neighbour may destroy the shot, and the goal never goes below zero.
        Collect(CurrentCell, -1);
        var life = Life;
        base.OnShootOver(shootDir);
        if (life.IsOver)
            return;

        onHitCell(shootDir);
        EliminateMatch();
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

    public override bool OnDrop()
    {
        Collect(CurrentCell, 1);
        return false;
    }

    /// <summary>What the goal display is told besides the count.</summary>
    protected virtual int getCollectExt() => 0;

    protected virtual string getDieSoundRes() => "sound_bubble_eliminate";

    protected override void paint() => sp.Sprite = ResRef.LoadSprite($"item_bubble_{GetMatchColor().Word}");

    protected override void Die(bool byDrop)
    {
        // A falling bubble was counted when it let go.
        if (!byDrop && !IsDroping)
            Collect(CurrentCell, 1, getCollectExt());

        if (Bursts && CurrentCell is { } cell)
            StartForLife(_showDie(cell, byDrop));
        else
            base.Die(byDrop);
    }

    private void EliminateMatch()
    {
        var (match, color) = (MatchLogic.Instance, GetMatchColor());
        var group = Grid.GetGroupBSF(this, item => CheckEliminateGroup(item, color));
        if (group.Items.Count < Const.BubbleEliminateMin)
        {
            MatchGroup.Recycle(group);
            return;
        }

        if (match.BatterTimes >= 2)
            ZEventSystem.Dispatch(EventConst.OnShowCombo, CurrentCell!.GetPos(), match.BatterTimes);
        EliminateGroup(group, color);
        match.CleanTimes++;
    }

    /// <summary>The cell is free while the bubble swells, so what hung from it starts to fall at once.</summary>
    private IEnumerator<Wait> _showDie(BubbleCell cell, bool byDrop)
    {
        using var round = HoldRound();
        CurrentCell = null;
        ItemTransform.SetScale(1);
        SoundMgr.Instance.PlaySound(getDieSoundRes(), 0.05f);
        yield return Tweens.Sequence()
            .Append(ItemTransform.TweenScale(BurstScale, BUBBLE_ELIMINATE_TIME).Eased(Ease.Linear))
            .Insert(BurstEffectDelay, Opacity.TweenAlpha(0, BUBBLE_ELIMINATE_TIME - BurstEffectDelay))
            .InsertCallback(BurstEffectDelay, () => PlayEffect(GetDieEffect(), cell));

        Revisit(cell);
        base.Die(byDrop);
    }
}

[ItemKind(ItemType.BubbleRed)]
internal sealed class BubbleRedItem : BubbleItem;

[ItemKind(ItemType.BubbleYellow)]
internal sealed class BubbleYellowItem : BubbleItem;

[ItemKind(ItemType.BubbleBlue)]
internal sealed class BubbleBlueItem : BubbleItem;

[ItemKind(ItemType.BubbleGreen)]
internal sealed class BubbleGreenItem : BubbleItem;

[ItemKind(ItemType.BubblePurple)]
internal sealed class BubblePurpleItem : BubbleItem;

[ItemKind(ItemType.BubblePink)]
internal sealed class BubblePinkItem : BubbleItem;

[ItemKind(ItemType.BubbleCyan)]
internal sealed class BubbleCyanItem : BubbleItem;

/// <summary>A bubble of no colour, which no shot can match.</summary>
[ItemKind(ItemType.BubbleNone)]
internal sealed class BubbleNone : BubbleItem;
