/*
 * Runs what happens when a bomb or a bottle in the grid is set off: blasting neighbours,
 * repainting them, or sending sparks to a colour. Each class overrides Trigger, which either acts
 * at once, as the soap does, or starts a coroutine that holds the round until its work is done.
 * The cell is read into a local first, because the item leaves it or dies before the effects that
 * still need the place. The bomb group and the magic bottle release their hold and then ask
 * MatchLogic to check for drops.
 */
namespace Orbfall.Game;

/// <summary>A bomb in the grid. Touching bombs go off in waves, and each blasts its six neighbours.</summary>
[ItemKind(ItemType.BubbleBomb)]
internal sealed class BubbleBombItem : TriggerItem
{
    /// <summary>
    /// Multiplied by a bomb's Serial in its group, so a bomb with Serial 2 goes off after 0.2
    /// seconds.
    /// </summary>
    private const float WaveSeconds = 0.1f;

    /// <summary>
    /// Set when the delay is handed out, not at the blast, so a bomb that is triggered while it
    /// waits doesn't start a second group.
    /// </summary>
    private bool _isExploding;

    public override void OnCreate() => CreateItem("item_bubble_bomb");

    public override void OnClear()
    {
        base.OnClear();
        // The object may return to the grid as a new bomb, which would ignore its triggers if the
        // flag stayed set.
        _isExploding = false;
    }

    public void DelayExplode(float delay)
    {
        _isExploding = true;
        StartForLife(_delayExplode(delay));
    }

    protected override void Trigger(Item? hitItem)
    {
        // The group's coroutine must outlast this bomb, which may die in an early wave while
        // others still wait and the drop check is still to come.
        if (!_isExploding)
            StartOutliving(_coroutineExplodeGroup());
    }

    private IEnumerator<Wait> _coroutineExplodeGroup()
    {
        using (HoldRound())
        using (var group = Grid.GetGroupBSF(this, static item => item is BubbleBombItem && !item.IsCovered()))
        {
            // The wait is for lives, because a pocket may put an exploded bomb's object back on the grid.
            var lives = group.Items.ConvertAll(static bomb => bomb.Life);
            foreach (var bomb in group.Items.Cast<BubbleBombItem>())
                bomb.DelayExplode(bomb.Serial * WaveSeconds);
            yield return Wait.Until(() => lives.TrueForAll(static life => life.IsOver));
        }

        MatchLogic.Instance.CheckDrop(true);
    }

    private IEnumerator<Wait> _delayExplode(float delay)
    {
        if (CurrentCell is not { } cell)
            yield break;

        using var round = HoldRound();
        using var mark = cell.Reserve();
        yield return Wait.Seconds(delay);
        PlayEffect("effect_bomb", cell);
        SoundMgr.Instance.PlaySound("sound_bomb_bubble", 0.1f);
        OnDie(byDrop: false);
        // Uses the cell kept from before the delay, as the bomb has already died by now.
        cell.ActForEachNeighbour(static neighbour => neighbour.OnSpecialAttack());
    }
}

/// <summary>Soap, which turns the bubbles around it into clear ones that shots pass through.</summary>
[ItemKind(ItemType.BubbleBottle)]
internal sealed class BubbleBottleItem : TriggerItem
{
    public override void OnCreate() => CreateItem("item_bubble_bottle");

    protected override void Trigger(Item? hitItem)
    {
        if (CurrentCell is not { } cell)
            return;

        OnDie(byDrop: false);
        SoundMgr.Instance.PlaySound("sound_bottle", -1);
        PlayEffect("effect_bubble_bottle", cell);
        Repainting.Around(cell, ItemType.PureBubble);
    }
}

/// <summary>Paints the bubbles around it in the colour of the shot.</summary>
[ItemKind(ItemType.PaintBottle)]
internal sealed class PaintBottleItem : TriggerItem
{
    public override void OnCreate() => CreateItem("item_paint_bottle");

    protected override void Trigger(Item? hitItem)
    {
        // The shot's colour is read now, before the coroutine waits a frame, because the shot may
        // be gone by then.
        if (CurrentCell is { } cell)
            StartForLife(_couroutineTrigger(cell, hitItem?.GetMatchColor() ?? MatchColor.None));
    }

    private static MatchColor _getPaintColor(MatchColor hitColor)
    {
        // The colour comes from the shot, else from the loaded bubble, else from a random default
        // item. That last one gives None if its type isn't a plain bubble.
        if (hitColor != MatchColor.None)
            return hitColor;

        var loaded = ShootManager.Instance.CurShootColor;
        return loaded != MatchColor.None ? loaded : Utils.ItemType2Color(MatchLogic.Instance.GetDefaultRandomItemType());
    }

    private IEnumerator<Wait> _couroutineTrigger(BubbleCell cell, MatchColor hitColor)
    {
        using var round = HoldRound();

        // The frame lets the shot claim its own group first. A second trigger within it ends with the bottle.
        yield return Wait.Frame;
        OnDie(byDrop: false);
        SoundMgr.Instance.PlaySound("sound_bottle", -1);
        var color = _getPaintColor(hitColor);
        // The bottle is already spent here, so without a playable colour it disappears and paints
        // nothing.
        if (!color.IsPlayable)
            yield break;

        PlayEffect($"effect_paint_{color.Word}", cell);
        Repainting.Around(cell, Utils.MatchColor2ItemType(color));
    }
}

/// <summary>Sends a spark to everything in view that has the colour of the shot.</summary>
[ItemKind(ItemType.MagicBottle)]
internal sealed class MagicBottleItem : TriggerItem
{
    /// <summary>
    /// Spark number i leaves i times this late, so the tenth, with i = 9, starts after 0.45
    /// seconds.
    /// </summary>
    private const float SparkInterval = 0.05f;
    private const float SparkSpeed = 8;

    private ClipPlayer _motion = null!;
    /// <summary>
    /// Sparks that haven't finished yet, including those still waiting for their delay. The bottle
    /// lives until this is back at 0.
    /// </summary>
    private int _magic_cnt;

    public override void OnCreate() => _motion = CreateItem("item_magic_bottle")["sp"].Get<ClipPlayer>();

    public override void OnShow()
    {
        base.OnShow();
        // The pour is started as a loop and its coroutine doesn't stop it, so a reused bottle must
        // be put back here.
        _motion.Reset();
    }

    protected override void Trigger(Item? hitItem) => StartForLife(_coroutineTriggerMagicBottle(hitItem));

    private static MatchColor _getHitColor(Item? hitItem)
    {
        // A shot without a colour is replaced by a random coloured item. If there is none, no
        // spark leaves, the count stays 0 and the bottle is spent at once.
        var source = HasColor(hitItem) ? hitItem : getRandomCell(static cell => HasColor(cell.CurItem))?.CurItem;
        return source?.GetMatchColor() ?? MatchColor.None;

        static bool HasColor(Item? item) => item is not null && item.GetMatchColor() != MatchColor.None;
    }

    private static string _getEffectRes(MatchColor color) => $"effect_same_fly_{color}".ToLowerInvariant();

    private IEnumerator<Wait> _coroutineTriggerMagicBottle(Item? hitItem)
    {
        // A second trigger ends here, because the first has already cleared CurrentCell.
        if (CurrentCell is not { } cell)
            yield break;

        // Off its cell it can neither fall nor be set off again while it pours.
        CurrentCell = null;
        using (HoldRound())
        {
            SoundMgr.Instance.PlaySound("sound_bottle", -1);
            PlayEffect("effect_magic_bottle_hit", cell);
            _motion.Play(BombAndBottleTemplates.PourClip, loop: true);
            SendSparks(cell, _getHitColor(hitItem));
            yield return Wait.While(() => _magic_cnt > 0);
            PlayEffect("effect_magic_bottle_spent", cell);
            OnDie(byDrop: false);
        }

        MatchLogic.Instance.CheckDrop(true);
    }

    private void SendSparks(BubbleCell from, MatchColor color)
    {
        if (color == MatchColor.None)
            return;

        // The list is given back when this method returns, while sparks still fly, so each
        // coroutine gets its own cell and doesn't touch the list.
        using var targets = Grid.GetAllICellsInView(color);
        foreach (var (i, target) in targets.Cells.Index())
            StartForLife(_coroutineShoot(Effect.Play(_getEffectRes(color), from), target, i * SparkInterval));
    }

    private IEnumerator<Wait> _coroutineShoot(Effect effect, BubbleCell cell, float delay)
    {
        _magic_cnt++;
        // Lowering the count on disposal keeps the bottle from waiting forever for a spark whose
        // coroutine is ended early.
        using var underWay = new Hold(() => _magic_cnt--);
        using (effect)
        {
            yield return Wait.Seconds(delay);
            // The cell is reserved only for the flight, and released before the hit is dealt to
            // it.
            using (cell.Reserve())
                yield return Arc(effect.Trans, cell.GetPos(), Ease.InSine, SparkSpeed, headFor: true);
            PlayEffect("effect_spark_hit", cell);
            cell.OnSpecialAttack();
        }
    }
}
