namespace Orbfall.Game;

/// <summary>
/// Three twinkling skies, each standing on the bottom edge. A match brings its own ground, which follows the shooter.
/// </summary>
internal static class GameBackgroundTemplate
{
    private static readonly Emitter Twinkles = new("ui_sparkle")
    {
        Burst = 3,
        Rate = 2.5f,
        Area = new Vector2(700, 900),
        Life = (1.6f, 2.8f),
        Size = (10, 24),
        Colors = [Color.White.WithAlpha(0.8f), Palette.Sunlight.WithAlpha(0.7f)],
        FadeIn = 0.5f,
    };

    [Template("ui_game_backgroud")]
    public static Node Build() => Kit.Window<UIGameBackgroundView>(
        Kit.Backdrop("bg_black_go", Color.Black).Hidden(),
        _sky("bg_go", "GameBg"),
        _sky("bg_hard_go", "GameBgHard"),
        _sky("bg_main_go", "GameBg")
            .Add(Make.Image("ground", "battle_ground_normal").Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom)));

    private static Node _sky(string name, string sky) => Make.Group(name, Make.Particles("twinkles", Twinkles).At(0, 180))
        .With(new Image { Sprite = ResRef.LoadTexture(sky) })
        .Sized(UIViewRoot.DesignWidth, UIViewRoot.DesignHeight).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom).Hidden();
}
