namespace Orbfall.Game;

/// <summary>The goal in a golden porthole beside its words, with the mascot peering over the edge.</summary>
internal static class GoalTemplate
{
    private static readonly Vector2 Porthole = new(-234, 4);

    [Template("ui_goal")]
    public static Node Build() => Kit.Window<UIGoalView>(
        Kit.Backdrop("skip_btn"),
        Make.Group("main_rect",
            Make.Sprite("mascot", "mascot_happy").At(215, 118).Scaled(0.8f).Bobbing(10, 0.9f),
            Kit.Plate("btn_bg_img", "card_blue", 420, 170,
                Kit.Icon("prize", "item_prop_move3", 88).At(-140, -16),
                Kit.IconButton("ad_btn", Palette.Go, "icon_video", "ad_desc_txt", 270, 88).At(50, -18)).At(40, -132),
            Make.Sprite("main_bg_img", "goal_banner_blue",
                Make.Sprite("light_img", "goal_light_blue").At(Porthole).Spinning(9),
                Kit.Icon("icon_img", "ui_target_bubble", 124).At(Porthole).Pulsing(1.08f, 1),
                Kit.Sparkles(200, 200).At(Porthole),
                Make.Text("goal_desc_txt", TextStyles.Body with { Size = 40, LineSpacing = 1.15f }).Sized(410, 112).At(88, 4)))
            .At(0, 20));
}
