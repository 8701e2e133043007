namespace Orbfall.Game;

// Every event of play reaches the items through their cell: the top layer first, the main item last.
internal sealed partial class BubbleCell
{
    /// <summary>
    /// Whether the cell is spoken for by an elimination or by something on its way there. Such a cell ignores new
    /// eliminations, is no target for others and keeps its group from falling.
    /// </summary>
    public bool IsElliminating { get; set; }

    /// <summary>Sets <see cref="IsElliminating"/> until the hold is disposed.</summary>
    public Hold Reserve()
    {
        IsElliminating = true;
        return new Hold(() => IsElliminating = false);
    }

    public void OnHit(Item item) => Deliver(receiver => receiver.OnHit(item));

    public void OnBesideDie() => Deliver(static receiver => receiver.OnBesideDie());

    public void OnBesideEliminate(MatchColor color) => Deliver(receiver => receiver.OnBesideEliminate(color));

    public void OnSpecialAttack() => Deliver(static receiver => receiver.OnSpecialAttack(), piercesCovers: true);

    public void OnEliminate(float delay, MatchColor color)
    {
        if (!IsElliminating)
            CurGrid?.Sequences.Start(EliminateAfter(delay, color));
    }

    private IEnumerator<Wait> EliminateAfter(float delay, MatchColor color)
    {
        using var mark = Reserve();
        if (delay > 0)
            yield return Wait.Seconds(delay);

        Deliver(receiver => receiver.OnEliminate(color));
    }

    private void Deliver(Func<Item, bool> hook, bool piercesCovers = false)
    {
        if (CurItem is not { } item)
            return;

        var life = item.Life;
        foreach (var sub in item.SubItemsFromTop)
        {
            if (hook(sub) || !piercesCovers && !sub.CanFallThrough() || life.IsOver)
                return;
        }

        hook(item);
    }
}
