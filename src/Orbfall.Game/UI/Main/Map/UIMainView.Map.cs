/*
 * Builds the map from segments of twelve slots and gives level nodes only to slots near the
 * screen. _initMapLayout must run before _initLevels2, which needs the heights of the cloud and
 * the view. ScrollY is zero with the map's foot at the view's bottom and falls as the map moves
 * down; _refreshLevelNodes adds it to each slot's height to decide which slots take a node from
 * the pool and which return theirs. _adjustLevelView moves the map to a level.
 */
namespace Orbfall.Game;

// The level map: its segments, the pooled nodes on the slots in sight, and its scrolling.
internal sealed partial class UIMainView
{
    private const float CloudOverlap = 70;
    private const float RoomAboveLastSlot = 100;
    private const float NodeBandBottom = -100;
    private const float NodeBandTop = 2000;
    private const float FocusHeight = 0.4f;

    private readonly List<UILevelPathElement> _pathPos = [];
    private readonly Queue<UILevelNodeInfo> _nodePool = new();
    private int? _builtLevelCount;
    private float cloud_height;
    private float _level_view_h;
    private Tween? _adjustViewAnim;

    private float ScrollY => level_rect.AnchoredPosition.Y;

    public void OnDebugUnlcokLv()
    {
        // Set first, since the nodes, the dots and the scroll target all read it.
        Player.LastLevel = Player.GetCurLevel();
        _refreshLevel();
        _updateLevelNodes();
        _adjustLevelView(0, useAnim: false);
    }

    public void OnDebugLocateLv(int lv) => _adjustLevelView(lv, useAnim: false);

    public void OnDebugTestTypeChange() => _updateLevelNodes();

    private void _initMapLayout()
    {
        // The buttons keep to the safe area, but the map fills the screen.
        var screen = level_root_rect.Size = Root.RootTransform.Size;
        // Measures the cloud at its template size, so this suits a single run: afterwards the
        // cloud is as wide as the screen and the ratio would be 1.
        var widening = screen.X / cloud_rect.Size.X;
        cloud_height = cloud_rect.Size.Y * widening;
        cloud_txt.Node.SetScale(widening);
        cloud_rect.Size = new Vector2(screen.X, cloud_height);
        ground_rect.SetScale(widening);
        _level_view_h = level_rect.Parent!.Size.Y;
        level_root_rect.Get<Canvas>().Order = GetCanvas().Order - 2;
    }

    /// <summary>Builds the map, unless it stands already with the present number of levels.</summary>
    private void _initLevels2()
    {
        var count = Data.GetLevelBaseCount();
        if (_builtLevelCount == count)
            return;
        _builtLevelCount = count;
        _clearMap();
        // Each pass adds a whole segment, so 20 levels give 24 slots, the last four hidden.
        while (_pathPos.Count < count)
            _createPathElement(count);

        // A full last segment ends the map at its upper edge: 24 levels give 208 + 2 × 1110 =
        // 2428. With 20, it is level 20's height, 1970, plus 100.
        var top = count % MapTemplate.SlotsPerSegment == 0
            ? MapTemplate.BottomOf(count / MapTemplate.SlotsPerSegment)
            : _pathPos[count - 1].Pos.Y + RoomAboveLastSlot;
        var height = top + cloud_height - CloudOverlap;
        level_rect.SizeDelta = new Vector2(0, height);
        level_nodes_rect.Attach(MapTemplate.Summit(_pathPos.Count / MapTemplate.SlotsPerSegment));

        // A map lower than the screen hangs from the top, with the ground on the screen's bottom edge.
        level_sr.Vertical = height > _level_view_h;
        // A map of 1500 in a view of 2000 puts the ground at -500.
        ground_rect.SetAnchorPosY(Math.Min(0, height - _level_view_h));
    }

    private void _clearMap()
    {
        // Nodes go back to the pool first, while the slots still know them; they hang on
        // level_rect and so outlive the segments.
        _pathPos.ForEach(_recycleNode);
        _pathPos.Clear();
        foreach (var segment in level_nodes_rect.Children.ToArray())
            segment.Destroy();
    }

    private void _createPathElement(int levelCount)
    {
        var segment = level_nodes_rect.Attach(MapTemplate.PathPrefab(_pathPos.Count / MapTemplate.SlotsPerSegment));
        foreach (var slot in segment.GetComponentsInChildren<UILevelPathElement>())
        {
            _pathPos.Add(slot);
            (slot.LevelId, slot.Pos) = (_pathPos.Count, segment.AnchoredPosition + slot.SelfTrans.AnchoredPosition);
            slot.SelfTrans.Active = slot.LevelId <= levelCount;
        }
    }

    /// <summary>Where a level stands on the map. One beyond the last stands where the last does.</summary>
    private Vector2 _slotPos(int level) => _pathPos.Count == 0 || level < 1
        ? Vector2.Zero
        : _pathPos[Math.Min(level, _builtLevelCount ?? 0) - 1].Pos;

    private void _refreshLevelNodes()
    {
        foreach (var slot in _pathPos)
        {
            // At a ScrollY of -1000, slots between 900 and 3000 have nodes, both limits excluded.
            if (ScrollY + slot.Pos.Y is not (> NodeBandBottom and < NodeBandTop))
            {
                _recycleNode(slot);
            }
            else if (slot.LevelNode is null && slot.LevelId <= _builtLevelCount)
            {
                slot.LevelNode = _getNode();
                slot.LevelNode.self_rect.AnchoredPosition = slot.Pos;
                slot.Refresh();
            }
        }
    }

    private void _updateLevelNodes() => _pathPos.ForEach(slot => slot.Refresh());

    private UILevelNodeInfo _getNode()
    {
        var node = _nodePool.TryDequeue(out var idle)
            ? idle
            : level_rect.Attach(MapTemplate.LevelNodePrefab()).Get<UILevelNodeInfo>();
        node.self_rect.Active = true;
        return node;
    }

    private void _recycleNode(UILevelPathElement slot)
    {
        if (slot.LevelNode is not { } node)
            return;
        (slot.LevelNode, node.self_rect.Active) = (null, false);
        _nodePool.Enqueue(node);
    }

    /// <summary>Scrolls to a level; 0 stands for the one reached.</summary>
    private void _adjustLevelView(int lv, bool useAnim)
    {
        // A running scroll would go on writing its own position over the new one.
        _adjustViewAnim?.Kill();
        level_sr.StopMovement();
        var slot = _slotPos(lv == 0 ? Player.LastLevel : lv);
        var wanted = FocusHeight * Root.RootTransform.Size.Y - slot.Y - Root.GetUITopOffset();
        // Keeps the view within the map. With a view of 2000 and a map of 2560, a wanted -1170
        // becomes -560; a map of 1500 gives 500, which lifts it to the top.
        var y = Math.Max(Math.Min(wanted, 0), _level_view_h - level_rect.SizeDelta.Y);
        if (useAnim)
            _adjustViewAnim = Tweens.Value(ScrollY, y, 0.5f, now => level_rect.SetAnchorPosY(MathF.Round(now)));
        else
            level_rect.SetAnchorPosY(y);
    }
}
