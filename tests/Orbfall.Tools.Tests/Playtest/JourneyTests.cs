using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Tools.Tests;

public sealed class JourneyTests
{
    private const SeasonName Normal = SeasonName.Normal;

    /// <summary>A level that the bot wins one time in ten is lost this often in a row about once in 40,000 journeys.</summary>
    private const int MostTries = 100;

    [Fact]
    public void A_new_player_climbs_every_shipped_level_by_the_windows_and_works_the_season_on_the_way()
    {
        SeasonEnd? end = null;
        HashSet<string> dated = [], unnamed = [];
        var (journey, failure) = Journey.Travel(DataMgr.LastMapLevel, seed: 1, mostTries: MostTries,
            atEnd: game => (end, dated, unnamed) = (SeasonEnd.Of(game), DatedEntries(game), UnnamedEntries(game)));

        Assert.True(failure is null, failure + "\n" + string.Join(' ', journey.Taps));
        var levels = journey.Legs.Select(leg => leg.Level).Where(level => level <= DataMgr.LastMapLevel).ToList();
        using var run = new Run(new RunSetup());
        Assert.Equal(Enumerable.Range(1, DataMgr.Instance.GetLevelBaseCount()), levels);
        Assert.All(journey.Legs, leg => Assert.True(leg.Stars > 0 || leg.Level > DataMgr.LastMapLevel, $"level {leg.Level}"));
        Assert.Contains($"{UIID.Victory}/next_level_btn", journey.Taps);
        AssertNothingGrows(journey.Readings);
        Assert.Subset(PlayerDataMgr.DateKeys.ToHashSet(), dated);
        Assert.Empty(unnamed);

        var season = DataMgr.Instance.GetSeasonData().Acts.Single(act => act.ActivityName == Normal);
        if (levels.Count < season.UnlockLevel)
            return;

        // The pass is bought once, from the window that the season's entry opens, as soon as the season runs.
        var pass = Utils.PayType2ProductId(PayType.PremiusPass);
        Assert.Equal(season.UnlockLevel, journey.PassBoughtAt);
        Assert.Single(journey.Host.CallsTo("BuyCoins"), call => (string)call[0] == pass);
        Assert.Equal((1, 1, Utils.GetProductPriceByUSD(PayType.PremiusPass)), (end!.PassesBought, end.Payments, end.Paid));
        Assert.Contains($"{UIID.Main}/season_btn", journey.Taps);

        // Every award comes from a step that was reached, and pays what the table lists.
        var tasks = season.GetCycle(end.Cycle)!.Tasks;
        Assert.Contains(journey.Claims, claim => claim.Free);
        Assert.Contains(journey.Claims, claim => !claim.Free);
        AssertPaidAsListed(journey.Claims, tasks);

        // Nothing that the track has reached waits for its claim, and no medals wait to reach another step. A season
        // whose every award is taken ends when its window closes.
        Assert.Equal(2 * (end.IsOver ? tasks.Count : end.StepsReached), journey.Claims.Count);
        Assert.Empty(end.Unclaimed);
        Assert.True(end.StepsReached >= tasks.Count || end.Medals < tasks[end.StepsReached].Score,
            $"{end.Medals} medals wait for step {end.StepsReached + 1}");
        Assert.False(end.IsAlertShown);
    }

    /// <summary>The entries of the save that hold a date or a list of dates, which the game must know as such.</summary>
    private static HashSet<string> DatedEntries(TestGame game)
    {
        game.Player.SaveData();
        var strings = System.Text.Json.Nodes.JsonNode.Parse(game.Files.Read(Preferences.FileName))!["Strings"]!.AsObject();
        static bool IsDate(string text) => DateTime.TryParseExact(
            text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out _);
        return [.. strings.Where(entry => entry.Value!.GetValue<string>().Split(',').All(IsDate)).Select(entry => entry.Key)];
    }

    /// <summary>
    /// The entries of the save that the game doesn't name as its own: a save that holds too many of those keeps only some.
    /// </summary>
    private static HashSet<string> UnnamedEntries(TestGame game)
    {
        game.Player.SaveData();
        var tables = System.Text.Json.Nodes.JsonNode.Parse(game.Files.Read(Preferences.FileName))!.AsObject();
        var entries = tables.Select(table => table.Value).OfType<System.Text.Json.Nodes.JsonObject>().SelectMany(table => table);
        return [.. entries.Select(entry => entry.Key).Except(Boot.SavedNames)];
    }

    /// <summary>
    /// Once every window has been met, a hundred levels more leave the main screen as they found it: its nodes, tweens
    /// and sequences. The heap is not compared, since the tests that run beside this one share it.
    /// </summary>
    private static void AssertNothingGrows(IReadOnlyList<Reading> readings)
    {
        const int SettledAfter = 100, NodesOfOneWidget = 16;
        var late = readings.SkipLast(1).Where(reading => reading.LevelsWon >= SettledAfter).ToList();
        if (late.Count < 2)
            return;
        var first = late[0];
        Assert.All(late, reading => Assert.True(reading.Nodes <= first.Nodes + NodesOfOneWidget
            && reading.Tweens <= first.Tweens && reading.Sequences <= first.Sequences,
            $"after {reading.LevelsWon} levels: {reading} against {first}"));
    }

    [Fact]
    public void The_bot_drags_the_track_to_awards_out_of_view_and_claims_them_all()
    {
        // Enough medals for fourteen steps, more than the window shows at once.
        var host = new ScriptedHost();
        using var game = TestGame.OnMap(62, new GameOptions { Host = host, Prepare = player => player.SetSeasonShowCount(Normal, 200) });
        var journey = new Journey(game, host);

        Assert.Null(journey.GoTo(61, mostTries: 1));

        var end = SeasonEnd.Of(game);
        Assert.Equal((62, 14, 28), (journey.PassBoughtAt, end.StepsReached, journey.Claims.Count));
        Assert.Contains(journey.Taps, tap => tap.StartsWith($"{UIID.Season}/drag", StringComparison.Ordinal));
        AssertPaidAsListed(journey.Claims, DataMgr.Instance.GetCurrentSeasonCycle(Normal)!.Tasks);
        Assert.Empty(end.Unclaimed);
        Assert.False(end.IsAlertShown);
    }

    [Fact]
    public void A_lost_level_is_played_again_from_the_fail_window()
    {
        var files = new MemoryFiles();
        files.WriteText($"{ResRef.LevelFolder}2.json", LevelJson.Write(Sketch.Parse("moves: 1\nR G B Y P K C")));
        var options = new GameOptions { Files = files };

        var (journey, failure) = Journey.Travel(3, seed: 1, mostTries: 3, options);

        Assert.True(failure == "Level 2 was lost 3 times.", failure + "\n" + string.Join(" ", journey.Taps));
        Assert.Equal([(1, 1), (2, 3)], journey.Legs.Select(leg => (leg.Level, leg.Tries)));
        Assert.Equal(2, journey.Taps.Count(tap => tap == $"{UIID.Fail}/replay_btn"));
    }

    /// <summary>Each award is taken once, and raises the balances by just what its step lists: a box by its contents.</summary>
    private static void AssertPaidAsListed(IReadOnlyList<SeasonClaim> claims, IReadOnlyList<SeasonTask> tasks)
    {
        Assert.Equal(claims.Count, claims.DistinctBy(claim => (claim.Step, claim.Free)).Count());
        Assert.All(claims, claim =>
        {
            var task = tasks[claim.Step - 1];
            var (award, contents) = claim.Free ? (task.AwardFree, task.BoxAwardsFree) : (task.Award, task.BoxAwards);
            Assert.Equal(award, claim.Award);
            var listed = (contents ?? [award]).GroupBy(prop => prop.Type).ToDictionary(group => group.Key, group => group.Sum(prop => prop.Num));
            Assert.Equal(listed, claim.Gain);
        });
    }
}

/// <summary>The season as the journey left it, read from the save and the main screen before the game shut down.</summary>
internal sealed record SeasonEnd(
    int Cycle, bool IsOver, int StepsReached, int Medals, int PassesBought, int Payments, float Paid, bool IsAlertShown,
    List<(int Step, bool Free)> Unclaimed)
{
    public static SeasonEnd Of(TestGame game)
    {
        const SeasonName season = SeasonName.Normal;
        var player = game.Player;
        var reached = player.GetSeasonTaskIndex(season);
        var unclaimed = Enumerable.Range(0, reached)
            .SelectMany(task => new[] { (task + 1, true), (task + 1, false) })
            .Where(award => !player.GetSeasonAwardState(season, award.Item1 - 1, award.Item2)).ToList();
        return new SeasonEnd(player.GetSeasonCycleIndex(season), player.GetSeasonState(season) != CycleState.Running, reached,
            player.GetSeasonShowCount(season), player.GetPremiumBuyCount(season), player.PayCount, player.TotalPay,
            game.Main.season_dot_go.IsActiveInHierarchy, unclaimed);
    }
}
