/*
 * Works the debug window through its fields and buttons: replaying a record, refusing a bad one,
 * changing the player's switches and level, and adding to the season count. Each test gets the
 * window from Open and then compares the player, the scene or the board with what was typed. The
 * replay test makes its own record from a live match, leaves that match and plays the record from
 * the window.
 */
namespace Orbfall.Game.Tests;

public sealed class DebugWindowTests
{
    private static UIDebugView Open(TestGame game)
    {
        game.Open(UIID.Debug);
        return game.View<UIDebugView>(UIID.Debug);
    }

    [Fact]
    public void A_recorded_match_of_a_plain_level_replays_to_the_same_board()
    {
        using var game = TestGame.InLevel(8);
        for (var shot = 0; shot < 3; shot++)
            game.ShootAtBestMatch();
        // The height is read once and used for both boards, so that the two texts are cut to the
        // same number of rows.
        var rows = game.Grid.H;
        Assert.Equal(MatchState.Play, game.Match.State);
        var board = Top(game.Board, rows);
        // The record is built while the match still runs, since the seed and the shots are read
        // from live state.
        var record = new MatchLogic.ShootRecorder
        {
            Seed = RandomMgr.GetSeed(),
            Level = 8,
            RealLevel = 8,
            Records = [.. game.Match.GetRecord()],
        }.ToJson();
        // The match has to be left, the scene loaded and the chain of windows on the map skipped
        // before the debug window is opened.
        game.Match.ExitMatch(false);
        game.FinishLoading();
        game.SkipChain();

        var view = Open(game);
        game.Type(view.record_input, record);
        game.Tap(view.replay_btn);
        game.FinishLoading();
        // The three shots do not finish the level, so the replay is over when no moves remain
        // while the state is still Play.
        game.RunUntil(() => game.Match is { State: MatchState.Play, Moves: 0 } && game.IsSettled, timeout: 120);

        Assert.Equal(board, Top(game.Board, rows));
    }

    private static string Top(string board, int rows) => string.Join('\n', board.Split('\n').Take(rows));

    /// <summary>
    /// The three cases fail at different points: a level number that does not exist, a shot that
    /// does not parse, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("""{"Seed":1,"Level":99999,"RealLevel":1,"HasPreRocket":false,"Records":[]}""")]
    [InlineData("""{"Seed":1,"Level":1,"RealLevel":1,"HasPreRocket":false,"Records":["not a shot"]}""")]
    [InlineData("not json")]
    public void A_record_that_cannot_play_is_refused_before_the_scene_changes(string record)
    {
        using var game = TestGame.OnMap(3);
        var view = Open(game);
        game.Type(view.record_input, record);
        game.Tap(view.replay_btn);
        game.Step(3);

        // Three frames after the tap the map is still the current scene and no load has begun.
        Assert.Equal((SceneType.Main, false), (SceneMgr.CurScene, SceneMgr.IsLoadingScene));
        Assert.Contains(LanguageMgr.Instance.GetText(UIDebugView.BadRecord), game.Notices());
    }

    [Fact]
    public void Switches_unlock_and_test_group_change_what_they_say()
    {
        using var game = TestGame.OnMap(3);
        var view = Open(game);
        game.Tap(view.show_fps_btn);
        game.Tap(view.show_smart_hint_btn);
        // One tap has to reach the saved player value, the overlay's own switch and the mark on
        // the button.
        Assert.Equal((true, true, true, true), (game.Player.ShowFPS, UIDebugInfoView.ShowFPS, view.show_fps_btn["flag"].Active, game.Player.ShowSmartHint));
        game.Tap(view.show_fps_btn);
        Assert.Equal((false, false), (game.Player.ShowFPS, UIDebugInfoView.ShowFPS));

        // Unlocking only raises the level: 1 is below the current 3 and is ignored, 9 is taken,
        // and 100000 is cut to the number of levels.
        game.Type(view.unlock_lv_input, "1");
        Assert.Equal(3, game.Player.GetCurLevel());
        game.Type(view.unlock_lv_input, "9");
        Assert.Equal(9, game.Player.GetCurLevel());
        game.Type(view.unlock_lv_input, "100000");
        Assert.Equal(DataMgr.Instance.GetLevelBaseCount(), game.Player.GetCurLevel());

        game.Type(view.test_type_input, "2");
        Assert.Equal(2, game.Player.TestType);
    }

    [Fact]
    public void A_huge_injected_season_count_flies_in_a_few_images_and_counts_in_whole()
    {
        using var game = MainScene.At(54);
        var shownBefore = game.Player.GetSeasonShowCount(SeasonName.Normal);
        var view = Open(game);
        game.Type(view.season_collect_input, "5000");
        game.Tap(view.close_btn);

        var mostInFlight = 0;
        // The condition also takes the measurement: whenever it is checked it counts the active
        // images and keeps the highest number, until no season count is left waiting.
        game.RunUntil(() =>
        {
            mostInFlight = Math.Max(mostInFlight, game.Main.main_collect_root_rect.Children.Count(node => node.Name == "collect_img" && node.Active));
            return game.Player.GetSeasonCountTmp(SeasonName.Normal) == 0;
        }, timeout: 60);

        // The lower bound shows that images did fly; the upper one shows that 5000 items do not
        // become 5000 nodes.
        Assert.InRange(mostInFlight, 1, 30);
        Assert.Equal(shownBefore + 5000, game.Player.GetSeasonShowCount(SeasonName.Normal));
    }
}
