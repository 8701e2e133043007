/*
 * Builds the tree of the wheel window and hands UISpinView the means to fill it: templates for a
 * prize cell and a light, and the sprite names for coins and lights. The award and light groups
 * are empty, numbered places on two rings, computed here from the pointer at the top. Only the
 * disc and the awards are in spin_rect, so turning it carries the prizes along while the lights,
 * hub and pointer stay put.
 */
namespace Orbfall.Game;

/// <summary>The wheel floats in a burst of light under a ribbon, ringed by lights, with its buttons below.</summary>
internal static class SpinTemplate
{
    /// <summary>
    /// Changing this also means changing the 45 degrees in _slot, which is 360 / 8 written out; the
    /// lights work out their step from their count.
    /// </summary>
    private const int Sectors = 8;
    private const int Lights = 16;
    /// <summary>
    /// Measured inside spinbg, which is scaled by 1.08, so an award stands 172.8 from the hub in
    /// main_rect's units.
    /// </summary>
    private const float SlotRadius = 160;
    private const float LightRadius = 266;
    private const float ButtonWidth = 360;
    private const float ButtonHeight = 108;

    [Template("ui_spin")]
    public static Node Build() => Kit.Window<UISpinView>(
            Kit.Backdrop(),
            Make.Group("main_rect",
                Make.Group("spinbg",
                    Kit.Glow(900, Color.Hex(0xb06cff)).Faded(0.8f),
                    Kit.Rays(980, Color.Hex(0xffd86b)).Faded(0.45f),
                    Kit.Sparkles(700, 700),
                    Make.Sprite("shadow", "ui_shadow").Sized(620, 90).At(0, -300).Faded(0.6f),
                    Make.Sprite("rim", "wheel_rim"),
                    Make.Group("spin_rect", [Make.Sprite("disc", "wheel_disc"), .. Enumerable.Range(0, Sectors).Select(_slot)])
                        .Sized(504),
                    Make.Group("lights_rect", Enumerable.Range(0, Lights).Select(_lightSlot)).Sized(584),
                    Make.Sprite("hub", "wheel_hub"),
                    Make.Group("win_fx", Kit.Glow(240, Palette.Sunlight).Glowing(), Kit.Firework(Palette.Gold, 0)).At(0, 172).Hidden(),
                    Make.Sprite("pointer_img", "wheel_pointer").Pivoted(new Vector2(0.5f, 0.68f)).At(0, 284))
                    .Scaled(1.08f).At(0, 120),
                Kit.Ribbon(),
                Kit.Title(),
                Kit.CloseButton().At(-48, -150),
                Kit.Button("free_btn", Palette.Go, "free_desc_txt", ButtonWidth, ButtonHeight).At(0, -300),
                _playButton().At(0, -424),
                _adButton().At(0, -300))
                .Sized(720, 1160))
        .Set<UISpinView>(view =>
        {
            // Functions and not nodes, so that each call makes a new cell or light to attach.
            view.PropTemplate = () => Kit.PropCell(150);
            view.LightTemplate = () => Make.Sprite("light", "wheel_light_off");
            (view.CoinSmall, view.CoinMiddle, view.CoinBig) = ("coin_pile_1", "coin_pile_3", "coin_pile_6");
            (view.LightOn, view.LightOff) = ("wheel_light_on", "wheel_light_off");
        });

    /// <summary>Sector <paramref name="i"/> lies 45 × i degrees counter-clockwise from the pointer, facing outwards.</summary>
    private static Node _slot(int i)
    {
        // The 90 turns the start of the ring to the top: award 0 lies at (0, 160) and award 2 at
        // (-160, 0). The group's own rotation leaves the 90 out, so award 0 stands upright.
        var angle = 90 + 45 * i;
        var place = SlotRadius * Vectors.Heading(angle);
        return Make.Group($"award{i}").Rotated(45 * i).Scaled(0.6f).At(place.X, place.Y);
    }

    private static Node _lightSlot(int i)
    {
        // The half step keeps the spot under the pointer free: lights are 22.5 degrees apart, and
        // the nearest two lie 11.25 to either side of it.
        var place = LightRadius * Vectors.Heading(90 + 360f / Lights * (i + 0.5f));
        return Make.Group($"light{i}").At(place.X, place.Y);
    }

    /// <summary>
    /// The button gets no label of its own, since word, coin and price stand side by side; they
    /// reach from -157 to 169, within the half width of 180.
    /// </summary>
    private static Node _playButton() => Kit.Button("play_btn", Palette.Go, null, ButtonWidth, ButtonHeight).Add(
        Kit.ButtonLabel("play_desc_txt", Palette.Go, 170, ButtonHeight).At(-72, 5),
        Kit.Icon("coin_img", "item_prop_coin", 62).At(56, 5),
        Kit.ButtonLabel("price_txt", Palette.Go, 90, ButtonHeight).At(124, 5));

    /// <summary>
    /// Build puts this button and free_btn at the same place, so showing both would stack them. The
    /// hidden ad_time_txt is 236 wide and shifted right by 32.4, to leave room for the icon.
    /// </summary>
    private static Node _adButton() =>
        Kit.IconButton("ad_btn", Palette.Reward, "icon_video", "ad_desc_txt", ButtonWidth, ButtonHeight).Add(
            Kit.ButtonLabel("ad_time_txt", Palette.Reward, ButtonWidth - ButtonHeight - 16, ButtonHeight)
                .At(ButtonHeight * 0.3f, 5).Hidden());
}
