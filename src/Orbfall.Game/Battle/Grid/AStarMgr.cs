namespace Orbfall.Game;

/// <summary>
/// Finds a walk over empty cells. It stops at the first sight of the target, so the walk is short but not always the
/// shortest.
/// </summary>
internal sealed class AStarMgr : Singleton<AStarMgr>
{
    private const int LongestPath = 30;

    private readonly List<AStarObject> _openList = [];
    private readonly List<AStarObject> _closeList = [];

    /// <summary>
    /// Puts the walk, or the last 30 cells of a longer one, at the front of the path; nothing when there is no way.
    /// </summary>
    public void GetAStarPath(List<BubbleCell> path, BubbleCell from, BubbleCell to)
    {
        if (from == to)
            return;

        var node = Search(from, to);
        for (var length = 0; node is not null && length < LongestPath; length++, node = node.Parent)
            path.Insert(0, node.Current);

        Release(_openList);
        Release(_closeList);
    }

    private AStarObject? Search(BubbleCell from, BubbleCell to)
    {
        _openList.Add(AStarObject.Get().Init(from, null, to));
        while (_openList.MinBy(static node => node.F) is { } nearest)
        {
            _openList.Remove(nearest);
            _closeList.Add(nearest);
            foreach (var cell in nearest.Current.Neighbours)
            {
                if (cell.CurItem is null && !_closeList.Exists(node => node.Current == cell))
                    Offer(AStarObject.Get().Init(cell, nearest, to));
            }

            if (_openList.Find(node => node.Current == to) is { } arrival)
                return arrival;
        }

        return null;
    }

    private void Offer(AStarObject node)
    {
        var known = _openList.FindIndex(open => open.Current == node.Current);
        if (known < 0)
        {
            _openList.Add(node);
            return;
        }

        if (node.G < _openList[known].G)
            (_openList[known], node) = (node, _openList[known]);
        AStarObject.Recycle(node);
    }

    private static void Release(List<AStarObject> nodes)
    {
        nodes.ForEach(AStarObject.Recycle);
        nodes.Clear();
    }

    private sealed class AStarObject : SelfPoolNode<AStarObject>
    {
        /// <summary>The length of the walk from the start.</summary>
        public float G { get; private set; }

        /// <summary>The straight distance to the target.</summary>
        public float H { get; private set; }

        public float F => G + H;
        public BubbleCell Current { get; private set; } = null!;
        public AStarObject? Parent { get; private set; }

        public AStarObject Init(BubbleCell cell, AStarObject? parent, BubbleCell to)
        {
            (Current, Parent) = (cell, parent);
            G = parent is null ? 0 : parent.G + Vector2.Distance(parent.Current.GetPos(), cell.GetPos());
            H = Vector2.Distance(cell.GetPos(), to.GetPos());
            return this;
        }

        public override void OnClear() => (G, H, Current, Parent) = (0, 0, null!, null);
    }
}
