namespace Orbfall.Game;

/// <summary>A gift in a pool of light with the boosters floating over it. A patch of shade sets it off from the board.</summary>
internal static class GameAdTemplate
{
    [Template("ui_game_ad")]
    public static Node Build() => Kit.Window<UIGameAdView>(
        Kit.Backdrop(),
        Make.Group("gift_rect",
            Kit.Glow(1500, Palette.Night, "shade").At(0, -60),
            Kit.Glow(1100, Palette.Night, "deep_shade").At(0, -60),
            Kit.Rays(620, Palette.Gold), Kit.Glow(440),
            Make.Sprite("gift", "gift_red").Scaled(1.9f).Swaying(3, 1.6f),
            _booster("prop_hor_rect", "item_prop_horizon", Palette.Plain).At(-236, 30),
            _booster("prop_rocket_rect", "item_prop_rocket", Palette.Hard).At(-104, 200),
            _booster("prop_same_rect", "item_prop_same", Palette.Go).At(104, 200),
            _booster("prop_bomb_rect", "item_prop_bomb", Palette.Reward).At(236, 30),
            Kit.Sparkles(520, 420).At(0, 50),
            Kit.Plate("ribbon", "ribbon_pink", 680, 112).At(0, -186),
            Make.Text("desc_txt", TextStyles.On(Palette.Accent, 32)).Sized(510, 64).At(0, -176)).At(0, 130),
        Kit.IconButton("watch_btn", Palette.Go, "icon_video", "watch_txt", 340, 108).At(0, -190),
        Kit.Button("nowatch_btn", Palette.Plain, "nowatch_txt", 260, 80).At(0, -298));

    private static Node _booster(string name, string sprite, Tone tone) =>
        Make.Sprite(name, tone.Of("button_round"), Kit.Icon("icon", sprite, 88).At(0, 2)).Sized(124);
}
