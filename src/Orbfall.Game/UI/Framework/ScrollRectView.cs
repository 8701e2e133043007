namespace Orbfall.Game;

/// <summary>The component on the root of a row of a <see cref="ScrollRectView"/>.</summary>
internal abstract class IScrollRectViewNode : UIWidgetBase
{
    /// <summary>Shows an entry, counted from 0. The same row shows another one after the list has moved.</summary>
    public abstract void SetInfo(int idx);
}

/// <summary>Turns its node into a scrolling list or grid that keeps only as many rows as can be seen.</summary>
internal sealed class ScrollRectView : Component, ILateUpdatable
{
    private readonly List<Node> _nodePool = [];
    private Node? _contentRoot;
    private Vector2 _nodeSize;
    private int _nodeCnt;
    private Vector2 _oldContentPos;

    /// <summary>The template of a row, whose size is that of every entry.</summary>
    public Func<Node>? NodePrefab { get; init; }

    /// <summary>False for a list that runs down, true for one that runs to the right.</summary>
    public bool Direction { get; init; }

    /// <summary>The entries that stand side by side.</summary>
    public int LineMaxCnt { get; init; } = 1;

    /// <summary>The gap between rows and at the edges.</summary>
    public Vector2 Space { get; init; }

    /// <summary>When false every entry keeps a row of its own.</summary>
    public bool ReUseNode { get; init; } = true;

    /// <summary>Lays the list out for a number of entries and shows its beginning.</summary>
    public void Init(int n)
    {
        if (NodePrefab is null || LineMaxCnt < 1)
        {
            ZLog.e(NodePrefab is null
                ? "ScrollRectView._initComponent failed, 参数不全"
                : "ScrollRectView._initComponent failed, LineMaxCnt 不能小于1");
            return;
        }

        var content = _contentRoot ??= _buildContent();
        if (n < 1)
        {
            ZLog.e("ScrollRectView._initComponent failed, n至少为1");
            return;
        }

        (_nodeCnt, _nodeSize) = (n, NodePrefab().Size);
        var cells = _cell(line: (n - 1) / LineMaxCnt + 1, slot: LineMaxCnt);
        content.Size = Vector2.Max(cells * (_nodeSize + Space) + Space, Node.Size);
        Node.Get<ScrollView>().NormalizedPosition = Anchor.TopLeft;
        _refresh(content);
    }

    /// <summary>The row of every entry. A list that reuses its rows has no such thing, and gives none.</summary>
    public List<Node> GetAllNodes()
    {
        if (!ReUseNode)
            return [.. _nodePool];
        ZLog.e("ReUseNode is checked for ScrollRectView, GetAllNodes may not return all correct node");
        return [];
    }

    public void LateUpdate()
    {
        if (_contentRoot is { } content && content.AnchoredPosition != _oldContentPos)
            _refresh(content);
    }

    private Node _buildContent()
    {
        var content = new Node("content");
        Node.Attach(Make.Fill("mask", Color.Clear, content).Stretched().With<ClipMask>());
        var scroll = Node.GetOrAdd<ScrollView>();
        (scroll.Content, scroll.Horizontal, scroll.Vertical) = (content, Direction, !Direction);
        return content;
    }

    /// <summary>A place in the list as a column and a row.</summary>
    private Vector2 _cell(int line, int slot) => Direction ? new Vector2(line, slot) : new Vector2(slot, line);

    private void _refresh(Node content)
    {
        _oldContentPos = content.AnchoredPosition;
        var view = Rect.Around(-content.AnchoredPosition, Node.Size + _nodeSize);
        var used = 0;
        for (var i = 0; i < _nodeCnt; i++)
        {
            var fromTopLeft = Space + _cell(i / LineMaxCnt, i % LineMaxCnt) * (_nodeSize + Space) + _nodeSize / 2;
            var position = (fromTopLeft - content.Size / 2) * new Vector2(1, -1);
            if (ReUseNode && !view.Contains(position))
                continue;

            if (used == _nodePool.Count)
                _nodePool.Add(content.Attach(NodePrefab!()));
            var row = _nodePool[used++];
            (row.AnchoredPosition, row.Active) = (position, true);
            row.Get<IScrollRectViewNode>().SetInfo(i);
        }

        for (var i = used; i < _nodePool.Count; i++)
            _nodePool[i].Active = false;
    }
}
