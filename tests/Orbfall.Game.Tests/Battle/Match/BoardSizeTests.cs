/*
 * Checks the limits on board size: the largest board must load within two seconds and open in no
 * more frames than the tallest level of the game, and a larger one must be refused. OnMapWith
 * writes such a board as the player's own level 1, and loading the scene then picks it up. Loading
 * is measured by the clock, the opening in frames.
 */
using System.Diagnostics;
using System.Globalization;

namespace Orbfall.Game.Tests;

public sealed class BoardSizeTests
{
    [Fact]
    public void The_largest_board_loads_at_once_and_opens_no_slower_than_the_tallest_shipped_level()
    {
        int tallest;
        using (var index = new TestGame())
        {
            tallest = Enumerable.Range(1, DataMgr.Instance.GetLevelBaseCount())
                .MaxBy(level => ResRef.LoadLevelData(level, fromExternal: false)!.Grid.H);
        }
        int shipped;
        using (var reference = TestGame.InLevel(tallest, skipOpening: false))
            shipped = OpeningFrames(reference);

        using var game = OnMapWith(ResRef.MaxBoardWidth, ResRef.MaxBoardHeight);
        var started = Stopwatch.GetTimestamp();
        game.LoadScene(SceneType.Game, false, 1);
        var loading = Stopwatch.GetElapsedTime(started);

        Assert.Equal((ResRef.MaxBoardWidth, ResRef.MaxBoardHeight), (game.Grid.W, game.Grid.H));
        Assert.True(loading < TimeSpan.FromSeconds(2), string.Create(CultureInfo.InvariantCulture, $"The level took {loading.TotalSeconds:F1} s to load."));
        // A count of frames does not depend on the speed of the machine, so the two openings
        // compare fairly.
        Assert.InRange(OpeningFrames(game), 1, shipped);
        game.ShootAtBestMatch();
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void A_board_past_the_largest_is_left_aside_and_the_games_own_level_plays(int wider, int taller)
    {
        using var game = OnMapWith(ResRef.MaxBoardWidth + wider, ResRef.MaxBoardHeight + taller);
        game.ExpectError($"./Levels/1.json is left aside: The text is not a level: its board is {ResRef.MaxBoardWidth + wider} by");

        game.LoadScene(SceneType.Game, false, 1);

        Assert.Equal(SceneType.Game, SceneMgr.CurScene);
        // Both levels are compared as written text, which covers all that LevelJson writes and not
        // just the size.
        Assert.Equal(LevelJson.Write(ResRef.LoadLevelData(1, fromExternal: false)!), LevelJson.Write(game.Match.CurLevelData!));
    }

    /// <summary>On the map, with level 1's own settings over a full board of this size in the player's level folder.</summary>
    private static TestGame OnMapWith(int width, int height)
    {
        var game = TestGame.OnMap(1);
        var level = LevelJson.Parse(game.Run.Assets.Text("Levels/1")!);
        // The seed comes from the size, so a given size gets the same board on every run.
        BoardOfSize.Fill(level, new Random(width * height), width, height, withItems: false);
        game.Files.WriteText($"{ResRef.LevelFolder}1.json", LevelJson.Write(level));
        return game;
    }

    /// <summary>The frames from a standing scene to the first aim, with each offer and lesson closed as soon as it can be.</summary>
    private static int OpeningFrames(TestGame game)
    {
        var frames = 0;
        // Steps are counted only while the opening is skipped; the hook is taken off again so that
        // later play adds nothing.
        game.Stepped = _ => frames++;
        game.SkipOpening();
        game.Stepped = null;
        return frames;
    }
}
