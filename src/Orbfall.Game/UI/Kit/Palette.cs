namespace Orbfall.Game;

/// <summary>A colour of the kit's sprites, with the dark ink that outlines lettering on it.</summary>
internal sealed record Tone(string Name, Color Ink)
{
    /// <summary>The name of a sprite that comes in every tone, such as "button" or "card".</summary>
    public string Of(string sprite) => $"{sprite}_{Name}";
}

/// <summary>The interface's colours, named by what they are for.</summary>
internal static class Palette
{
    /// <summary>The way forward: play, claim, buy.</summary>
    public static readonly Tone Go = new("green", Color.Hex(0x14601c));

    public static readonly Tone Plain = new("blue", Color.Hex(0x123a8c));
    public static readonly Tone Reward = new("orange", Color.Hex(0x94400a));
    public static readonly Tone Warning = new("red", Color.Hex(0x780c28));
    public static readonly Tone Hard = new("purple", Color.Hex(0x3c1482));
    public static readonly Tone Accent = new("pink", Color.Hex(0x82104a));
    public static readonly Tone Disabled = new("grey", Color.Hex(0x40445c));

    public static readonly Color Night = Color.Hex(0x1a1450);
    public static readonly Color Gold = Color.Hex(0xffe14d);
    public static readonly Color Sunlight = Color.Hex(0xfff3b8);

    /// <summary>Lettering on cream panels.</summary>
    public static readonly Color Brown = Color.Hex(0x8a5424);

    /// <summary>The backdrop of windows that darken the screen themselves.</summary>
    public static readonly Color Shade = Color.Hex(0x0a0628).WithAlpha(0.85f);

    public static readonly Color[] Confetti = [.. new[] { 0xf5333f, 0xffc81e, 0x1f86ff, 0x3fcf3a, 0xff74c0, 0x26dcd4 }.Select(Color.Hex)];
}
