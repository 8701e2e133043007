/*
 * Tests the ways out of a paused battle: resuming, replaying, quitting to the map, and the sound
 * and music switches. Pause starts a ten-move battle, fires shots if asked, and opens either the
 * settings or the exit confirmation. Each test then taps a button and checks the match, the
 * player's data and, where adverts or reports matter, the calls recorded by the host.
 */
namespace Orbfall.Game.Tests;

public class PauseTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the recorded calls start empty and the exact
    /// call counts below hold.
    /// </summary>
    private readonly ScriptedHost _host = new();

    [Theory]
    [InlineData("GameSetting", "resume_btn")]
    [InlineData("GameSetting", "close_btn")]
    [InlineData("ExitGameConfirm", "close_btn")]
    public void Resuming_fires_no_shot_and_frees_the_shooter(string window, string button)
    {
        using var game = Pause(window, out var id);

        game.Tap(id, $"main_rect/{button}");
        game.Advance(1);
        Assert.Equal((10, false), (game.Match.Moves, game.IsOpen(id)));

        // Ten moves left shows that the tap on the button did not also fire; this shot, bringing
        // them to nine, shows that the shooter works again.
        game.ShootAtBestMatch();
        Assert.Equal(9, game.Match.Moves);
    }

    [Theory]
    [InlineData("GameSetting", "retry_btn")]
    [InlineData("ExitGameConfirm", "replay_btn")]
    public void Replaying_rebuilds_the_board_with_the_boosters_chosen(string window, string button)
    {
        using var game = Pause(window, out var id, shots: 1);
        game.Player.AddProp(ItemPropType.PropPreMove3, 2, PropChangeReason.None);
        // Read after the two boosters are added, so the replay must take exactly one from this
        // stock.
        var (stock, coins) = (game.Player.GetPropCount(ItemPropType.PropPreMove3), game.Player.GetPropCount(ItemPropType.Coin));

        game.Tap(id, $"main_rect/{button}");
        game.WaitForOpen(UIID.Level);
        game.Tap(UIID.Level, "main_rect/normal_content_go/prop3_rect/selector");
        game.Tap(UIID.Level, "main_rect/play_btn");
        game.WaitForOpen(UIID.Goal);
        game.SkipOpening();

        game.AssertBoard(BattleScreen.Board);
        // The 13 moves are the sketch's 10 plus 3 from the booster; the shot fired before the
        // pause no longer counts.
        Assert.Equal((13, false), (game.Match.Moves, game.Shooter.IsPause));
        Assert.Equal((stock - 1, coins), (game.Player.GetPropCount(ItemPropType.PropPreMove3), game.Player.GetPropCount(ItemPropType.Coin)));
        Assert.Equal(2, _host.CallsTo("ReportLevelResult").Count(args => args is [12, AdSDK.LevelRestarted]));
        Assert.Single(_host.CallsTo("ShowPauseDialogAd"));
    }

    [Theory]
    [InlineData("GameSetting", "back_btn", false)]
    [InlineData("GameSetting", "retry_btn", true)]
    [InlineData("ExitGameConfirm", "quit_btn", false)]
    public void Quitting_returns_to_the_map_and_is_no_loss(string window, string button, bool byLevelDialog)
    {
        using var game = Pause(window, out var id);

        game.Tap(id, $"main_rect/{button}");
        if (byLevelDialog)
        {
            game.WaitForOpen(UIID.Level);
            game.Tap(UIID.Level, "main_rect/close_btn");
        }
        game.WaitForOpen(UIID.Main);

        Assert.False(game.IsOpen(id) || game.Shooter.IsPause);
        Assert.Equal(0, game.Player.GetLevelFailTimes(12));
        Assert.Single(_host.CallsTo("ShowPauseDialogAd"));
    }

    [Fact]
    public void Each_switch_saves_its_own_setting()
    {
        using var game = Pause("GameSetting", out var id);

        // Sound is tapped twice and ends unmuted, music once and ends muted, so a switch wired to
        // the other setting would show.
        foreach (var name in (string[])["sound", "music", "sound"])
            game.Tap(id, $"main_rect/{name}_btn");

        Assert.Equal((false, true), (game.Player.MuteSound, game.Player.MuteMusic));
        Assert.Equal("icon_music_off", game.Find(id, "main_rect/music_btn/music_img").Get<Image>().Sprite!.Name);
    }

    private TestGame Pause(string window, out UIID id, int shots = 0)
    {
        id = Enum.Parse<UIID>(window);
        var game = BattleScreen.Play("moves: 10", host: _host);
        for (var i = 0; i < shots; i++)
            game.ShootAtBestMatch();
        if (id == UIID.GameSetting)
        {
            game.Tap(game.Widget("pause_btn"));
            game.WaitForOpen(id);
            return game;
        }

        // This window is opened directly, without the pause button, so the shooter has to be
        // paused by hand.
        game.Shooter.IsPause = true;
        game.Open(id);
        return game;
    }
}
