/*
 * Builds the drill scene as two templates: the tunnel with its mascot and markers, and the drill
 * machine. DrillGameShow, attached to the tunnel, creates the machine under drill_root_rect, so
 * that drill and mascot move as one. It finds the templates, nodes and clips by name, and the
 * clips reach their nodes by path, so a rename must be carried through all of these.
 */
namespace Orbfall.Game;

/// <summary>The scene above a drill level. It stands on the bottom edge of its parent, with spare rock above.</summary>
internal static class DrillTemplates
{
    private const float TunnelHeight = 560;

    /// <summary>The holder runs below the panel's edge, so that the drill at its fixed place on it rolls on the floor.</summary>
    private const float HolderY = -50;

    private static readonly string[] _faces = ["body/nervous", "body/win", "body/fail"];

    /// <summary>
    /// The start marker hangs on the right edge and the end marker stands near the left, so the
    /// root travels leftwards as progress falls from 1 to 0.
    /// </summary>
    [Template("drill_game_show")]
    public static Node Show() => Make.Group("drill_game_show",
            Make.Sprite("tunnel", "drill_tunnel").Stretched(),
            Make.Particles("embers", _embers).Anchored(new Vector2(0.075f, 0)).At(0, 62),
            Make.Group("drill_start_pos_rect").Anchored(Anchor.BottomRight).At(-190, HolderY),
            Make.Group("drill_end_pos_rect").Anchored(new Vector2(0.16f, 0)).At(150, HolderY),
            Make.Group("drill_root_rect", _mascot().At(-128, 176).Scaled(0.62f)))
        .Anchored(Anchor.BottomLeft, Anchor.BottomRight).Pivoted(Anchor.Bottom).Sized(0, TunnelHeight)
        .With<DrillGameShow>();

    /// <summary>
    /// The step ease makes the bit jump between upright and mirrored instead of squashing through
    /// zero, which reads as spinning. Shadow, smoke and sparks stand outside the machine group, so
    /// its shaking leaves them still.
    /// </summary>
    [Template("effect_drill")]
    public static Node Drill() => Make.Group("effect_drill",
            Make.Sprite("shadow", "ui_shadow").Sized(190, 26).Tinted(Color.Black).Faded(0.5f).At(0, -72),
            Make.Particles("smoke", _smoke).At(50, 68),
            Make.Group("machine",
                Make.Sprite("bit", "drill_bit").At(-118, -6),
                Make.Sprite("hull", "drill_machine").Add(Enumerable.Range(0, 4).Select(_wheel))),
            Make.Particles("sparks", _sparks).At(-160, -6))
        .Idling(new Clip("drill", 0.12f)
            .Y("machine", (0, 0), (0.06f, 2), (0.12f, 0))
            .ScaleY("machine/bit", (0, 1), (0.06f, -1, Ease.Step)));

    private static Emitter _embers => new("fx_dot")
    {
        Rate = 9,
        Area = new Vector2(90, 6),
        Direction = (70, 110),
        Speed = (40, 110),
        Life = (0.8f, 1.5f),
        Size = (7, 15),
        Colors = [Color.Hex(0xffd84a), Color.Hex(0xff8a2a)],
        Additive = true,
    };

    /// <summary>
    /// Drifts up and to the right, behind a machine that faces left. A puff grows from 22 to about
    /// 57 pixels (22 x 2.6), and some six are alive at once (7 x 0.9).
    /// </summary>
    private static Emitter _smoke => new("fx_smoke")
    {
        Rate = 7,
        Direction = (35, 70),
        Speed = (50, 90),
        Life = 0.9f,
        Size = 22,
        Growth = 2.6f,
        Spin = (-60, 60),
        Colors = [Color.Hex(0xb8b0d8).WithAlpha(0.7f)],
    };

    private static Emitter _sparks => new("fx_streak")
    {
        Rate = 26,
        Direction = (-100, 100),
        Speed = (140, 320),
        Gravity = 500,
        Life = (0.15f, 0.3f),
        Size = (22, 38),
        FacesTravel = true,
        Colors = [Color.White, Color.Hex(0xffd84a)],
        Additive = true,
    };

    /// <summary>
    /// Indices 0 to 3 stand at x = -42, -10, 22 and 54 on the hull, so they shake with it.
    /// </summary>
    private static Node _wheel(int index) => Make.Sprite("wheel", "drill_wheel").At(-42 + 32 * index, -54.5f).Spinning(-0.9f);

    /// <summary>
    /// The body and limb keys end where they began, so a loop has no jump; the sweat drop instead
    /// slides down by 20 and starts over at the top.
    /// </summary>
    private static Node _mascot() => Make.Group("drill_role_sg",
            Make.Sprite("shadow", "ui_shadow").Sized(150, 34).Tinted(Color.Black).Faded(0.5f).At(0, -78),
            Make.Group("body",
                _limbs("right"),
                _limbs("left").Scaled(-1, 1),
                Make.Sprite("trunk", "mascot_body"),
                _face("nervous", "open", "wow")
                    .Add(Make.Sprite("sweat", "fx_drop").Tinted(Color.Hex(0x9ed8ff)).At(-50, 52).Scaled(0.7f)),
                _face("win", "happy", "happy"),
                _face("fail", "sad", "sad")))
        .With(new ClipPlayer(
            _mood("nervous", 0.36f, arms: (60, 100), antennae: (-8, 6))
                .X("body", (0, -4), (0.09f, 4), (0.18f, -4), (0.27f, 4), (0.36f, -4))
                .Rotation("body", (0, 6))
                .Y("body/nervous/sweat", (0, 6), (0.36f, -14)),
            _mood("win", 0.5f, arms: (80, 110), antennae: (8, -12))
                .Y("body", (0, 0), (0.25f, 46, Ease.OutQuad), (0.5f, 0, Ease.InQuad))
                .ScaleY("body", (0, 0.9f), (0.14f, 1.06f), (0.4f, 1), (0.5f, 0.9f)),
            _mood("fail", 0.9f, arms: (-10, 6), antennae: (-46, -38))
                .Rotation("body", (0, 4), (0.45f, 16), (0.9f, 4))));

    /// <summary>
    /// Laid out for the right side; the left one mirrors the whole group, so the same angles in a
    /// clip swing both sides symmetrically.
    /// </summary>
    private static Node _limbs(string side) => Make.Group(side,
        Make.Sprite("antenna", "mascot_antenna").At(22, 60).Rotated(-12),
        Make.Sprite("arm", "mascot_arm").At(54, -14).Rotated(-50));

    private static Node _face(string mood, string eyes, string mouth) => Make.Group(mood,
        Make.Sprite("eyes", $"mascot_eyes_{eyes}").At(0, 16),
        Make.Sprite("mouth", $"mascot_mouth_{mouth}").At(0, -24));

    /// <summary>A loop that shows the face of its name and swings the limbs between two angles.</summary>
    private static Clip _mood(string name, float seconds, (float From, float To) arms, (float From, float To) antennae)
    {
        var clip = new Clip(name, seconds);
        // Every clip keys all the faces, so starting one hides the face of the last: "win" sets 0,
        // 1, 0. A new mood needs its path in _faces.
        foreach (var face in _faces)
            clip.Alpha(face, (0, face == $"body/{name}" ? 1 : 0));
        foreach (var side in (string[])["body/left", "body/right"])
        {
            // For "nervous", 0.36 seconds long, the arm goes from 60 to 100 at 0.18 and is back at
            // 60 at 0.36.
            clip.Rotation($"{side}/arm", (0, arms.From), (seconds / 2, arms.To), (seconds, arms.From))
                .Rotation($"{side}/antenna", (0, antennae.From), (seconds / 2, antennae.To), (seconds, antennae.From));
        }
        return clip;
    }
}
