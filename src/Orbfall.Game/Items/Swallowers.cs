namespace Orbfall.Game;

/// <summary>The base of the obstacles that take a bubble which lands beside them and matches nothing.</summary>
internal abstract class SwallowerItem : Item
{
    private const float AnimTime = 0.23f;

    /// <summary>
    /// Shrinks a bubble away, where it is or toward a point. It counts for the goal, but doesn't die: there is no score, and
    /// its neighbours hear nothing.
    /// </summary>
    protected static IEnumerator<Wait> Swallow(Item bubble, Vector2? toward = null)
    {
        var (life, cell, node) = (bubble.Life, bubble.CurrentCell, bubble.ItemTransform);
        bubble.CurrentCell = null;
        node.SetScale(1);
        yield return bubble.ForLife(Tweens.Sequence()
            .Append(node.TweenScale(0, AnimTime).Eased(Ease.OutSine))
            .Join(node.TweenPosition(toward ?? node.Position, AnimTime).Eased(Ease.OutSine)));

        life.Item?.Collect(cell, 1);
        ItemPool.Recycle(life.Item);
    }
}

/// <summary>A spiked ball that punctures the shot.</summary>
[ItemKind(ItemType.IronTribulus)]
internal class IronTribulusItem : SwallowerItem
{
    protected ClipPlayer Spikes => field ??= ShowTransform["sp"].Get<ClipPlayer>();

    public virtual bool IsTribulusEnable() => true;

    public override void OnCreate() => CreateItem("item_iron_tribulus");

    public override bool OnHit(Item hitItem)
    {
        if (IsBaseBubble(hitItem) && IsTribulusEnable())
            StartOutliving(_onHitTribulus(Life, hitItem.Life));
        return true;
    }

    private IEnumerator<Wait> _onHitTribulus(ItemLife tribulus, ItemLife shot)
    {
        using var round = HoldRound();
        yield return Wait.Frame;
        if (shot.Unclaimed is not { } bubble)
            yield break;

        if (!tribulus.IsOver)
            Spikes.Play(SwallowerTemplates.Jab);
        SoundMgr.Instance.PlaySound("sound_puncture", 0.05f);
        PlayEffect("effect_puncture", bubble.CurrentCell);
        yield return Wait.For(Swallow(bubble));
    }
}

/// <summary>A tribulus that has its spikes out only every other round.</summary>
[ItemKind(ItemType.WoodenTribulusOpen)]
internal class WoodenTribulusOpenItem : IronTribulusItem, IRoundOverNotify
{
    private Image sp = null!;
    private bool open;

    public override bool IsTribulusEnable() => open;

    public virtual bool GetDefaultState() => true;

    public override void OnCreate() => sp = CreateItem("item_wooden_tribulus")["sp"].Get<Image>();

    public override void OnShow()
    {
        open = GetDefaultState();
        base.OnShow();
        paint();
    }

    public void OnRoundOver()
    {
        open = !open;
        paint();
        Spikes.Play(open ? SwallowerTemplates.Jab : SwallowerTemplates.Withdraw);
    }

    protected override void paint() =>
        sp.Sprite = ResRef.LoadSprite(open ? "item_wooden_tribulus_open" : "item_wooden_tribulus_close");
}

[ItemKind(ItemType.WoodenTribulusClose)]
internal sealed class WoodenTribulusCloseItem : WoodenTribulusOpenItem
{
    public override bool GetDefaultState() => false;
}

/// <summary>It draws the shot into itself.</summary>
[ItemKind(ItemType.BlackHole)]
internal sealed class BlackHoleItem : SwallowerItem
{
    /// <summary>A shot whose cell is spoken for in the first frame is tried once more in the next.</summary>
    private const int Tries = 2;

    public override void OnCreate() => GameRef.Create("effect_black_hole_open", CreateItem("item_black_hole"));

    public override bool OnHit(Item hitItem)
    {
        if (IsBaseBubble(hitItem) && CurrentCell is { } hole)
            StartOutliving(_onHitBlackHole(hole, hitItem.Life));
        return true;
    }

    private static IEnumerator<Wait> _onHitBlackHole(BubbleCell hole, ItemLife shot)
    {
        using var round = HoldRound();
        for (var i = 0; i < Tries; i++)
        {
            yield return Wait.Frame;
            if (shot.Unclaimed is not { } bubble)
                continue;

            SoundMgr.Instance.PlaySound("sound_black_hole", 0.05f);
            PlayEffect("effect_black_hole_swallow", hole);
            yield return Wait.For(Swallow(bubble, hole.GetPos()));
        }
    }
}
