namespace Orbfall.Game;

/// <summary>The sprites and the title's ink by which the victory and fail windows tell a hard level from a normal one.</summary>
internal sealed record ResultLook(string Frame, string Sky, string EmptyStar, string Line, Color Ink)
{
    public static readonly ResultLook Normal =
        new(Kit.FrameSprite(hard: false), "result_sky_normal", "star_empty", "result_line_normal", Color.Hex(0x134A82));

    public static readonly ResultLook Hard =
        new(Kit.FrameSprite(hard: true), "result_sky_hard", "star_empty_hard", "result_line_hard", Color.Hex(0x691A8D));

    public static ResultLook Of(GameDifficulty difficulty) => difficulty == GameDifficulty.Normal ? Normal : Hard;

    public void Paint(Image frame, Image sky, Text title)
    {
        frame.Sprite = ResRef.LoadSprite(Frame);
        sky.Sprite = ResRef.LoadSprite(Sky);
        title.Style = title.Style with { OutlineColor = Ink };
    }
}
