/*
 * Builds the node tree of the grant window and the cells that fill it. UiGetAwardsViewBase binds
 * the nodes by name and place, so a change here must be matched there. The backdrop and main_rect
 * start hidden, and UIGetAwardsView shows them in OnOpen unless it claims at once.
 */
namespace Orbfall.Game;

/// <summary>Prizes in a burst of light. The whole dark screen is the button that claims them.</summary>
internal static class GetAwardsTemplate
{
    /// <summary>
    /// A full row is 4 * 140 + 3 * 20 = 620 wide at scale 1; three prizes at 1.25 take (420 + 40) *
    /// 1.25 = 575.
    /// </summary>
    private const int Columns = 4;
    private const float CellSize = 140;

    [Template("ui_get_awards")]
    public static Node Build() => Kit.Window<UIGetAwardsView>(
        Make.Group("coin_fly_pos_rect"),
        Kit.Backdrop("close_btn", Palette.Shade.WithAlpha(0.9f)).Hidden(),
        Make.Group("main_rect",
            Kit.Glow(980, Color.Hex(0x8a4dff)).Faded(0.7f),
            Kit.Rays(900).Faded(0.4f),
            Kit.Sparkles(640, 560),
            Kit.Confetti().At(0, 260),
            Make.Group("banner",
                Make.Sprite("mascot", "mascot_happy").Scaled(0.85f).At(0, 96).Bobbing(),
                Kit.Ribbon(),
                Kit.Title()).At(0, 290),
            Make.Group("awards_rect")
                .With(new GridLayout(Columns, new Vector2(CellSize), new Vector2(20, 36)) { AlignsLastRow = true }),
            Kit.IconButton("double_btn", Palette.Reward, "icon_video", "ad_desc_txt", 380).At(0, -300),
            Kit.Label("refuse_txt", 30, 380, 72).At(0, -404),
            Kit.Label("hint_txt", 36, 600).At(0, -330).Pulsing(1.07f))
            .With(new ClipPlayer(_entrance()) { Default = "enter", DefaultLoops = false }).Hidden());

    public static Node Cell() => Kit.PrizeCell(CellSize);

    /// <summary>The fewer the prizes, the larger they stand.</summary>
    public static float ScaleFor(int prizes) => prizes switch { 1 => 1.8f, 2 => 1.5f, 3 => 1.25f, _ => 1 };

    /// <summary>
    /// The name must equal the Default set in Build. The length matches the last key, that of the
    /// rays at 0.45.
    /// </summary>
    private static Clip _entrance() => new Clip("enter", 0.45f)
        .Scale("banner", (0, 0.3f), (0.35f, 1, Ease.OutBack))
        .Scale("rays", (0, 0), (0.45f, 1, Ease.OutCubic))
        .Scale("glow", (0, 0.4f), (0.3f, 1, Ease.OutCubic));
}
