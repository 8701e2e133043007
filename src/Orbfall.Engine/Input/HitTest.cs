namespace Orbfall.Engine;

/// <summary>Finds the widget under a screen point, by the order in which things are drawn.</summary>
internal struct HitTest(Vector2 point)
{
    private Node? _topmost;
    private int _depth = int.MinValue;

    public static Node? Topmost(Stage stage, Vector2 point)
    {
        var test = new HitTest(point);
        test.Visit(stage.Root, DrawState.AtRoot(stage));
        return test._topmost;
    }

    // An image decides for its node; any other node is solid only if it listens.
    private static bool IsSolid(Node node) => node.GetComponent<Image>() is { } image
        ? image is { IsLive: true, TakesTaps: true }
        : node.GetComponent<PointerListener>() is { IsLive: true };

    private void Visit(Node node, DrawState state)
    {
        state.Enter(node);
        if (state.IsCulled || state.IsDeaf || !state.Clip.Contains(point))
            return;
        if (state.HasRaycaster && IsSolid(node) && node.Covers(point))
        {
            var depth = state.DepthOf(node.GetComponent<Visual>());
            if (depth >= _depth)
                (_topmost, _depth) = (node, depth);
        }
        foreach (var child in node.ChildSpan)
        {
            if (child.Active)
                Visit(child, state);
        }
    }
}
