/*
 * Builds the overlay's node tree for the template key "ui_debug_info", and the single line nodes
 * that are added to it later. The view finds its widgets by the names and nesting given here, so a
 * node that is renamed or moved needs its bound path changed too. The readouts, the fold button
 * and the tool panel start hidden, and the view's periodic refresh shows them by switch.
 */
namespace Orbfall.Game;

/// <summary>Readouts down the left edge and a folding tool panel at the right one.</summary>
internal static class DebugInfoTemplate
{
    private static readonly TextStyle Figure = TextStyles.Outlined(26, Palette.Night) with { Color = Palette.Gold };

    [Template("ui_debug_info")]
    public static Node Build() => Kit.Window<UIDebugInfoView>(
        Make.Group("main_rect",
            Make.Group("segment_move_rect").Stretched(),
            Make.Text("fps_txt", Figure with { Size = 36 }).Sized(90, 46).Anchored(Anchor.TopLeft).At(56, -140).Hidden(),
            Kit.Plate("debug_info_group_go", "plate_hud", 230, 104,
                _counter("fall_ball_desc", "Falling", "fall_ball_cnt_txt").At(-30, 20),
                _counter("unstable_desc", "Unstable", "unstable_cnt_txt").At(-30, -18))
                .Anchored(Anchor.TopLeft).At(125, -224).Hidden(),
            Kit.RoundButton("fold_btn", Palette.Hard, "icon_gear", 72).Anchored(Anchor.Right).At(-46, -40).Hidden(),
            Kit.Plate("func_rect", "plate_hud", 280, 208,
                _tool("time_scale_btn", "Slow motion").At(0, 44),
                _tool("clear_curve_btn", "Clear curves").At(0, -44)).Anchored(Anchor.Right).At(-150, -188).Hidden())
        .Stretched().With<CanvasGroup>());

    /// <summary>
    /// DrawCurve converts its points to the space of segment_move_rect, the parent of this node,
    /// hence IsLocal.
    /// </summary>
    public static Node Curve() => new Node("curve").With(new Line { IsLocal = true, Width = 4, Color = Palette.Gold });

    /// <summary>
    /// The figure is a child of its caption, so its path runs through the caption's name, as in
    /// unstable_desc/unstable_cnt_txt.
    /// </summary>
    private static Node _counter(string name, string caption, string figure) =>
        Make.Text(name, TextStyles.Caption with { Alignment = Anchor.Left }, caption).Sized(124, 32)
            .Add(Make.Text(figure, Figure).Sized(64, 34).At(96, 0));

    private static Node _tool(string name, string caption)
    {
        var button = Kit.Button(name, Palette.Plain, "label", 244, 80);
        button["label"].Get<Text>().Content = caption;
        return button;
    }
}
