/*
 * Drives the settings, language, level box, rating, consent, exit and debug windows by tapping
 * their nodes, then checks what the player data, the host and the open windows show. Most tests go
 * through Open, which starts a game on the scripted host and lets the window settle. Calls that
 * leave the game are read back from that host, and restarts show which choices were saved.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public sealed class SystemWindowTests
{
    /// <summary>
    /// A tap here lands beside the window's content, on the backdrop.
    /// </summary>
    private static readonly Vector2 Outside = new(20, 640);

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so the recorded calls start empty
    /// every time.
    /// </summary>
    private readonly ScriptedHost _host = new();

    [Fact]
    public void The_sound_and_music_switches_work_apart_and_outlast_a_restart()
    {
        using var game = Open(UIID.Setting);
        game.Tap(UIID.Setting, "main_rect/sound_btn");
        game.Tap(UIID.Setting, "main_rect/music_btn");
        // Sound is switched twice and ends unmuted, while music is switched once and ends muted. A
        // switch that touched the other setting would break the expected pair.
        game.Tap(UIID.Setting, "main_rect/sound_btn");

        game.Restart();
        game.Open(UIID.Setting);

        var view = game.View<UISettingView>(UIID.Setting);
        Assert.Equal((false, true), (game.Player.MuteSound, game.Player.MuteMusic));
        Assert.Equal([true, false, false, true], [view.sound_go.Active, view.sound_mute_go.Active, view.music_go.Active, view.music_mute_go.Active]);
    }

    [Theory]
    [InlineData(UIID.Setting, "contact_btn", "OnSendMail")]
    [InlineData(UIID.Setting, "rate_btn", "OnRate")]
    [InlineData(UIID.Setting, "privacy_btn", "OpenPrivacyPage")]
    [InlineData(UIID.PrivacyPolocy, "content_rect/privacy_polocy_txt", "OpenPrivacyPage")]
    [InlineData(UIID.PrivacyPolocy, "content_rect/term_conditions_txt", "OpenTermsPage")]
    [InlineData(UIID.ExitAppConfirm, "quit_btn", "OnExit")]
    internal void A_button_for_the_host_calls_it_and_leaves_the_window_open(UIID window, string button, string call)
    {
        using var game = Open(window);

        game.Tap(window, $"main_rect/{button}");
        // Half a second gives a window that reacts by closing the time to do so, which makes the
        // check that it is still open meaningful.
        game.Advance(0.5f);

        Assert.Single(_host.CallsTo(call));
        Assert.True(game.IsOpen(window));
    }

    [Theory]
    [InlineData(UIID.Setting, true, "close_btn")]
    [InlineData(UIID.Language, true, "close_btn")]
    [InlineData(UIID.ExitAppConfirm, true, "cancel_btn")]
    [InlineData(UIID.LevelBox, true, "continue_btn")]
    [InlineData(UIID.Rate, false, "close_btn")]
    [InlineData(UIID.PrivacyPolocy, false, "accept_btn")]
    internal void A_button_closes_each_window_but_the_backdrop_only_some(UIID window, bool backdropCloses, string button)
    {
        using var game = Open(window);
        game.Tap(window, $"main_rect/{button}");
        game.WaitForClose(window);

        // The window is opened a second time because the button has just closed it; the backdrop
        // is then tried alone. The button must work in every case, or WaitForClose does not get
        // through.
        game.Open(window);
        game.TapAt(Outside);
        game.Advance(0.5f);

        Assert.Equal(backdropCloses, !game.IsOpen(window));
    }

    [Theory]
    [InlineData(LanguageType.English, 0, "Levels to go: 4")]
    [InlineData(LanguageType.English, 3, "Levels to go: 1")]
    [InlineData(LanguageType.English, 4, "Levels to go: 8")]
    [InlineData(LanguageType.English, 11, "Levels to go: 1")]
    [InlineData(LanguageType.English, 13, "Levels to go: 7")]
    [InlineData(LanguageType.Russian, 0, "Осталось уровней: 4")]
    [InlineData(LanguageType.Russian, 12, "Осталось уровней: 8")]
    internal void The_level_box_window_counts_the_levels_left_to_the_next_box(LanguageType language, int won, string words)
    {
        // The player stands on the level after the last one won. The expected numbers put boxes at
        // levels 4, 12 and 20: 3 wins leave 1 to go, 4 wins leave 8, and 13 wins leave 7.
        using var game = TestGame.OnMap(won + 1, new GameOptions { Language = language });
        game.Open(UIID.LevelBox);
        game.Advance(0.3f);

        Assert.EndsWith(words, game.TextOf(UIID.LevelBox, "main_rect/desc_txt"));
    }

    [Fact]
    public void Eight_quick_taps_in_the_corner_open_the_debug_window_and_a_pause_starts_the_count_again()
    {
        using var game = Open(UIID.Setting);
        var openings = MatchWatch.Intercept(UIID.Debug);

        TapCorner(7);
        // Together with the 0.4 seconds after the last tap this makes a gap of 0.6 seconds, which
        // drops the first seven taps. The next seven therefore open nothing, and only one more
        // completes a run of eight.
        game.Advance(0.2f);
        TapCorner(7);
        Assert.Empty(openings);
        TapCorner(1);

        Assert.Single(openings);
        Assert.False(game.IsOpen(UIID.Setting));

        void TapCorner(int times)
        {
            for (var i = 0; i < times; i++)
            {
                game.Tap(UIID.Setting, "debug_btn");
                // A gap of 0.4 seconds between taps still counts as quick.
                game.Advance(0.4f);
            }
        }
    }

    [Fact]
    public void Choosing_a_language_marks_it_and_rewrites_the_open_windows()
    {
        using var game = Open(UIID.Setting);
        game.Tap(UIID.Setting, "main_rect/language_btn");
        game.WaitForOpen(UIID.Language);
        var rows = game.Find(UIID.Language, "main_rect/node_bg/node_group_rect").Children;
        // Rows are found by the language's own name for itself, and Single fails if two rows carry
        // it or none does.
        var german = rows.Single(row => row["language_txt"].Get<Text>().Content == "Deutsche");

        game.Tap(german);

        Assert.Equal((int)LanguageType.German, game.Player.CurrentLanguage);
        Assert.Equal([german], rows.Where(row => row["check"].Active));
        Assert.Equal("Sprache", game.TextOf(UIID.Language, "main_rect/tittle_txt"));
        // The settings window still lies open under the language window, so its title has to
        // change without being reopened.
        Assert.Equal("Einstellungen", game.TextOf(UIID.Setting, "main_rect/tittle_txt"));
    }

    [Fact]
    public void Consent_is_asked_at_the_launch_until_it_is_given()
    {
        // With this answer from the host, the launch brings up the consent window.
        _host.Results["HasShowPrivacyWindow"] = 1;
        using var game = new TestGame(new GameOptions { Host = _host });
        game.WaitForOpen(UIID.PrivacyPolocy);
        Assert.False(game.Find(UIID.PrivacyPolocy, "main_rect/close_btn").Active);

        game.Tap(UIID.PrivacyPolocy, "main_rect/accept_btn");
        game.FinishLoading();
        // The pattern matches a call with exactly one argument, equal to 1.
        Assert.Contains(_host.CallsTo("SetPolicyResult"), args => args is [1]);

        game.Restart();
        Assert.Equal((SceneType.Main, false), (SceneMgr.CurScene, game.IsOpen(UIID.PrivacyPolocy)));
    }

    [Theory]
    [InlineData(3, "OnSendMail", false)]
    [InlineData(4, "OnRate", true)]
    public void Four_stars_lead_to_the_store_and_fewer_to_a_mail(int stars, string call, bool isRated)
    {
        using var game = Open(UIID.Rate);
        Assert.False(game.Find(UIID.Rate, "main_rect/rate_btn").Active);

        // Five stars are chosen first so that the later tap has to replace them. With 3 stars the
        // button then leads to a mail, the window stays and HasRate remains false; with 4 it leads
        // to the store, the window closes and HasRate is set.
        game.Tap(UIID.Rate, "main_rect/stargroup_rect/star5");
        game.Tap(UIID.Rate, $"main_rect/stargroup_rect/star{stars}");
        game.Tap(UIID.Rate, "main_rect/rate_btn");
        game.Advance(0.5f);

        Assert.Single(_host.CallsTo(call));
        Assert.Equal((isRated, !isRated), (game.Player.HasRate, game.IsOpen(UIID.Rate)));
    }

    private TestGame Open(UIID window)
    {
        var game = TestGame.Start(new GameOptions { Host = _host });
        game.Open(window);
        // Lets the opening finish before a test taps anything.
        game.Advance(0.3f);
        return game;
    }
}
