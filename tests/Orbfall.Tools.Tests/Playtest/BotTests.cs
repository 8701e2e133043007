using Orbfall.Game;

namespace Orbfall.Tools.Tests;

public sealed class BotTests
{
    [Fact]
    public void It_swaps_to_cut_a_stem_rather_than_burst_a_larger_group()
    {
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
        var options = new GameOptions { Prepare = player => player.WinLevel(19, 1) };
        var sketch = $"guide: {guide}\nR R G G B B Y Y R R R";
        using var game = TestGame.InLevel(sketch, options: options, level: 20, skipOpening: false);

        Assert.True(new Bot(game).Play());
        Assert.True(game.Match.HasWin);
    }

    [Fact]
    public void A_play_is_lost_when_the_moves_run_out()
    {
        using var game = TestGame.InLevel("moves: 2\nR G B Y P K C");
        var bot = new Bot(game);

        Assert.True(bot.Play());
        Assert.Equal((2, false), (bot.ShotsFired, game.Match.HasWin));
    }

    [Fact]
    public void A_round_that_never_ends_counts_as_stuck()
    {
        using var game = TestGame.InLevel("R G B Y P K C");
        game.Grid.AddUnStableCount();

        Assert.False(new Bot(game).Play());
    }

    [Fact]
    public void A_play_depends_on_its_seed_alone_and_reports_what_the_game_logs()
    {
        var together = PlaytestCommand.PlayAll([2], [1, 2, 3, 4]).ToList();

        Assert.Equal(together, together.Select(play => Play.Of(play.Level, play.Seed)));
        Assert.All(together, play => Assert.True(play is { IsWon: true, IsStuck: false, Error: null }, play.ToString()));
        Assert.Contains("boom", Play.Of(2, 1, new GameOptions { BeforeBoot = () => ZLog.e("boom") }).Error);
    }

    [Theory]
    [InlineData("--levels 1-2 --seeds 2 --first-seed 9", 0,
        @"^level\tdifficulty\t.*\n1\tNormal\t\d+\t2\t2\t1\.00\t0\t0\t\d\.\d\d\r?\n2\t")]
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
}
