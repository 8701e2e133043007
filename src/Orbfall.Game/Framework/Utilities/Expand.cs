namespace Orbfall.Game;

/// <summary>Extensions of nodes, widgets, lists, texts and dates.</summary>
internal static partial class Expand
{
    public static T AddOrGetComponent<T>(this Node go) where T : Component, new() => go.GetOrAdd<T>();

    /// <summary>Hands a whole subtree to one of the two cameras.</summary>
    public static void SetLayer(this Node? go, RenderLayer layer)
    {
        foreach (var node in go?.Subtree() ?? [])
            node.RenderLayer = layer;
    }

    /// <summary>Hides the pictures of a subtree wherever a mask covers them, or stops doing so.</summary>
    public static void UseMask(this Node trans, bool useMask)
    {
        foreach (var image in trans.GetComponentsInChildren<Image>().Where(image => image.Mask != MaskRole.Stamp))
            image.Mask = useMask ? MaskRole.Outside : MaskRole.None;
    }

    public static Vector2 GetPositionXY(this Node t) => t.Position;

    public static void SetPositioinXY(this Node t, Vector2 p) => t.Position = p;

    public static void SetAnchorPosX(this Node t, float x) => t.AnchoredPosition = t.AnchoredPosition with { X = x };

    public static void SetAnchorPosY(this Node t, float y) => t.AnchoredPosition = t.AnchoredPosition with { Y = y };

    public static void SetFade(this Visual visual, float alpha) => visual.Alpha = Math.Clamp(alpha, 0, 1);

    /// <summary>The names from the topmost ancestor down to the node, joined by backslashes.</summary>
    public static string GetRootPath(this Node trans) =>
        trans.Parent is { } parent ? $"{parent.GetRootPath()}\\{trans.Name}" : trans.Name;

    /// <summary>The sibling indices from the topmost ancestor down to the node, joined by dashes.</summary>
    public static string GetSiblingPath(this Node trans) =>
        trans.Parent is { } parent ? $"{parent.GetSiblingPath()}-{trans.SiblingIndex}" : $"{trans.SiblingIndex}";

    /// <summary>Appends every number between the bounds, both included, in ascending order.</summary>
    public static void AddBetween(this List<int> list, int from, int to) =>
        list.AddRange(Enumerable.Range(Math.Min(from, to), Math.Abs(to - from) + 1));

    /// <summary>
    /// The lines of a text file that aren't empty, whatever its line ends and with or without a byte-order mark.
    /// </summary>
    public static string[] Lines(this string text) =>
        text.TrimStart('\uFEFF').Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
