namespace Orbfall.Game;

/// <summary>The three shades in which something is drawn, so that its effects can match it.</summary>
internal readonly record struct Hue(Color Light, Color Base, Color Dark)
{
    public static readonly Hue Red = new(0xff9d8f, 0xf5333f, 0x8f0f2a);
    public static readonly Hue Yellow = new(0xfff6b0, 0xffc81e, 0xc26a00);
    public static readonly Hue Blue = new(0x9ed8ff, 0x1f86ff, 0x123a9e);
    public static readonly Hue Green = new(0xc8ff9a, 0x3fcf3a, 0x0c6e2e);
    public static readonly Hue Purple = new(0xdcb0ff, 0x9440f5, 0x46168f);
    public static readonly Hue Pink = new(0xffd6ee, 0xff74c0, 0xb02a7c);
    public static readonly Hue Cyan = new(0xd6fff9, 0x26dcd4, 0x087d92);
    public static readonly Hue Fire = new(0xffe68a, 0xff8a1e, 0xc4320e);
    public static readonly Hue Ice = new(0xffffff, 0xb4e8ff, 0x5aa8e0);
    public static readonly Hue Stone = new(0xc9cbdc, 0x8a8da6, 0x4b4d66);
    public static readonly Hue Wood = new(0xe6b070, 0xb0703a, 0x66381a);
    public static readonly Hue Pearl = new(0xffffff, 0xe4dcff, 0xa898e0);

    /// <summary>Indexed by <see cref="MatchColor"/>.</summary>
    private static readonly Hue[] OfColor = [Pearl, Red, Yellow, Blue, Green, Purple, Pink, Cyan, Fire];

    public Hue(int light, int middle, int dark)
        : this(Color.Hex(light), Color.Hex(middle), Color.Hex(dark))
    {
    }

    public static Color[] Rainbow => [Red.Base, Yellow.Base, Blue.Base, Green.Base, Purple.Base, Pink.Base, Cyan.Base];

    public static Hue Of(MatchColor color) => OfColor[(int)color];
}

internal static class MatchColors
{
    private static readonly string[] Words = ["random", "red", "yellow", "blue", "green", "purple", "pink", "cyan", "random"];

    extension(MatchColor color)
    {
        /// <summary>Whether it is one of the seven colours that bubbles come in.</summary>
        public bool IsPlayable => color is >= MatchColor.Red and <= MatchColor.Cyan;

        /// <summary>The colour as the names of sprites and effects spell it.</summary>
        public string Word => Words[(int)color];
    }

    /// <summary>The colour of a kind among seven that follow their red one in colour order; none for any other kind.</summary>
    public static MatchColor InFamily(ItemType kind, ItemType red) =>
        MatchColor.Red + (kind - red) is var color && color.IsPlayable ? color : MatchColor.None;

    /// <summary>The colour that ends a name such as "effect_item_bubble_red"; none for any other ending.</summary>
    public static MatchColor EndingOf(string name) =>
        Enum.TryParse<MatchColor>(name.Split('_')[^1], ignoreCase: true, out var color) ? color : MatchColor.None;
}
