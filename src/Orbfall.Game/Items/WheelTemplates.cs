namespace Orbfall.Game;

/// <summary>The wheel: a cog, and the paddles that reach between its neighbours.</summary>
internal static class WheelTemplates
{
    [Template("item_wheel")]
    public static Node Wheel(string name) => ItemTemplate.Of(name,
        Make.Sprite("frame", "item_wheel_frame"),
        Make.Sprite("sp", name),
        Make.Particles("glint", Fx.Twinkle(Hue.Yellow.Light, perSecond: 0.7f)));
}
