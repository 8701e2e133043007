namespace Orbfall.Game;

/// <summary>An item that is set off by a shot landing beside it and by a special attack alike.</summary>
internal abstract class TriggerItem : Item
{
    public override bool OnHit(Item hitItem)
    {
        Trigger(hitItem);
        return true;
    }

    public override bool OnSpecialAttack()
    {
        Trigger(null);
        return false;
    }

    /// <param name="hitItem">The shot, if it was one that set the item off.</param>
    protected abstract void Trigger(Item? hitItem);
}
