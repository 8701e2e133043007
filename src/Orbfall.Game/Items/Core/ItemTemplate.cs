namespace Orbfall.Game;

/// <summary>The shape that every item's template has: a root, its child "show", and the pictures under that.</summary>
internal static class ItemTemplate
{
    /// <summary>An item of several parts, the first at the back.</summary>
    public static Node Of(string name, params IEnumerable<Node> parts) => Make.Group(name, Make.Group("show", parts));

    /// <summary>An item whose picture, "show/sp", is the sprite of its own name, with any further parts in front of it.</summary>
    public static Node Picture(string name, params IEnumerable<Node> inFront) => Of(name, [Make.Sprite("sp", name), .. inFront]);

    /// <summary>A part and its mirror image, such as a pair of wings. The part is built twice, so both can move.</summary>
    public static Node Pair(string name, Func<Node> part) =>
        Make.Group(name, Make.Group("one", part()), Make.Group("other", part()).Scaled(-1, 1));
}
