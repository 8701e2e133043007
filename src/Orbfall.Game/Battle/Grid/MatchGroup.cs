namespace Orbfall.Game;

/// <summary>The pooled result of a grid search. Whoever receives one recycles it, most simply with <c>using</c>.</summary>
internal sealed class MatchGroup : SelfPoolNode<MatchGroup>, IDisposable
{
    public MatchColor Color { get; set; }
    public List<Item> Items { get; } = new(10);
    public List<BubbleCell> Cells { get; } = new(10);

    public void Put(Item? item)
    {
        if (item is not null && !Contains(item))
            Items.Add(item);
    }

    public bool Contains(Item item) => Items.Contains(item);

    public void Dispose() => Recycle(this);

    public override void OnClear()
    {
        Color = MatchColor.None;
        Items.Clear();
        Cells.Clear();
    }
}
