/*
 * Runs the lightning items: one that rides on a bubble, a cloud with three bolts, and one that
 * spreads a colour. Each starts a coroutine that outlives the item, holds the round, and lets
 * bolts charge before it picks random targets. For the first two, every bolt then gets a flight
 * coroutine of its own, which reserves the target's colour group, eliminates it on arrival and
 * checks for drops. The colour bolt flies within its own coroutine and repaints the cells around
 * its target instead.
 */
namespace Orbfall.Game;

/// <summary>Rides on a bubble. When that goes, a bolt eliminates the colour group of a bubble chosen at random.</summary>
[ItemKind(ItemType.Lighting)]
internal class LightingItem : Item
{
    private const float _offset_radius = 0.25f;
    /// <summary>
    /// 0.25 × √3 / 2. A constant can't call Math.Sqrt, so this has to be changed by hand along with
    /// the radius.
    /// </summary>
    private const float SideOffset = 0.21650635f;
    private const float SpreadSeconds = 0.2f;
    private const float ChargeSeconds = 0.3f;
    private const float BoltSpeed = 10;
    /// <summary>
    /// Takes over below a distance of 8: a target 5 away would take 0.5 seconds and gets 0.8, one
    /// 12 away takes 1.2.
    /// </summary>
    private const float ShortestFlight = 0.8f;

    private static readonly Vector2[] Fan = [new(0, _offset_radius), new(-SideOffset, -SideOffset), new(SideOffset, -SideOffset)];

    private bool _wasEliminated;

    public override int GetLayer() => 1;

    public override void OnCreate() => CreateItem("item_lighting");

    public override void OnShow()
    {
        base.OnShow();
        // Lets an item that is shown again fire again.
        _wasEliminated = false;
    }

    public override bool OnEliminate(MatchColor color)
    {
        // Only once: an egg outlasts an elimination, and its own bolt would strike it again without end.
        if (!_wasEliminated)
            trigger();
        _wasEliminated = true;
        return false;
    }

    public override bool OnSpecialAttack()
    {
        trigger();
        return false;
    }

    protected virtual int GetLightingCount() => 1;

    protected override string getDieEffectRes() => "effect_pure_bubble";

    /// <summary>
    /// Reads the cell and the bolt count now, because the static coroutine goes on without the
    /// item. Without an anchor cell nothing is fired.
    /// </summary>
    protected void trigger()
    {
        if (AnchorCell is { } start)
            StartOutliving(_coroutineTriggerLighting(start, GetLightingCount()));
    }

    /// <summary>
    /// Only a volley of three fans out; with any other count the bolts stay at the centre.
    /// </summary>
    private static Vector2 _lightingOffset(int idx, int total) => total == Fan.Length ? Fan[idx] : Vector2.Zero;

    /// <summary>
    /// Riders of the plain lightning type don't rule a bubble out, so one bolt can set off another.
    /// Any other sub-item does.
    /// </summary>
    private static bool CanBeStruck(BubbleCell cell) => cell is { WillDrop: false, IsElliminating: false, CurItem: { } item }
        && IsBaseBubble(item)
        && item.SubItemsFromTop.All(static sub => sub.GetItemType() == ItemType.Lighting);

    /// <summary>A half bubble tosses a coin.</summary>
    private static MatchColor ColorStruck(Item item)
    {
        if (item.GetMatchColor() != MatchColor.None)
            return item.GetMatchColor();

        return RandomMgr.Range(0, 2) == 1 ? item.GetMatchColorRight() : item.GetMatchColorLeft();
    }

    /// <summary>
    /// The group is given back on return, so its members are copied out first. They are kept as
    /// lives, since an item may be gone by the time the bolt lands.
    /// </summary>
    private static List<ItemLife> _getHitGroup(Item hitItem, MatchColor color)
    {
        using var group = Grid.GetGroupBSF(hitItem, item => BubbleItem.CheckEliminateGroup(item, color));
        return group.Items.ConvertAll(static item => item.Life);
    }

    private static IEnumerator<Wait> _coroutineTriggerLighting(BubbleCell start, int count)
    {
        using var round = HoldRound();
        yield return Wait.Frame;

        var tmpLighting = new Queue<Effect>();
        // Disposes the bolts still in the queue when the coroutine ends, for lack of targets or
        // because it was cut short. A dequeued bolt belongs to its flight.
        using var unspent = new Hold(() => tmpLighting.ToList().ForEach(static bolt => bolt.Dispose()));
        var spread = Tweens.Sequence();
        for (var i = 0; i < count; i++)
        {
            var bolt = Effect.Play("effect_lighting", start);
            tmpLighting.Enqueue(bolt);
            var place = bolt.Trans.LocalPosition + _lightingOffset(i, count);
            spread.Join(bolt.Trans.TweenLocalPosition(place, SpreadSeconds).Eased(Ease.OutSine));
        }

        // Spread and charge together take 0.5 seconds, even for a single bolt, whose tween leads
        // to where it already is.
        yield return spread.AppendInterval(ChargeSeconds);
        // Comes before the choice of targets, as CanBeStruck turns down cells that will drop.
        MatchLogic.Instance.CheckDrop(false);
        // Relies on each flight marking its group as soon as it is started, before the next target
        // is drawn.
        while (tmpLighting.Count > 0 && getRandomCell(CanBeStruck) is { CurItem: { } struck } target)
            StartOutliving(_coroutineFlyLighting(tmpLighting.Dequeue(), target, struck));
    }

    private static IEnumerator<Wait> _coroutineFlyLighting(Effect effect, BubbleCell cell, Item hitItem)
    {
        // The coin for a half bubble is tossed once, so that the group gathered and the colour
        // eliminated agree.
        var (struck, hitColor) = (hitItem.Life, ColorStruck(hitItem));
        var members = _getHitGroup(hitItem, hitColor);
        using (HoldRound())
        using (effect)
        {
            // Marked, the group is no target for the next bolt and can't fall before this one arrives.
            var marks = members.ConvertAll(static member => member.Item!.CurrentCell!.Reserve());
            using (new Hold(() => marks.ForEach(static mark => mark.Dispose())))
                yield return Flight(effect.Trans, cell.GetPos());

            // If the bubble went during the flight, nothing is eliminated, but the strike is still
            // seen and heard.
            if (struck.Item is { } bubble)
            {
                var mg = MatchGroup.Get();
                members.ForEach(member => mg.Put(member.Item));
                bubble.EliminateGroup(mg, hitColor);
            }

            PlayEffect("effect_lighting_strike", cell);
            SoundMgr.Instance.PlaySound("sound_lighting", -1);
        }

        MatchLogic.Instance.CheckDrop(true);
    }

    private static Tween? Flight(Node bolt, Vector2 to) => Utils.BezierMoveAnim(new Utils.BezierMoveData(bolt)
    {
        Src = bolt.Position,
        Dest = to,
        ControlOffset = to.X >= bolt.Position.X ? 1 : -1,
        MoveTime = Math.Max(Vector2.Distance(bolt.Position, to) / BoltSpeed, ShortestFlight),
        AnimType = Ease.InOutSine,
    });
}

/// <summary>A storm cloud on a cell of its own, which throws three bolts.</summary>
[ItemKind(ItemType.LightingPlus)]
internal sealed class LightingPlusItem : LightingItem
{
    public override int GetLayer() => 0;

    public override void OnCreate() => CreateItem("item_lighting_plus");

    public override bool OnHit(Item hitItem)
    {
        Discharge();
        return true;
    }

    /// <summary>
    /// Being eliminated doesn't set the cloud off; a hit or a special attack does.
    /// </summary>
    public override bool OnEliminate(MatchColor color) => false;

    public override bool OnSpecialAttack()
    {
        Discharge();
        return false;
    }

    protected override int GetLightingCount() => 3;

    private void Discharge()
    {
        // Must come before OnDie, since it needs the cell that the cloud stands on.
        trigger();
        OnDie(byDrop: false);
    }
}

/// <summary>Rides on a bubble. When that goes, a bolt spreads the colour of a random bubble to those around it.</summary>
[ItemKind(ItemType.LightingColor)]
internal sealed class LightingColorItem : Item
{
    private const float _waitFly = 0.5f;

    public override int GetLayer() => 1;

    public override void OnCreate() => CreateItem("item_lighting_color");

    public override bool OnEliminate(MatchColor color) => OnSpecialAttack();

    public override bool OnSpecialAttack()
    {
        if (AnchorCell is { } start)
            StartOutliving(_coroutineTrigger(start));
        return false;
    }

    protected override string getDieEffectRes() => "effect_pure_bubble";

    private static bool CanBeStruck(BubbleCell cell) =>
        cell is { WillDrop: false, IsElliminating: false, CurItem: { } item } && IsBaseBubble(item) && !item.HasSubItem();

    private IEnumerator<Wait> _coroutineTrigger(BubbleCell start)
    {
        using var round = HoldRound();
        // The item dies here while its coroutine goes on, which is why that was started as
        // outliving and was handed the cell.
        OnDie(byDrop: false);
        yield return Wait.Frame;

        using var bolt = Effect.Play("effect_lighting_colored", start);
        yield return Wait.Seconds(_waitFly);
        MatchLogic.Instance.CheckDrop(false);
        if (getRandomCell(CanBeStruck) is not { } target)
            yield break;

        yield return Wait.For(coroutineHitCell(bolt, target, headFor: false));
        SoundMgr.Instance.PlaySound("sound_lighting", -1);
        PlayEffect("effect_lighting_strike", target);
        // Read only after the flight, as the cell may have been emptied or changed meanwhile.
        // Without a playable colour nothing is painted.
        if (target.CurItem?.GetMatchColor() is not { IsPlayable: true } color)
            yield break;

        PlayEffect($"effect_paint_{color.Word}", target);
        Repainting.Around(target, Utils.MatchColor2ItemType(color));
    }
}
