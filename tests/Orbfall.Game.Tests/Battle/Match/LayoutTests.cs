/*
 * Checks where the camera and the shooter stand for boards of different height, width and screen,
 * and how both move when rows go. The tests build a tall board, let it open and compare positions
 * with the underside of a row, from BottomOf, and the upper edge of the view, from ViewTop. An
 * ordinary board eleven wide shows its last eleven rows, which gives most of the expected numbers.
 */
using Orbfall.Tools;
using static Orbfall.Game.Tests.MatchWatch;

namespace Orbfall.Game.Tests;

public sealed class LayoutTests
{
    private const float Tolerance = 0.001f;

    /// <summary>
    /// CamSize is half the height of the view, so adding it to the camera's centre gives the upper
    /// edge.
    /// </summary>
    private static float ViewTop => GameRef.Instance.GameCameraTrans!.Position.Y + MatchLogic.Instance.CamSize;

    [Theory]
    [InlineData(3, 11, 0, 9, 4.25f)]
    [InlineData(11, 11, 0, 11, 4.25f)]
    [InlineData(22, 11, 11, 22, 4.35f)]
    [InlineData(22, 13, 9, 22, 4.25f * 13 / 11 + 0.1f)]
    public void The_shooter_stands_below_the_last_row_but_never_close_to_the_ceiling(
        int rows, int width, int topLine, int rowsAbove, float gap)
    {
        using var game = TestGame.InLevel(TallBoard(rows, width: width));

        Assert.Equal(topLine, game.Match.TopLineInViewIndex);
        // With 3 rows the shooter stands as if there were 9. At width 13 the gap grows with the
        // board, 4.25 * 13 / 11 + 0.1, or about 5.12.
        Assert.Equal(BottomOf(rowsAbove - 1) - gap, game.Match.Shooter!.Position.Y, Tolerance);
    }

    [Fact]
    public void Eleven_rows_count_as_in_view_at_every_height_however_the_sums_round()
    {
        using var game = TestGame.InLevel(TallBoard(1));

        // Runs through many heights because a rounding error would show at only some of them; 12
        // rows must give 1 and 39 rows 28.
        for (var rows = 12; rows < 40; rows++)
        {
            game.PlayInstead(TallBoard(rows));
            Assert.Equal(rows - 11, game.Match.TopLineInViewIndex);
        }
    }

    [Fact]
    public void Clearing_the_lowest_rows_lifts_the_view_by_as_much()
    {
        using var game = TestGame.InLevel(TallBoard(20, redRows: 3), shooter: "R");
        var (top, shooter) = (ViewTop, game.Match.Shooter!.Position.Y);

        game.ShootAt(5, 20);

        var rise = BottomOf(16) - BottomOf(19);
        Assert.Equal(6, game.Match.TopLineInViewIndex);
        Assert.Equal(top + rise, ViewTop, Tolerance);
        Assert.Equal(shooter + rise, game.Match.Shooter.Position.Y, Tolerance);
        Assert.Equal(shooter + rise, game.Match.NewShooterPos.Y, Tolerance);
    }

    [Fact]
    public void A_shot_that_lands_while_the_view_rises_stays_on_the_grid()
    {
        using var game = TestGame.InLevel(TallBoard(22, redRows: 10), shooter: "R B");
        game.ShootAt(5, 22, settle: false);
        // The second shot needs a ready shooter and a view still on its way, so both are awaited
        // here and the movement is checked again after the landing.
        game.RunUntil(() => game.Match.IsViewMoving && !game.Shooter.IsShooterRunning());
        game.Advance(0.1f);

        game.TapAt(new Vector2(375, 700));
        game.RunUntil(() => game.Match.GetRecord().Count == 2);
        Assert.True(game.Match.IsViewMoving);
        game.Settle();

        // Ten of the 22 rows are cleared, leaving rows 0 to 11, so the blue bubble has to hang
        // alone in row 12.
        Assert.Single(game.Grid.Cells[12], cell => cell.CurItem is not null);
    }

    [Fact]
    public void Holding_the_screen_hastens_the_opening_glide()
    {
        Assert.InRange(GlideFrames(hold: true) / GlideFrames(hold: false), 0.5f, 0.6f);

        static float GlideFrames(bool hold)
        {
            using var game = TestGame.InLevel(TallBoard(ResRef.MaxBoardHeight), skipOpening: false);
            game.RunUntil(() => game.Match.IsViewMoving);
            var start = Time.Frame;
            if (hold)
                game.Press(Screen.Size / 2);
            game.RunUntil(() => !game.Match.IsViewMoving);
            // The result is a float so that the quotient of the two counts keeps its fraction;
            // whole numbers would give 0.
            return Time.Frame - start;
        }
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void A_drill_keeps_a_band_above_its_rows_and_the_shooter_at_the_foot_of_the_screen(int width, int height)
    {
        var options = new GameOptions { ScreenSize = new(width, height) };
        using var game = TestGame.InLevel($"seconds: 60\n{TallBoard(20)}", options: options, level: 30001);
        // One pixel is the height of the view in world units divided by the height of the UI root,
        // which turns the band into UI units.
        var (match, pixel) = (game.Match, 2 * game.Match.CamSize / UIViewRoot.Instance.RootTransform.Size.Y);

        Assert.InRange((ViewTop - BottomOf(match.TopLineInViewIndex) - Const.CellSize + 0.1f) / pixel, 310, 551);
        Assert.Equal(ViewTop - 2 * match.CamSize * (1 - AppMgr.GetBottomOffset()) + 1, match.Shooter!.Position.Y, Tolerance);
        Assert.True(BottomOf(19) - match.Shooter.Position.Y >= 4.25f);
    }

    [Fact]
    public void Switching_adverts_off_gives_the_banner_s_room_back_at_once()
    {
        var host = new ScriptedHost { Results = { ["HasBanner"] = 1, ["GetBannerHeight"] = 200 } };
        using var game = TestGame.InLevel(TallBoard(20), options: new() { Host = host }, skipOpening: false);
        // The flag is set before the opening is skipped, so the first layout already leaves room
        // for the banner and shows fewer than eleven rows.
        game.Match.HasBanner = true;
        game.SkipOpening();
        Assert.True(game.Match.TopLineInViewIndex > 9);

        game.Match.OnRemoveAd();

        Assert.Equal((9, false), (game.Match.TopLineInViewIndex, game.Match.IsViewMoving));
        // BottomOf plus a whole cell is the top of row 9; the view ends 0.1 below that.
        Assert.Equal(BottomOf(9) + Const.CellSize - 0.1f, ViewTop, Tolerance);
    }

    private static float BottomOf(int row) => MatchLogic.Instance.CurGrid!.GetLinePos(row) - Const.CellSize / 2;
}
