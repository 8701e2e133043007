/*
 * Builds two node trees, the award and the gathered item, and attaches to each the widget class
 * that drives it. The particle nodes and the award's two chests start hidden, and the widgets
 * switch them on later. The widgets find their parts by path, so the names given here, with the
 * award's inner look group, must match the paths they bind. Each chest holds a clip player with
 * one clip, which the award widget queues by name.
 */
namespace Orbfall.Game;

/// <summary>The award of a collect task and a batch of gathered items, each with a shimmer and a tail of sparks.</summary>
internal static class CollectWidgetsTemplate
{
    public const string OpenClip = "animation2";
    /// <summary>
    /// Size of the award before scaling. Award(1.1f) scales the inner look by 1.1 and makes the
    /// outer node 110 * 1.1 = 121, so the space taken matches what is drawn.
    /// </summary>
    public const float AwardSize = 110;

    /// <summary>The chest drawings are 200 across; on the bar a chest is as wide as a prop's icon.</summary>
    private const float ChestScale = 0.6f;

    /// <param name="scale">The size against that of the award on the main screen's bar.</param>
    public static Node Award(float scale = 1) => Make.Group("ui_collect_activity_award", Make.Group("look",
        _idle(150),
        _trail(),
        _explode(),
        Kit.Glow(170).Faded(0.6f).Glowing(),
        Kit.Icon("icon_img", "ui_activity_collect_coin", 104),
        _chest("star_box", "red"),
        _chest("level_box", "blue"),
        Make.Text("num_txt", TextStyles.Outlined(30, Palette.Night) with { Wraps = false }).Sized(150, 44).At(0, -44))
        .Sized(AwardSize).Scaled(scale)).Sized(AwardSize * scale).With<UICollectActivityAwardInfo>();

    /// <summary>
    /// The parts hang straight from the root, without a look group as in the award, so their paths
    /// start at the part's own name.
    /// </summary>
    public static Node Item() => Make.Group("ui_collect_activity_item",
        _idle(280),
        _trail(),
        Kit.Rays(420, Palette.Sunlight).Faded(0.5f).Spinning(12),
        Kit.Glow(340, Palette.Sunlight).Faded(0.8f).Glowing(),
        Kit.Icon("icon_img", "ui_activity_collect_target_bubble", 230),
        Make.Text("num_txt", TextStyles.Headline with { Size = 92, Wraps = false }).Sized(360, 120).At(0, -140).With<CanvasGroup>(),
        Kit.Plate("double_img", "sticker_gold", 124, 124,
            Make.Text("double_txt", TextStyles.On(Palette.Warning, 54) with { Wraps = false }, "x2").Sized(110, 70))
            .At(112, 100).Rotated(-14).With<CanvasGroup>())
        .Sized(240).With<UICollectActivityItemInfo>();

    // A small chest that bursts open on its second clip; before that it stands shut.
    private static Node _chest(string name, string tier) => Make.Group(name,
        Make.Group("chest",
            Make.Sprite("shadow", "ui_shadow").Sized(230, 48).Tinted(Palette.Night).At(0, -82),
            Make.Group("body",
                Make.Group("parts",
                    Make.Sprite("lid_open", $"chest_{tier}_lid_open").With(new CanvasGroup { Alpha = 0 }),
                    Make.Sprite("lid", $"chest_{tier}_lid").With<CanvasGroup>(),
                    Make.Sprite("base", $"chest_{tier}_base")).At(0, 84)).At(0, -84),
            Kit.Glow(300, name: "flash").Glowing().With(new CanvasGroup { Alpha = 0 }).At(0, 16))
            .Scaled(ChestScale))
        .Hidden().With(new ClipPlayer(_open()));

    /// <summary>
    /// The lids swap while the body springs back: it is squashed to 0.78 of its height at 0.15, and
    /// at 0.22, on the way up to 1.16, the shut lid steps to alpha 0 and the open one to 1. The
    /// open lid starts at 0.45 of its height and reaches full height at 0.38. The paths start at
    /// the node that holds the clip player, so renaming a part in _chest breaks them.
    /// </summary>
    private static Clip _open() => new Clip(OpenClip, 0.7f)
        .ScaleX("chest/body", (0, 1), (0.15f, 1.16f), (0.25f, 0.9f), (0.4f, 1.05f), (0.55f, 1))
        .ScaleY("chest/body", (0, 1), (0.15f, 0.78f), (0.25f, 1.16f), (0.4f, 0.95f), (0.55f, 1))
        .Alpha("chest/body/parts/lid", (0, 1), (0.22f, 0, Ease.Step))
        .Alpha("chest/body/parts/lid_open", (0, 0), (0.22f, 1, Ease.Step))
        .ScaleY("chest/body/parts/lid_open", (0.22f, 0.45f), (0.38f, 1, Ease.OutBack))
        .Alpha("chest/flash", (0.15f, 0), (0.25f, 0.8f), (0.7f, 0.2f, Ease.OutCubic))
        .Scale("chest/flash", (0.15f, 0.4f), (0.3f, 1.6f, Ease.OutCubic), (0.7f, 1));

    /// <summary>
    /// The radius follows the size of the drawing: 45 to 75 for the award's 150, and 84 to 140 for
    /// the item's 280.
    /// </summary>
    private static Node _idle(float size) => Make.Particles("effect_idle", new Emitter("ui_sparkle")
    {
        Rate = 6,
        Radius = (size * 0.3f, size * 0.5f),
        Speed = (6, 24),
        Life = (0.6f, 1.1f),
        Size = (12, 26),
        Spin = (-90, 90),
        Colors = [Color.White, Palette.Sunlight, Palette.Gold],
        FadeIn = 0.3f,
    }).Hidden();

    /// <summary>
    /// StaysBehind leaves the sparks where they were born, and this is what draws a tail when the
    /// widget moves.
    /// </summary>
    private static Node _trail() => Make.Particles("effect_trail", new Emitter("fx_star")
    {
        Rate = 50,
        Area = new Vector2(30, 30),
        Speed = (10, 40),
        Life = (0.3f, 0.6f),
        Size = (10, 22),
        Growth = 0.2f,
        Spin = (-200, 200),
        Colors = [Palette.Gold, Palette.Sunlight, Color.White],
        StaysBehind = true,
    }).Hidden();

    /// <summary>
    /// A burst of 18 without a rate, unlike the steady streams of the other two emitters. The item
    /// has no such node; the award shows this one from PlayOpenAnim.
    /// </summary>
    private static Node _explode() => Make.Particles("effect_explode", new Emitter("fx_star")
    {
        Burst = 18,
        Speed = (160, 380),
        Drag = 3,
        Life = (0.4f, 0.8f),
        Size = (10, 24),
        Spin = (-200, 200),
        Colors = [Palette.Gold, Palette.Sunlight, Color.White],
    }).Hidden();
}
