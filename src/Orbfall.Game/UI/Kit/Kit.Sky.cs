namespace Orbfall.Game;

internal static partial class Kit
{
    /// <summary>Comes in the tones of the two dialog looks.</summary>
    public const string SkySprite = "dialog_sky";

    /// <summary>A window onto the night sky, 512 by 228: the stage for a dialog's picture. Its children stay inside it.</summary>
    public static Node Sky(string name = "sky", params IEnumerable<Node> children) =>
        Make.Sprite(name, Palette.Plain.Of(SkySprite), Make.Group("pane", children).Sized(496, 212).At(0, 2).With<ClipMask>());

    /// <summary>Turning rays that brighten a <see cref="Sky"/> in its own colour.</summary>
    public static Node SkyLight() => Rays(620, Color.Hex(0x9cc8ff)).Glowing().Faded(0.4f);
}
