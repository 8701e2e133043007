namespace Orbfall.Game;

/// <summary>The interface's lettering. A variant is one of these <c>with</c> another alignment or size.</summary>
internal static class TextStyles
{
    /// <summary>Running text on a cream panel.</summary>
    public static readonly TextStyle Body = new(32, Palette.Brown) { LineSpacing = 1.3f };

    /// <summary>Small print on a cream panel.</summary>
    public static readonly TextStyle Note = Body with { Size = 24 };

    /// <summary>White text that reads on any picture.</summary>
    public static readonly TextStyle Label = Outlined(32, Palette.Night);

    public static readonly TextStyle Caption = Outlined(22, Palette.Night);

    /// <summary>The count beside a prize.</summary>
    public static readonly TextStyle Amount = On(Palette.Reward, 36);

    /// <summary>Big golden words for the moments that matter.</summary>
    public static readonly TextStyle Headline = On(Palette.Reward, 64) with { Color = Palette.Gold };

    /// <summary>White lettering for a button, ribbon or card of a tone.</summary>
    public static TextStyle On(Tone tone, float size) => Outlined(size, tone.Ink);

    public static TextStyle Outlined(float size, Color ink) => new(size, Color.White)
    {
        Outline = MathF.Round(size / 11 + 0.5f),
        OutlineColor = ink,
        Shadow = MathF.Round(size / 18),
        LineSpacing = 1.15f,
    };
}
