namespace Orbfall.Game;

/// <summary>An item that takes several blows to kill, and shows how many are left.</summary>
internal abstract class HpBasedItem : Item
{
    public int curHp { get; private set; }

    public override void OnShow()
    {
        base.OnShow();
        curHp = GetMaxHp();
        paint();
    }

    public void HurtHp(int hurt)
    {
        if (IsDead)
            return;

        var oldHp = curHp;
        curHp = Math.Max(oldHp - hurt, 0);
        if (curHp == 0)
        {
            OnDie(byDrop: false);
            return;
        }

        OnHurtHp(oldHp);
        paint();
    }

    protected abstract int GetMaxHp();

    /// <summary>A blow that it survived.</summary>
    protected virtual void OnHurtHp(int oldHp)
    {
    }
}
