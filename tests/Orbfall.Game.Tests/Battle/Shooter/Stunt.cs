/*
 * Lets a test put an item on the grid, choose what happens when it is hit and how long it holds a
 * round, and read the last colour announced to it. PutOn creates and shows the item; after that
 * the game drives it through its callbacks.
 */
namespace Orbfall.Game.Tests;

/// <summary>A stand-in on the grid that reacts however a test says.</summary>
internal sealed class Stunt : Item, IShootItemChangeNotify, IAdditionNotify
{
    public Action? Hit { get; init; }
    public float AdditionSeconds { get; init; }
    public MatchColor LastAnnounced { get; private set; }

    public Stunt PutOn(BubbleCell cell)
    {
        Kind = ItemType.BubbleNone;
        OnCreate();
        ItemMgr.CreateItem(this, cell)!.OnShow();
        return this;
    }

    public override void OnCreate() => CreateItem("item_bubble");

    public override bool OnHit(Item hitItem)
    {
        Hit?.Invoke();
        return false;
    }

    public void OnShootItemChange(Item shootItem) => LastAnnounced = shootItem.GetMatchColor();

    public void OnAddition() => StartForLife(Linger());

    /// <summary>
    /// The using releases the round when the wait is over or the routine is disposed, so the match
    /// can go on.
    /// </summary>
    private IEnumerator<Wait> Linger()
    {
        using var round = HoldRound();
        yield return Wait.Seconds(AdditionSeconds);
    }
}
