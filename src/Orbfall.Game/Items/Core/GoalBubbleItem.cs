namespace Orbfall.Game;

/// <summary>The base of what counts as a bubble for the goal without having a colour of its own: eggs and half bubbles.</summary>
internal abstract class GoalBubbleItem : Item
{
    public override CollectType GetCollectType() => CollectType.Bubble;

    public override bool CanBeReplace() => true;

    public override void OnShow()
    {
        base.OnShow();
        paint();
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

    protected override void Die(bool byDrop)
    {
        // One that is falling was counted when it let go.
        if (!byDrop && !IsDroping)
            Collect(CurrentCell, 1);
        base.Die(byDrop);
    }
}
