namespace Orbfall.Game;

/// <summary>A chest on a dark stage, and the two chests that can stand there.</summary>
internal static class AwardsTemplate
{
    public const string DropClip = "animation1";
    public const string OpenClip = "animation2";

    /// <summary>The moment of the opening clip, and of its sound, at which the lid gives way.</summary>
    private const float Burst = 0.3f;

    [Template("ui_awards")]
    public static Node Build() => Kit.Window<UIAwardsView>(
        // It reaches past the safe area, so that no bright strip stays under a notch.
        Kit.Backdrop("bg_img", Palette.Shade).Stretched(-200),
        Make.Group("main_rect",
            Make.Group("stage",
                Kit.Glow(1000, Color.Hex(0x8a4dff)).Faded(0.75f).At(0, -30),
                Kit.Rays(900).Faded(0.35f).At(0, -30),
                Kit.Sparkles(620, 620),
                Make.Group("banner", Kit.Ribbon(), Kit.Title()).At(0, 480)).With<CanvasGroup>(),
            Make.Group("box_pos_rect"),
            Kit.Button("open_btn", Palette.Go, "open_txt", 390).At(0, -340),
            Kit.IconButton("double_btn", Palette.Reward, "icon_video", "double_txt", 390).At(0, -340),
            Kit.Button("claim_btn", Palette.Go, "claim_txt", 390).At(0, -460),
            Make.Group("coin_rect", Kit.Counter("coin_btn")).Anchored(Anchor.TopLeft).At(145, -60),
            Make.Group("prop_rect", Kit.Counter("prop_btn")).Anchored(Anchor.TopRight).At(-125, -60)).Stretched());

    public static Node Cell() => Kit.PrizeCell(104);

    /// <summary>Larger than the star box, because it comes to rest at a scale of 0.7.</summary>
    public static Node LevelBox() => _chest("blue", 2.7f);

    public static Node StarBox() => _chest("red", 1.9f);

    // The body is pivoted at its feet, so that it squashes against the ground.
    private static Node _chest(string tier, float scale) => Make.Group("box",
        Make.Group("chest",
            Make.Sprite("shadow", "ui_shadow").Sized(230, 48).Tinted(Palette.Night).At(0, -82),
            Make.Group("body",
                Make.Group("parts",
                    Make.Sprite("lid_open", $"chest_{tier}_lid_open").With(new CanvasGroup { Alpha = 0 }),
                    Make.Sprite("lid", $"chest_{tier}_lid").With<CanvasGroup>(),
                    Make.Sprite("base", $"chest_{tier}_base")).At(0, 84)).At(0, -84),
            Kit.Glow(260, name: "flash").Glowing().With(new CanvasGroup { Alpha = 0 }).At(0, 16),
            _fountain().At(0, 10).Hidden()).Scaled(scale))
        .With(new ClipPlayer(_drop(), _open()));

    private static Node _fountain() => Make.Particles("fountain",
        new Emitter("fx_star")
        {
            Delay = Burst,
            Burst = 26,
            Area = new Vector2(90, 6),
            Direction = (40, 140),
            Speed = (220, 560),
            Drag = 2,
            Gravity = 240,
            Life = (0.7f, 1.3f),
            Size = (9, 22),
            Spin = (-260, 260),
            Colors = [Palette.Gold, Palette.Sunlight, Color.White],
        },
        new Emitter("ui_sparkle")
        {
            Delay = Burst,
            Rate = 12,
            Area = new Vector2(110, 8),
            Direction = (70, 110),
            Speed = (40, 100),
            Life = (0.8f, 1.4f),
            Size = (8, 18),
            Colors = [Palette.Gold, Palette.Sunlight],
            FadeIn = 0.2f,
        });

    // It lands at 0.2 s and again at 0.4 s, with the two thuds of its sound.
    private static Clip _drop() => new Clip(DropClip, 0.8f)
        .Y("chest/body", (0, 480), (0.2f, 0, Ease.InQuad), (0.3f, 26, Ease.OutQuad), (0.4f, 0, Ease.InQuad))
        .ScaleX("chest/body", (0, 0.85f), (0.19f, 0.9f), (0.23f, 1.2f), (0.32f, 0.95f), (0.44f, 1.08f), (0.6f, 0.98f), (0.8f, 1))
        .ScaleY("chest/body", (0, 1.2f), (0.19f, 1.1f), (0.23f, 0.76f), (0.32f, 1.06f), (0.44f, 0.92f), (0.6f, 1.02f), (0.8f, 1))
        .Scale("chest/shadow", (0, 0.2f), (0.2f, 1, Ease.InQuad), (0.3f, 0.85f), (0.4f, 1));

    private static Clip _open() => new Clip(OpenClip, 0.9f)
        .ScaleX("chest/body", (0, 1), (0.2f, 1.14f), (Burst, 0.92f), (0.45f, 1.04f), (0.6f, 1))
        .ScaleY("chest/body", (0, 1), (0.2f, 0.8f), (Burst, 1.14f), (0.45f, 0.96f), (0.6f, 1))
        .Rotation("chest/body", (0, 0), (0.06f, 3), (0.12f, -3), (0.18f, 2), (0.24f, 0))
        .ScaleY("chest/body/parts/lid", (0.2f, 1), (0.26f, 0.5f))
        .Alpha("chest/body/parts/lid", (0, 1), (0.26f, 0, Ease.Step))
        .Alpha("chest/body/parts/lid_open", (0, 0), (0.26f, 1, Ease.Step))
        .ScaleY("chest/body/parts/lid_open", (0.26f, 0.45f), (0.42f, 1, Ease.OutBack))
        .Alpha("chest/flash", (0.2f, 0), (Burst, 0.7f), (0.6f, 0.15f, Ease.OutCubic))
        .Scale("chest/flash", (0.2f, 0.4f), (0.36f, 1.5f, Ease.OutCubic), (0.9f, 0.8f));
}
