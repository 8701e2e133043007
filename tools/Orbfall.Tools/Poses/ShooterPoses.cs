/*
 * Stages the shooter while it aims and fires, and the scene shown above a drill. Aiming starts the
 * level, arms a booster, presses at a point relative to the shooter and holds, so the aim is still
 * up when the picture is taken; Flight goes on from there by letting go. DrillShow uses the level
 * only as a ground on which it lays four copies of the scene.
 */
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The shooter at work, and the scene above a drill level.</summary>
internal static class ShooterPoses
{
    private const string Board = """
        B B P P Y Y Y P P B B
         B P P Y Y Y Y P P B
        C C P Y R R R Y P C C
         C G G R R R R G G C
        . G G K K B K K G G .
         . G K K B B K K G .
        . . Y Y B . B Y Y . .
         . . Y . . . . Y . .
        """;

    [Pose(UIID.None, "aim")]
    public static TestGame Aim(GameOptions options) => Aiming(MatchPropType.None, new Vector2(3.4f, 2.95f), options);

    [Pose(UIID.None, "aim-bomb")]
    public static TestGame AimBomb(GameOptions options) => Aiming(MatchPropType.Bomb, new Vector2(0.1f, 4), options);

    [Pose(UIID.None, "aim-rocket")]
    public static TestGame AimRocket(GameOptions options) => Aiming(MatchPropType.Rocket, new Vector2(-0.9f, 4), options);

    [Pose(UIID.None, "flight")]
    public static TestGame Flight(GameOptions options)
    {
        var game = Aim(options);
        game.Release();
        // Three steps of 1/60 s are 0.05 s, so the ball has only just left.
        game.Step(3);
        return game;
    }

    [Pose(UIID.None, "drill-show")]
    public static TestGame DrillShow(GameOptions options)
    {
        var game = TestGame.InLevel(Board, options: options);
        (float Left, bool? IsWon)[] moments = [(1, null), (0.5f, null), (0, false), (0.3f, true)];
        foreach (var (row, (left, isWon)) in moments.Index())
        {
            // Panels are 310 high and 320 apart, so they start at 0, -320, -640 and -960 with a
            // gap of 10 between them.
            var panel = Make.Group("panel").Anchored(Anchor.TopLeft, Anchor.TopRight)
                .Pivoted(Anchor.Top).Sized(0, 310).At(0, -320 * row);
            UIViewRoot.Instance.RootTransform.Attach(panel.With<ClipMask>());
            var show = panel.Attach(DrillTemplates.Show()).Get<SmallGameShow>();
            show.Init();
            show.SetPro(left);
            if (isWon is { } win)
                show.OnGameOver(win, null);
        }
        game.Advance(0.7f);
        return game;
    }

    private static TestGame Aiming(MatchPropType booster, Vector2 fromShooter, GameOptions options)
    {
        var game = TestGame.InLevel(Board, "Y B", options);
        game.UseBooster(booster);
        // The offset is in world units from the shooter, and a press is given in screen
        // coordinates, hence the camera.
        game.Press(GameRef.Instance.GameCamera!.WorldToScreen(game.Match.Shooter!.Position + fromShooter));
        game.Advance(0.4f);
        return game;
    }
}
