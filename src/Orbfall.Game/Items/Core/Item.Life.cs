namespace Orbfall.Game;

// An object lives many lives, each from its pool back to its pool. Nothing of one life may leak into the next.
internal abstract partial class Item
{
    private readonly SequenceScope _sequences = new();

    /// <summary>How many lives this object has ended.</summary>
    public int LifeNumber { get; private set; }

    public ItemLife Life => new(this, LifeNumber);

    /// <summary>
    /// The match's grid. Hooks are raised by its cells and sequences start only on it, so there it always exists.
    /// </summary>
    protected static BubbleGrid Grid =>
        MatchLogic.Instance.CurGrid ?? throw new InvalidOperationException("No match has a grid.");

    /// <summary>Runs once for each object, and calls <see cref="CreateItem"/>.</summary>
    public abstract void OnCreate();

    /// <summary>Runs at the start of every life, after the item has been placed: the place to reset a kind's own state.</summary>
    public virtual void OnShow()
    {
        ItemTransform.Active = true;
        SetDefaultPos();
        SetDefaultLayer(includeSubItems: false);
        SetDefaultOrder(includeSubItems: false);
        ProcessCtrl.Instance.AddUpdate(this, 2);
    }

    public override void OnClear()
    {
        LifeNumber++;
        _sequences.Stop();
        foreach (var sub in SubItems)
            ItemPool.Recycle(sub);
        OwnerItem?.RemoveSubItem(this);
        CurrentCell = null;
        Serial = 0;
        _hasDied = false;
        EndFall();
        PutAway();
        ProcessCtrl.Instance.RemoveUpdate(this);
    }

    /// <summary>
    /// Starts a sequence that ends with this life, together with the tween that it waits for. One that kills the item itself
    /// runs on to its next wait.
    /// </summary>
    public void StartForLife(IEnumerator<Wait> sequence)
    {
        if (!HasRecycled && MatchLogic.Instance.CurGrid is not null)
            _sequences.Start(sequence);
    }

    /// <summary>Has a tween that no sequence waits for end with this life.</summary>
    public T ForLife<T>(T tween) where T : Tween => _sequences.Own(tween);

    /// <summary>Starts a sequence that runs on when its item is gone, and ends with the match at the latest.</summary>
    protected static void StartOutliving(IEnumerator<Wait> sequence) => MatchLogic.Instance.CurGrid?.Sequences.Start(sequence);

    /// <summary>Keeps the round from ending until the hold is disposed.</summary>
    protected static Hold HoldRound() => Grid.HoldUnStableCount();
}
