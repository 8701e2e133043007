namespace Orbfall.Game;

/// <summary>How the dialogs around a level are dressed: blue for a normal level, purple for the harder ones.</summary>
/// <param name="Frame">The sprite of the dialog's frame.</param>
/// <param name="TitleOutline">The colour around the title, as 0xRRGGBB.</param>
internal sealed record DialogLook(Tone Tone, string Frame, int TitleOutline)
{
    public static readonly DialogLook Normal = new(Palette.Plain, Kit.FrameSprite(hard: false), 0x134A82);
    public static readonly DialogLook Hard = new(Palette.Hard, Kit.FrameSprite(hard: true), 0x691A8D);

    public static DialogLook Of(GameDifficulty difficulty) => difficulty == GameDifficulty.Normal ? Normal : Hard;

    public void Dress(Image frame, Text title)
    {
        frame.Sprite = ResRef.LoadSprite(Frame);
        title.Style = title.Style with { OutlineColor = Utils.GetColorByValue(TitleOutline) };
    }

    /// <summary>Gives an image this look's tone of a sprite, such as "card".</summary>
    public void Paint(Image image, string sprite) => image.Sprite = ResRef.LoadSprite(Tone.Of(sprite));

    /// <summary>Tints the rules beside a heading.</summary>
    public void TintLines(params ReadOnlySpan<Image> lines)
    {
        foreach (var line in lines)
            line.Color = Tone.Ink.WithAlpha(0.35f);
    }
}
