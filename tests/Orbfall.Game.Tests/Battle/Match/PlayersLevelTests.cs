/*
 * Checks how the game treats level files that a player puts in the level folder. A test writes
 * such a file before it loads the scene, because the load is what reads and judges it. A file that
 * can't be played is reported as an error, and the game's own level of that number plays instead;
 * with no such level, the game returns to the map. Expected errors are announced before the load
 * and, where needed, taken out afterwards to look for the reason.
 */
using System.Text.Json.Nodes;

namespace Orbfall.Game.Tests;

public sealed class PlayersLevelTests
{
    /// <summary>A player's file of a level, made from the game's own one with one thing changed.</summary>
    public static TheoryData<int, string, string> Unplayable => new()
    {
        { 1, """{ "Config": [{ "Weights": [{ "T": 1, "W": 0 }, { "T": 3, "W": 0 }] }] }""", "gives no kind a weight above 0" },
        { 1, """{ "Config": null }""", "it has no set of shooter colours" },
        { 1, """{ "Grid": { "W": 0, "H": 0 } }""", "its board is 0 by 0" },
        { 1, """{ "Grid": { "W": -3, "H": -2, "Parity": true } }""", "its board is -3 by -2" },
        { 1, """{ "Move": 0 }""", "it gives 0 moves" },
        { 1, """{ "CollectType": 5 }""", "its board holds nothing to collect for its goal Gem" },
        { 1, """{ "Grid": { "W": 11, "H": 2, "Cells": [] } }""", "its board holds nothing to collect for its goal Bubble" },
        { 1, """{ "CollectType": 3, "Grid": { "W": 11, "H": 3, "Cells": [{ "I": [1] }] } }""", "the alien's way to the top row is open" },
        { 2, "cut", "The text is not a level" },
    };

    /// <summary>
    /// Each case pairs a level number with a change and a part of the reason that must be reported.
    /// The word cut stands for a file broken off halfway, and anything else is a JSON object of
    /// fields to replace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_players_level_that_cant_be_played_is_left_aside_and_the_games_own_level_plays(int level, string change, string why)
    {
        using var game = TestGame.OnMap(level);
        var own = game.Run.Assets.Text($"Levels/{level}")!;
        game.Files.WriteText($"{ResRef.LevelFolder}{level}.json", change == "cut" ? own[..(own.Length / 2)] : Changed(own, change));
        game.ExpectError($"./Levels/{level}.json is left aside: ");

        game.LoadScene(SceneType.Game, false, level);
        game.FinishLoading();
        game.SkipOpening();
        // Read before the shot, so that the last check can show that the level in place of the
        // rejected one really takes a shot and spends one move.
        var moves = game.Match.Moves;
        game.ShootAtBestMatch();

        Assert.Contains(why, Assert.Single(game.TakeErrors()));
        // Both sides go through the same writer, so layout in the asset's text can't make equal
        // levels differ.
        Assert.Equal(LevelJson.Write(LevelJson.Parse(own)), LevelJson.Write(game.Match.CurLevelData!));
        Assert.Equal((SceneType.Game, MatchState.Play, moves - 1), (SceneMgr.CurScene, game.Match.State, game.Match.Moves));
    }

    [Fact]
    public void A_players_level_that_cant_be_played_and_has_no_own_level_leads_back_to_the_map()
    {
        using var game = TestGame.OnMap(3);
        // The text of level 1 serves as a base, but there is no own level 987 to fall back on. Two
        // errors follow: one for the file and one for the failed load.
        game.Files.WriteText($"{ResRef.LevelFolder}987.json", Changed(game.Run.Assets.Text("Levels/1")!, """{ "CollectType": 5 }"""));
        game.ExpectError("./Levels/987.json is left aside: its board holds nothing to collect for its goal Gem");
        game.ExpectError("level 987 can't be loaded, The level can't be played: its board holds nothing to collect");

        game.LoadScene(SceneType.Game, false, 987);
        game.FinishLoading();

        Assert.Equal(SceneType.Main, SceneMgr.CurScene);
        Assert.Contains(LanguageMgr.Instance.GetText("LevelLoadFailed"), game.Notices());
    }

    [Fact]
    public void The_level_file_that_the_docs_write_by_hand_plays_as_it_is_written()
    {
        using var game = TestGame.OnMap(3);
        // Level 2 exists in the game too, so the name, the size and the moves below show that the
        // player's file took its place.
        game.Files.WriteText($"{ResRef.LevelFolder}2.json", DocumentedLevel());

        game.LoadScene(SceneType.Game, false, 2);
        game.FinishLoading();
        game.SkipOpening();

        Assert.Equal(("my first level", 7, 3, 12), (game.Match.CurLevelData!.Name, game.Grid.W, game.Grid.H, game.Match.Moves));
        Assert.Equal(ItemType.BubbleBlue, game.Shooter.GetShootBuffer()[0].GetItemType());
        game.ShootAtBestMatch();
        Assert.Equal((MatchState.Play, 11), (game.Match.State, game.Match.Moves));
    }

    /// <summary>The example of a level file in the docs on levels.</summary>
    private static string DocumentedLevel()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one that holds the solution. At the root of
        // the drive Parent is null, and the search ends with an exception instead of looping on.
        while (!File.Exists(Path.Join(folder.FullName, "Orbfall.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        var page = File.ReadAllText(Path.Join(folder.FullName, "docs", "levels.md"));
        // Takes the first json block of the page, from behind its opening fence up to the next
        // fence. The fence is matched together with a line feed.
        var start = page.IndexOf("```json\n", StringComparison.Ordinal) + "```json\n".Length;
        return page[start..page.IndexOf("```", start, StringComparison.Ordinal)];
    }

    /// <summary>
    /// Replaces whole top-level fields and merges nothing: a change to Grid with just W and H also
    /// drops the Cells that the level had.
    /// </summary>
    private static string Changed(string level, string change)
    {
        var record = JsonNode.Parse(level)!.AsObject();
        // A JSON node can have one parent only, so the value is cloned before it moves to the
        // other object. A null stays null and is written as such.
        foreach (var (key, value) in JsonNode.Parse(change)!.AsObject())
            record[key] = value?.DeepClone();
        return record.ToJsonString();
    }
}
