/*
 * Builds the layer over which UIGetStarView flies its stars: three groups in a stretched
 * stars_rect. The view looks them up as star_0 to star_2, so their number must keep up with its
 * MaxStars. They start hidden and appear when their flight begins.
 */
namespace Orbfall.Game;

/// <summary>Three stars that leap from a level's node and tumble into the star box.</summary>
internal static class GetStarTemplate
{
    [Template("ui_get_star")]
    public static Node Build() => Kit.Window<UIGetStarView>(
        Make.Group("stars_rect", _star("star_0"), _star("star_1"), _star("star_2")).Stretched());

    private static Node _star(string name) => Make.Group(name,
        Make.Particles("trail", new Emitter("ui_sparkle")
        {
            Rate = 30,
            Area = new Vector2(40, 40),
            Speed = (10, 40),
            Life = (0.3f, 0.6f),
            Size = (12, 26),
            Growth = 0.3f,
            Colors = [Palette.Gold, Palette.Sunlight, Color.White],
            StaysBehind = true,
        }),
        Kit.Glow(150, Palette.Sunlight).Faded(0.7f).Glowing(),
        Kit.Icon("star_img", "star_lit", 96)).Sized(96).Hidden();
}
