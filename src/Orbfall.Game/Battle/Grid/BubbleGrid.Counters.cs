namespace Orbfall.Game;

// The counters by which the match knows that the grid is at rest. Prefer the holds, which can't be forgotten.
internal sealed partial class BubbleGrid
{
    private int _unStableCount;
    private int _fallCount;
    private int _collectCount;
    private int _turnCount;

    /// <summary>Whether a wheel has lifted items off their cells, which leaves gaps that aren't real.</summary>
    public bool IsTurning => _turnCount > 0;

    /// <summary>The timed actions under way. A round can't end before there are none.</summary>
    public int GetUnStableCount() => _unStableCount;

    public void AddUnStableCount() => _unStableCount++;

    public void RemoveUnStableCount() => _unStableCount = Math.Max(0, _unStableCount - 1);

    public Hold HoldUnStableCount()
    {
        AddUnStableCount();
        return new Hold(RemoveUnStableCount);
    }

    /// <summary>The items that are falling or about to.</summary>
    public int GetFallCount() => _fallCount;

    public void AddFallCount() => _fallCount++;

    public void RemoveFallCount() => _fallCount = Math.Max(0, _fallCount - 1);

    public Hold HoldFallCount()
    {
        AddFallCount();
        return new Hold(RemoveFallCount);
    }

    /// <summary>The collected items on their way to the goal counter.</summary>
    public int GetCollectCount() => _collectCount;

    public void AddCollectCount() => _collectCount++;

    public void RemoveCollectCount() => _collectCount = Math.Max(0, _collectCount - 1);

    public Hold HoldTurn()
    {
        _turnCount++;
        return new Hold(() => _turnCount--);
    }
}
