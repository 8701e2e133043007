/*
 * Lets the bot play real rounds of the game and checks its choice of shots, how it reports a win,
 * a loss or a stuck round, and the playtest command built on top of it. Boards are written as
 * sketches, and TestGame starts them directly or a file in MemoryFiles supplies them under a
 * level's number. Bot.Play tells only whether the round came to an end; the win is read from the
 * match. The last tests cover the printed tables and the plot of win rates.
 */
using Orbfall.Game;

namespace Orbfall.Tools.Tests;

public sealed class BotTests
{
    [Fact]
    public void It_swaps_to_cut_a_stem_rather_than_burst_a_larger_group()
    {
        // B is loaded and G is next. Shooting B would burst the four blues, while swapping to G
        // bursts the pair in the top row, from which the six bubbles below hang. The blues left
        // alone at the end prove that the bot swapped.
        using var game = TestGame.InLevel("""
            B B B B . . G G . . .
             . . . . . . Y . . .
            . . . . . . Y R . . .
             . . . . . R K R . .
            """, shooter: "B G");

        new Bot(game).Play(shots: 1);

        game.AssertBoard("B B B B . . . . . . .");
    }

    [Theory]
    [InlineData("GuideBase")]
    [InlineData("GuideSwitch")]
    [InlineData("GuideGem")]
    [InlineData("GuideBomb")]
    [InlineData("GuideRocket")]
    [InlineData("GuideStone")]
    public void It_gets_through_every_kind_of_tutorial(string guide)
    {
        // Level 19 is won beforehand so that the player has got as far as level 20, where the
        // sketch is played.
        var options = new GameOptions { Prepare = player => player.WinLevel(19, 1) };
        var sketch = $"guide: {guide}\nR R G G B B Y Y R R R";
        // The opening is played instead of skipped, so the bot must get through it before it can
        // win.
        using var game = TestGame.InLevel(sketch, options: options, level: 20, skipOpening: false);

        Assert.True(new Bot(game).Play());
        Assert.True(game.Match.HasWin);
    }

    /// <summary>
    /// A line such as "a = Antenna" defines a letter for the board below it. All three cases get 20
    /// moves and the same seed, so a failure can be repeated.
    /// </summary>
    [Theory]
    [InlineData("""
        goal: Alien
        B B R R G G G R R B B
         B R R Y G G Y R R B
        G G B Y Y C Y Y B G G
         G B B C C C C B B G
        Y Y P P C R C P P Y Y
         Y P P R R R R P P Y
        B B G G R Y R G G B B
         B G G Y Y Y Y G G B
        """)]
    [InlineData("""
        goal: Antenna
        a = Antenna
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . B B B . . . .
         . . . Y R R Y . . .
        . . . G R a R G . . .
         . . . Y R R Y . . .
        . . . . B B B . . . .
         . . . . . . . . . .
        . . . . . . . . . . .
         . . . . . . . . . .
        . . . . . . . . . . .
        """)]
    [InlineData("""
        goal: Bird
        p = ParrotTriangle
        G G G Y Y Y Y Y G G G
         G R R Y B B Y R R G
        B R p R B B B R p R B
         B _ _ G Y Y G _ _ B
        """)]
    public void It_plays_out_a_level_of_each_mode_and_kind_of_goal(string sketch)
    {
        using var game = TestGame.InLevel($"moves: 20\n{sketch}", options: new GameOptions { Seed = 3 });

        Assert.True(new Bot(game).Play());
        Assert.True(game.Match.HasWin, game.Board);
    }

    [Fact]
    public void A_play_is_lost_when_the_moves_run_out()
    {
        using var game = TestGame.InLevel("moves: 2\nR G B Y P K C");
        var bot = new Bot(game);

        // True means that the round ended, not that it was won: here both moves are spent and
        // HasWin is false.
        Assert.True(bot.Play());
        Assert.Equal((2, false), (bot.ShotsFired, game.Match.HasWin));
    }

    [Fact]
    public void A_gold_level_whose_moves_run_out_with_gold_left_is_won_with_the_gold_so_far()
    {
        var files = new MemoryFiles();
        // Stored under the path of level 20001, so that Play.Of loads this sketch as a gold level.
        files.WriteText($"{ResRef.LevelFolder}20001.json", LevelJson.Write(Sketch.Parse("""
            moves: 2
            goal: Gold
            o = Gold
            R G B Y P K C R G B Y
             o o o o o o o o o o
            """)));

        var play = Play.Of(20001, seed: 1, new GameOptions { Files = files });

        // Both moves are used up and the play still counts as won, unlike the ordinary level
        // above.
        Assert.True(play is { IsWon: true, Shots: 2, IsStuck: false, Error: null }, play.ToString());
    }

    [Fact]
    public void A_round_that_never_ends_counts_as_stuck()
    {
        using var game = TestGame.InLevel("R G B Y P K C");
        // Nothing takes this count back, so the grid never settles. Play has to give up and return
        // false instead of waiting for ever.
        game.Grid.AddUnStableCount();

        Assert.False(new Bot(game).Play());
    }

    [Fact]
    public void A_play_depends_on_its_seed_alone_and_reports_what_the_game_logs()
    {
        var together = PlaytestCommand.PlayAll([2], [1, 2, 3, 4]).ToList();

        // Every play is repeated on its own. Equal results in the same order show that plays made
        // together don't influence each other.
        Assert.Equal(together, together.Select(play => Play.Of(play.Level, play.Seed)));
        Assert.All(together, play => Assert.True(play is { IsWon: true, IsStuck: false, Error: null }, play.ToString()));
        // A logged error ends up in the play's Error even though nothing was thrown.
        Assert.Contains("boom", Play.Of(2, 1, new GameOptions { BeforeBoot = () => ZLog.e("boom") }).Error);
    }

    /// <summary>
    /// The last argument is a regular expression. The table cases are anchored to the header, and
    /// the first expects 2 plays and 2 wins for level 1, a rate of 1.00, from its two seeds. The
    /// error cases look for a phrase anywhere in the output and expect exit code 1.
    /// </summary>
    [Theory]
    [InlineData("--levels 1-2 --seeds 2 --first-seed 9", 0,
        @"^level\tdifficulty\t.*\n1\tNormal\t\d+\t2\t2\t1\.00\t0\t0\t\d\.\d\d\t\d+\t\d\.\d\d\t\d+\r?\n2\t")]
    [InlineData("--campaign --levels 2", 0, @"^level\ttries\tstars\r?\n1\t\d+\t[1-3]\r?\n2\t\d+\t[1-3]\r?\n$")]
    [InlineData("--seeds 2", 1, "Give --levels, or --campaign")]
    [InlineData("--levels 19999", 1, "no level 19999")]
    [InlineData("--levels 3-1", 1, "rising range")]
    [InlineData("--levels 1 --first-seed 0", 1, "at least 1")]
    public void The_verb_prints_a_line_a_level_or_says_what_is_wrong(string arguments, int exitCode, string printed)
    {
        var output = new StringWriter();

        var code = PlaytestCommand.Create().Parse(arguments).Invoke(new() { Output = output, Error = output });

        Assert.Matches(printed, output.ToString());
        Assert.Equal(exitCode, code);
    }

    [Fact]
    public void The_plot_goes_between_its_markers_and_leaves_the_rest_of_the_page()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var page = Path.Join(folder, "levels.md");
        // The page starts without markers, so the first Write has to add them and the second has
        // to find them again.
        File.WriteAllText(page, "# Levels\n\nText before.\n");
        (int, GameDifficulty, double)[] rates = [(1, GameDifficulty.Normal, 1), (12, GameDifficulty.Hard, 0.7), (20001, 0, 1)];

        WinRatePlot.Write(page, rates, seeds: 4);
        File.AppendAllText(page, "Text after.\n");
        // Two of the three rates this time, so the text must now speak of 2 levels.
        WinRatePlot.Write(page, rates[..2], seeds: 4);

        // Between the markers [^<]* allows no further marker, so a second plot added beside the
        // first would fail. The text before and after must survive unchanged.
        var text = File.ReadAllText(page);
        Assert.Matches(@"^# Levels\n\nText before\.\n\n<!-- win rate by level -->\n[^<]*out of 4 plays[^<]*1 of 2 levels[^<]*"
            + @"<!-- end of win rate by level -->\nText after\.\n$", text);
        Assert.True(new FileInfo(Path.Join(folder, "pictures", "win-rate.png")).Length > 0);
    }
}
