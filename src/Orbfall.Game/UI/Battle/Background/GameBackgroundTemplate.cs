namespace Orbfall.Game;

/// <summary>Three twinkling skies. Each stands on the bottom edge, so that the ground stays in view on any screen.</summary>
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
        _sky("bg_go", "GameBg", "battle_ground_normal"),
        _sky("bg_hard_go", "GameBgHard", "battle_ground_hard"),
        _sky("bg_main_go", "GameBg", "battle_ground_normal"));

    private static Node _sky(string name, string sky, string ground) => Make.Group(name,
            Make.Particles("twinkles", Twinkles).At(0, 180),
            Make.Image("ground", ground).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom))
        .With(new Image { Sprite = ResRef.LoadTexture(sky) })
        .Sized(UIViewRoot.DesignWidth, UIViewRoot.DesignHeight).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom).Hidden();
}
