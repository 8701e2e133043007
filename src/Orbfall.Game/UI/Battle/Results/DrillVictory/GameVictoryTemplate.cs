/*
 * Builds the window of a won drill: the coin counter in the top left corner, and a main panel with
 * the mascot, the coins and two buttons. Both groups start hidden, and the view decides when each
 * appears.
 */
namespace Orbfall.Game;

/// <summary>The rescued mascot cheers above a heap of coins.</summary>
internal static class GameVictoryTemplate
{
    /// <summary>
    /// The double button has no position here because OnOpen sets it, mirroring the claim button:
    /// -162 becomes 162. With no video on offer, the claim button moves to 0 instead.
    /// </summary>
    [Template("ui_game_victory")]
    public static Node Build() => Kit.Window<UIGameVictoryView>(
        Kit.Backdrop(color: Palette.Shade),
        Make.Group("coin_rect", Kit.Counter()).Anchored(Anchor.TopLeft).At(150, -64).Hidden(),
        Make.Group("main_rect",
            Make.Group("light_rect", Kit.Glow(1000, Color.Hex(0xa04dff)).Faded(0.8f), Kit.Rays(820, Palette.Gold).Faded(0.5f)),
            Kit.ConfettiRain().At(0, 760),
            Kit.Firework(Palette.Gold, 0.2f).At(-230, 430),
            Kit.Firework(Palette.Confetti[5], 0.6f).At(230, 470),
            Kit.Confetti().At(0, 380),
            Kit.CheeringMascot().At(0, 338).Scaled(0.92f),
            Make.Group("tittle_bg", Kit.Ribbon("ribbon_gold"), Kit.Title(tone: Palette.Reward)).At(0, 290),
            Kit.Label("desc_txt", 32, 580, 90).At(0, 176),
            Make.Sprite("coins", "coin_pile_4").Sized(320, 272).Bobbing(),
            Kit.Sparkles(420, 320),
            Make.Text("coin_txt", TextStyles.Headline with { Size = 76 }).Sized(400, 96).At(0, -176),
            Kit.Button("claim_btn", Palette.Go, "claim_txt", 300).At(-162, -320),
            Kit.IconButton("double_btn", Palette.Reward, "icon_video", "double_txt")).Hidden());
}
