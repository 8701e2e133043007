/*
 * Checks that the player's progress outlives restarts, other cultures, damaged entries, clearing
 * and an overgrown save file. Most tests use ServicesRun, whose Restart steps once to write and
 * then builds a new run on the same files, so values read afterwards come from the save. Tests
 * write through Player and read the raw text through Store, or the other way round, which pins the
 * stored format as well as the behaviour.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orbfall.Tools;
using static Orbfall.Game.Tests.ServicesRun;

namespace Orbfall.Game.Tests;

public class SaveTests
{
    /// <summary>
    /// The pairs differ in what could leak into stored text: German writes a decimal comma, while
    /// the Thai and Saudi cultures have default calendars other than the Gregorian.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "th-TH")]
    [InlineData("th-TH", "de-DE")]
    [InlineData("ar-SA", "en-US")]
    public void Progress_survives_a_restart_under_another_culture(string writtenIn, string readIn)
    {
        using var game = new ServicesRun();
        Under(writtenIn, () =>
        {
            game.Player.OnPaySuccess(4.99f);
            game.Player.OnPaySuccess(0.99f);
            // The amount of a limited prop counts as minutes here: 90 from 10:00 gives the end at
            // 11:30.
            game.Player.AddProp(ItemPropType.LimitRevive, 90, PropChangeReason.None);
            game.Player.WinLevel(2, 3);
            game.Player.UseSeed(-7);
            game.Player.SetSeasonAwardState(SeasonName.Christmas, 1, free: false);
            game.Restart();
        });

        Under(readIn, () =>
        {
            Assert.Equal(5.98f, game.Player.GetTotalPayInSevenDays(), 0.001f);
            Assert.Equal(Date("2025-03-10 11:30:00").AtLocal(), game.Player.GetLimitPropEndTime(ItemPropType.LimitRevive));
            Assert.Equal((3, 3), (game.Player.GetCurLevel(), game.Player.GetLevelStar(2)));
            Assert.True(game.Player.IsSeedUsed(-7));
            Assert.True(game.Player.GetSeasonAwardState(SeasonName.Christmas, 1, free: false));
        });
        // The lists are joined by commas, so a price written as 4,99 would split in two. Times
        // carry their offset and prices a point, whatever the culture.
        Assert.Equal("2025-03-10 10:00:00 +00:00,2025-03-10 10:00:00 +00:00", game.Store.GetString("PayOrderTime"));
        Assert.Equal("4.99,0.99", game.Store.GetString("PayOrderPrice"));
        // One pair for each task, joined by underscores, with the free track first: claiming the
        // paid award of task 1 gives 0,0 for task 0 and 0,1 for task 1.
        Assert.Equal("0,0_0,1", game.Store.GetString("SeasonAwardState_Christmas"));
    }

    [Fact]
    public void Damaged_entries_read_as_missing_and_keep_their_positions()
    {
        using var game = new ServicesRun();
        game.Store.SetString("LastLoginTime", "yesterday");
        game.Store.SetString("LevelStars", "3__2");
        // Times and prices are matched by position. The first pair falls out for its time, the
        // second for its NaN, the fourth has no price, and so only 2.5 is left to sum.
        game.Store.SetString("PayOrderTime", "never,2025-03-09 08:00:00,2025-03-09 09:00:00,2025-03-09 10:00:00");
        game.Store.SetString("PayOrderPrice", "100,NaN,2.5");
        game.Store.SetString("SeasonAwardState_Normal", "1,x_1,_1_0,1");

        Assert.Equal(DateTimeOffset.MinValue, game.Player.LastLoginTime);
        // The empty place between the underscores is level 2 and reads as 0 without moving level
        // 3. Level 4 lies past the end and also reads as 0.
        Assert.Equal([3, 0, 2, 0], Enumerable.Range(1, 4).Select(game.Player.GetLevelStar));
        Assert.Equal(2.5f, game.Player.GetTotalPayInSevenDays());
        game.Player.SetSeasonAwardState(SeasonName.Normal, 4, free: true);
        // The pairs "1,x", "1," and "1" are not whole and become 0,0, while the sound "0,1" stays
        // at index 3. The list then grows by one pair for task 4.
        Assert.Equal("0,0_0,0_0,0_0,1_1,0", game.Store.GetString("SeasonAwardState_Normal"));
    }

    [Fact]
    public void Cleared_progress_does_not_come_back_with_the_next_write()
    {
        using var game = new ServicesRun();
        game.ReachLevel(9);
        game.Player.OnPaySuccess(9.99f);
        game.Player.RecoredGuide(4);
        game.Player.RecordAttributionSingle("a");
        game.Player.SetSeasonAwardState(SeasonName.Normal, 0, free: true);

        game.Player.ClearData();
        // Winning a level forces a new write of the stars. Had the old list stayed in memory, its
        // eight positions would be written back instead of the lone 2.
        game.Player.WinLevel(1, 2);

        Assert.Equal("2", game.Store.GetString("LevelStars"));
        Assert.Equal(0, game.Player.GetTotalPayInSevenDays());
        Assert.False(game.Player.HasGuide(4));
        Assert.False(game.Player.HasRecordAttributionSingle("a"));
        Assert.False(game.Player.GetSeasonAwardState(SeasonName.Normal, 0, free: true));
    }

    [Fact]
    public void Only_the_first_start_grants_the_starting_props()
    {
        using var game = new ServicesRun();
        game.Player.Init();
        // Spending one bomb makes a second grant visible: the count must still be 2 after the next
        // Init, not 3 or 5.
        game.Player.AddProp(ItemPropType.MatchPropBomb, -1, PropChangeReason.UseMatchPropCost);
        game.Host.Results["GetAbTestConfigType"] = 2;

        game.Restart("2025-03-10 18:00:00");
        game.Player.Init();

        var held = Enumerable.Range(0, 9).Select(prop => game.Player.GetPropCount((ItemPropType)prop));
        Assert.Equal([100, 3, 3, 3, 2, 3, 3, 3, 0], held);
        Assert.Equal((2, 800, 2), (game.Player.AppOpenTimes, game.Player.PiggyBankMax, game.Player.TestType));
        Assert.Equal(Date("2025-03-10").AtLocal(), game.Player.FirstOpenAppTime);
        // The host outlives the restart, so these counts cover both starts and show that the
        // second sent neither event again.
        Assert.Equal((1, 1), (game.TimesSent("1_star_game_act"), game.TimesSent("1_stargame_coins_100to199_act")));
        Assert.Equal("2025-03-10 10:00:00", game.Analytics.UserProperties["first_login_time"]);
        Assert.Equal("2025-03-10 18:00:00", game.Analytics.UserProperties["last_login_time"]);
    }

    /// <summary>
    /// Bubbles already waiting are compared with those earned: after two days the 3 waiting stay
    /// and none is given, after five days 5 are given and the 3 are dropped. A clock set back earns
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("2025-03-12 09:00:00", 0, 1, 0)]
    [InlineData("2025-03-12 11:00:00", 0, 1, 0)]
    [InlineData("2025-03-12 09:30:00", 0, 0, 0)]
    [InlineData("2025-03-30 10:00:00", 0, 9, 0)]
    [InlineData("2025-03-12 10:00:00", 3, 0, 3)]
    [InlineData("2025-03-15 10:00:00", 3, 5, 0)]
    [InlineData("2025-03-01 10:00:00", 0, 0, 0)]
    public void Days_away_earn_comeback_bubbles_unless_more_are_waiting(string back, int waiting, int earned, int left)
    {
        using var game = new ServicesRun("2025-03-10 10:00:00");
        game.Player.Init();
        game.Player.ComebackBubble = waiting;

        game.Restart(back);
        // The first Init records the login and this one measures the time away from it, so both
        // are needed around the restart.
        game.Player.Init();

        Assert.Equal((earned, left), (game.Player.GetBubble, game.Player.ComebackBubble));
    }

    [Fact]
    public void A_save_swollen_by_entries_that_the_game_never_wrote_keeps_the_progress_and_saves_only_the_bound()
    {
        const int Surplus = 1000;
        var alerts = new List<string>();
        using var game = TestGame.Start(new GameOptions { Setup = setup => setup with { Alert = alerts.Add } });
        game.Player.AddProp(ItemPropType.Coin, 4800, PropChangeReason.None);
        game.Player.WinLevel(1, 3);
        game.Step();
        // The game's own entries come last in each table, after more others than a save keeps.
        var save = JsonNode.Parse(game.Files.Read(Preferences.FileName))!.AsObject();
        // ToList takes a copy first, because the loop replaces entries of the object that it walks
        // through.
        foreach (var (name, table) in save.Where(entry => entry.Value is JsonObject).ToList())
        {
            var swollen = new JsonObject();
            for (var n = 0; n < Preferences.MostUnusedEntries + Surplus; n++)
                swollen[$"{name}{n}"] = name == "Strings" ? (JsonNode)$"{n}" : n;
            // A JSON node can have only one parent, hence the clone before it is put into the new
            // table.
            foreach (var (key, value) in table!.AsObject().ToList())
                swollen[key] = value!.DeepClone();
            save[name] = swollen;
        }
        game.Files.Write(Preferences.FileName, JsonSerializer.SerializeToUtf8Bytes(save));

        game.Restart();
        // Loading alone leaves the swollen file on the disk; the step lets the game write its
        // trimmed tables, which are then counted.
        game.Step();

        var written = JsonNode.Parse(game.Files.Read(Preferences.FileName))!.AsObject()
            .Sum(table => (table.Value as JsonObject)?.Count ?? 0);
        Assert.Equal((4900, 2), (game.Player.GetPropCount(ItemPropType.Coin), game.Player.GetCurLevel()));
        Assert.InRange(written, 0, Boot.SavedNames.Count + Preferences.MostUnusedEntries);
        // Three tables each gain the bound plus 1000 foreign entries, and the bound holds for all
        // of them together, so twice the bound plus 3000 are reported, in one alert.
        Assert.Equal(
            $"Preferences.Load failed, {3 * (Preferences.MostUnusedEntries + Surplus) - Preferences.MostUnusedEntries} more "
            + "entries that the game doesn't use are left out", Assert.Single(alerts));
    }

    private static void Under(string culture, Action action)
    {
        using (SystemCulture.Set(culture))
            action();
    }
}
