/*
 * Builds the alien's node tree and the looping clips that move it. The shadow hangs beside the
 * figure, not under it, so it stays on the ground while the figure jumps and leans. Mascot picks a
 * clip by its name and swaps the eye and mouth sprites by path, and the clips find their nodes by
 * path too, so a renamed node or clip must be changed in each place.
 */
namespace Orbfall.Game;

/// <summary>
/// The mascot's parts and his five moods. The figure's origin is at his soles, so that he squashes onto the ground.
/// </summary>
internal static class MascotTemplate
{
    /// <summary>
    /// In pixels. The figure sits this far down and its parts this far up, which cancels out at
    /// rest: the eyes end at -79 + 79 + 16 = 16. Only the pivot of scaling and rotation moves.
    /// </summary>
    private const float Soles = 79;
    private const string Figure = "figure", Face = "figure/face";

    public static Node Build() => Make.Group("mascot",
            Make.Sprite("shadow", "ui_shadow").Scaled(1.3f, 1).AtPixels(0, -Soles + 4),
            Make.Group(Figure,
                Limbs("antennae", "mascot_antenna", 22, 60, degrees: -12),
                Limbs("arms", "mascot_arm", 54, -14, degrees: -50),
                Make.Sprite("body", "mascot_body").AtPixels(0, Soles),
                Make.Group("face",
                    Make.Sprite("eyes", "mascot_eyes_open").AtPixels(0, 16),
                    Make.Sprite("mouth", "mascot_mouth_smile").AtPixels(0, -24)).AtPixels(0, Soles)).AtPixels(0, -Soles))
        .With(new ClipPlayer(Idle(), Watch(), Cheer(), Worry(), Sad()))
        .With<Mascot>();

    /// <summary>
    /// Turn reaches each limb by the name "part", so that name must stay.
    /// </summary>
    private static Node Limbs(string name, string sprite, float x, float y, float degrees) =>
        ItemTemplate.Pair(name, () => Make.Sprite("part", sprite).AtPixels(x, y).Rotated(degrees)).AtPixels(0, Soles);

    /// <summary>
    /// The first and last keys match, so the loop has no jump.
    /// </summary>
    private static Clip Idle() => new Clip("idle", 2.4f)
        .ScaleY(Figure, (0, 1), (1.2f, 1.04f), (2.4f, 1))
        .ScaleX(Figure, (0, 1), (1.2f, 0.98f), (2.4f, 1))
        .Turn("antennae", (0, 0), (0.8f, -7), (1.7f, 5), (2.4f, 0))
        .Turn("arms", (0, 0), (1.2f, 8), (2.4f, 0));

    private static Clip Watch() => new Clip("watch", 1.2f)
        .Rotation(Figure, (0, -4))
        .ScaleY(Figure, (0, 1.03f), (0.6f, 1.06f), (1.2f, 1.03f))
        .X(Face, (0, 9))
        .Y(Face, (0, 8))
        .Turn("antennae", (0, 8), (0.6f, 3), (1.2f, 8))
        .Turn("arms", (0, 22), (0.6f, 30), (1.2f, 22));

    /// <summary>
    /// One loop lasts as long as Mascot's cheer for a rise in score. He crouches until 0.05, peaks
    /// at 0.26 and lands at 0.46, and the shadow's keys share the jump's times.
    /// </summary>
    private static Clip Cheer() => new Clip("cheer", 0.5f)
        .Y(Figure, (0.06f, 0), (0.26f, 38, Ease.OutQuad), (0.46f, 0, Ease.InQuad))
        .ScaleY(Figure, (0, 0.93f), (0.05f, 0.88f), (0.18f, 1.09f), (0.42f, 1.02f), (0.5f, 0.93f))
        .ScaleX(Figure, (0, 1.05f), (0.05f, 1.09f), (0.18f, 0.94f), (0.42f, 0.99f), (0.5f, 1.05f))
        .Scale("shadow", (0.06f, 1), (0.26f, 0.75f), (0.46f, 1))
        .Turn("antennae", (0, 0), (0.15f, -22), (0.38f, 10), (0.5f, 0))
        .Turn("arms", (0, 60), (0.25f, 108), (0.5f, 60));

    /// <summary>
    /// The arms shake twice while the body sways once.
    /// </summary>
    private static Clip Worry() => new Clip("worry", 0.9f)
        .Rotation(Figure, (0, -2), (0.45f, 2), (0.9f, -2))
        .X(Face, (0, 5))
        .Turn("antennae", (0, -20), (0.45f, -28), (0.9f, -20))
        .Turn("arms", (0, -8), (0.22f, 6), (0.45f, -8), (0.67f, 6), (0.9f, -8));

    private static Clip Sad() => new Clip("sad", 3)
        .ScaleY(Figure, (0, 0.96f), (1.8f, 0.92f), (3, 0.96f))
        .Y(Face, (0, -8))
        .Turn("antennae", (0, -46), (1.8f, -54), (3, -46))
        .Turn("arms", (0, -16));

    /// <summary>Turns both parts of a pair; the mirror makes their motions opposite.</summary>
    private static Clip Turn(this Clip clip, string pair, params Keyframe[] keys) =>
        clip.Rotation($"{Figure}/{pair}/one/part", keys).Rotation($"{Figure}/{pair}/other/part", keys);
}
