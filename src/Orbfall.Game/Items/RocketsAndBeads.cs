/*
 * Sends three projectiles at random cells for each of two trigger items, and ends each hit with
 * OnSpecialAttack on the target. Trigger starts the work through StartOutliving and then calls
 * OnDie on the item, so the coroutines are static and use only the cells and nodes handed to them.
 * A pick that finds no cell costs just that one projectile.
 */
namespace Orbfall.Game;

/// <summary>Launches three rockets, each of which homes in on a cell of its own.</summary>
[ItemKind(ItemType.RocketPlus)]
internal sealed class RocketPlusItem : TriggerItem
{
    private const float Acceleration = 20;
    private const float TopSpeed = 20;
    private const float LockOnDistance = 0.5f;

    private Node[] rocket_pos = [];

    public int GetRocketCount() => rocket_pos.Length;

    public override void OnCreate()
    {
        var show = CreateItem("item_rocket_plus");
        rocket_pos = [show["rocket1_pos"], show["rocket2_pos"], show["rocket3_pos"]];
    }

    protected override string getDieEffectRes() => "effect_pure_bubble";

    protected override void Trigger(Item? hitItem)
    {
        if (CurrentCell is { } cell)
            _trigger(cell);
        OnDie(byDrop: false);
    }

    private static float GetAngle(Vector2 heading) => Vector2.UnitY.AngleTo(heading);

    private static IEnumerator<Wait> _coroutineShootRocket(Effect effect, BubbleCell cellToHit, Node mount)
    {
        // The locals are released in reverse order, so the effect goes first, then the round, and
        // the target stays reserved until its special attack has been made.
        using var mark = cellToHit.Reserve();
        using var round = HoldRound();
        using (effect)
        {
            // The effect is played at the launcher's cell; the mount adds its own offset and
            // heading, which HomeIn takes as the first direction of flight.
            effect.Trans.Position += mount.LocalPosition;
            effect.Trans.Rotation = mount.Rotation;
            yield return Wait.For(HomeIn(effect.Trans, cellToHit));
            PlayEffect("effect_rocket_hit", cellToHit);
            cellToHit.OnSpecialAttack();
        }
    }

    private static IEnumerator<Wait> HomeIn(Node rocket, BubbleCell target)
    {
        // Never normalised: it shrinks in a sharp turn and so turns the faster, without which a rocket could orbit for ever.
        var heading = Vector2.UnitY.Rotated(rocket.Rotation);
        var speed = 0f;
        while (true)
        {
            var way = target.GetPos() - rocket.Position;
            // The blend grows with speed: 0 at launch, and 20 / 60, a third, per frame at top
            // speed and 60 frames a second. Within 0.5 of the target it is 1, so the rocket points
            // straight at it.
            var steering = way.Length() <= LockOnDistance ? 1 : Math.Min(1, speed * Time.Delta);
            heading = Vector2.Lerp(heading, way.Normalized(), steering);
            rocket.Rotation = GetAngle(heading);
            speed = Math.Min(speed + Acceleration * Time.Delta, TopSpeed);
            var step = speed * Time.Delta;
            // Tested before the move, so that the rocket ends its flight rather than step past the
            // target.
            if (way.Length() < step)
                yield break;

            rocket.Position += Vector2.UnitY.Rotated(rocket.Rotation) * step;
            yield return Wait.Frame;
        }
    }

    private void _trigger(BubbleCell own)
    {
        SoundMgr.Instance.PlaySound("sound_bubble_rocket", -1);
        for (var index = 0; index < GetRocketCount(); index++)
        {
            // Runs anew before every pick, because CanBeHit turns down cells that will drop.
            MatchLogic.Instance.CheckDrop(false);
            if (getRandomCell(CanBeHit) is { } target)
                StartOutliving(_coroutineShootRocket(Effect.Play("effect_rocket_plus", own), target, rocket_pos[index]));
            else
                ZLog.e("rocket null");
        }

        // The launcher still sits in its cell during the picks, as OnDie comes after them, so that
        // cell is ruled out by hand.
        bool CanBeHit(BubbleCell cell) =>
            cell != own && cell is { CurItem: not null, IsElliminating: false, WillDrop: false } && !cell.IsInvincible();
    }
}

/// <summary>A clam that swallows the shot and throws three pearls at random cells.</summary>
[ItemKind(ItemType.Bead)]
internal sealed class BeadItem : TriggerItem
{
    public static int GetBeadCount() => 3;

    public override void OnCreate() => CreateItem("item_bead");

    protected override void Trigger(Item? hitItem)
    {
        hitItem?.OnDie(byDrop: false);
        if (CurrentCell is { } cell)
            StartOutliving(_coroutineTrigger(cell, wasShot: hitItem is not null));
        OnDie(byDrop: false);
    }

    private static IEnumerator<Wait> _coroutineTrigger(BubbleCell start, bool wasShot)
    {
        // Covers the opening and the throws only; the pearls' flights are started here but not
        // awaited.
        using var round = HoldRound();
        PlayEffect("effect_bead_open", start);
        SoundMgr.Instance.PlaySound("sound_gem", -1);
        if (wasShot)
            yield return Wait.Frame;

        for (var i = 0; i < GetBeadCount(); i++)
        {
            // Each pass has its own target variable, so each callback strikes the cell picked in
            // that pass.
            if (getRandomCell(CanBeHit) is { } target)
                StartOutliving(coroutineHitCell(Effect.Play("effect_bead", start), target, headFor: false, () => Strike(target)));
        }
    }

    private static bool CanBeHit(BubbleCell cell) => cell is { CurItem: not null, IsElliminating: false } && !cell.IsInvincible();

    private static void Strike(BubbleCell target)
    {
        PlayEffect("effect_spark_hit", target);
        target.OnSpecialAttack();
    }
}
