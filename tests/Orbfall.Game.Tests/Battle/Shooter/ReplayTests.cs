/*
 * Checks that a played match can be recorded, carried as JSON and played back. Replay restarts the
 * current level from a list of records, and the tests then step frames until the match comes to
 * rest or ends. The JSON tests need no game: they call ShootRecorder and ShotRecord directly.
 */
namespace Orbfall.Game.Tests;

public sealed class ReplayTests
{
    [Fact]
    public void A_replay_rebuilds_the_match_shot_for_shot()
    {
        using var game = TestGame.InLevel("""
            colours: R G B Y
            ? ? ? ? ? ? ? ? ? ? ?
             ? ? ? ? ? ? ? ? ? ?
            ? ? ? ? ? ? ? ? ? ? ?
             ? ? ? ? ? ? ? ? ? ?
            """);
        for (var i = 0; i < 6; i++)
        {
            // Swapping before each shot makes the replay depend on the recorded swaps as well as
            // on the aim.
            game.Swap();
            game.ShootAtBestMatch();
        }
        // Taken now, because Replay clears the match these values are read from.
        var played = (game.Board, game.Match.Score, Record: string.Join(' ', game.Match.GetRecord()));

        Replay(game, [.. game.Match.GetRecord()]);
        game.RunUntil(() => game.Match.Moves == 0 && game.IsSettled);

        Assert.Equal(played, (game.Board, game.Match.Score, string.Join(' ', game.Match.GetRecord())));
    }

    [Fact]
    public void A_replay_waits_out_a_long_round_and_stops_at_the_end_of_the_match()
    {
        using var game = TestGame.InLevel("R . . . .");
        Replay(game, "1_1_0", "1_2_0", "1_0_0");
        // The stunt goes in after Replay, which creates the match anew.
        new Stunt { AdditionSeconds = 3 }.PutOn(game.Cell(4, 0));

        // One of three shots has gone, and the stunt's hold keeps the round open, so two moves
        // remain.
        game.Advance(4);
        Assert.Equal((MatchState.AdditionOver, 2), (game.Match.State, game.Match.Moves));

        game.RunUntil(() => game.Match.State == MatchState.End);
        // Stepping on for 120 frames shows that nothing restarts the match once it has ended.
        for (var frame = 0; frame < 120; frame++)
        {
            game.Step();
            Assert.Equal(MatchState.End, game.Match.State);
        }
    }

    [Fact]
    public void A_record_travels_as_compact_json()
    {
        const string Json =
            """{"Seed":7,"ShowLines":9,"Level":3,"RealLevel":2,"HasPreRocket":true,"Records":["12_-153_425","10_1_2_3_4"]}""";

        var recorder = MatchLogic.ShootRecorder.FromJson(Json)!;

        Assert.Equal(Json, recorder.ToJson());
        Assert.All(recorder.Records, text => Assert.True(ShotRecord.TryParse(text, out var shot) && shot.ToString() == text));
    }

    /// <summary>
    /// Each case must give null without throwing: no text, a JSON null, no list, too few numbers,
    /// or a part that is no number beside a null entry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Records":null}""")]
    [InlineData("""{"Records":["1_2"]}""")]
    [InlineData("""{"Records":["1_x_3", null]}""")]
    public void A_garbled_record_is_refused(string json) => Assert.Null(MatchLogic.ShootRecorder.FromJson(json));

    /// <summary>
    /// The records and the replay flag are set after the old match is cleared and before the new
    /// one is created, so that the new match starts with both in place.
    /// </summary>
    private static void Replay(TestGame game, params string[] records)
    {
        game.Match.ClearMatch(clearCache: false);
        game.Match.SetRecord(records);
        game.Match.EnableReplayMode = true;
        game.Match.CreateMatch(game.Match.CurLevelData, null);
        game.SkipOpening();
    }
}
