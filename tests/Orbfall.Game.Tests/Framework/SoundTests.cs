/*
 * Checks how SoundMgr starts, reuses, replaces and mutes audio sources. The constructor starts a
 * game on a speaker that merely lists what is playing; the tests play through Sounds, advance the
 * game's time and compare the names in Audible. One test builds a second game on a speaker that
 * throws, to show that a button still does its work.
 */
namespace Orbfall.Game.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Sound = "sound_win", Music = "sound_space_bg", OtherMusic = "sound_small_game_bg";

    private readonly Speaker _speaker = new();
    private readonly TestGame _game;

    public SoundTests()
    {
        _game = TestGame.Start(new() { Setup = setup => setup with { Speaker = _speaker } });
        // Empties the list of whatever the start of the game set playing, since the tests count
        // sources and pick them by position.
        Sounds.StopAll();
    }

    private static SoundMgr Sounds => SoundMgr.Instance;

    /// <summary>
    /// Mute is read at the time of the query, so a muted source stays in Playing and turns audible
    /// without being played again.
    /// </summary>
    private IEnumerable<string> Audible => _speaker.Playing.Where(source => !source.Mute).Select(source => source.Clip!.Name);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// With 0.2 a repeat after 0.1 seconds is swallowed and one after 0.3 overlaps. Zero protects
    /// nothing, even without a pause, while -1 still allows no second copy at 0.3 seconds.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.3f, 1)]
    [InlineData(0.2f, 0.1f, 1)]
    [InlineData(0.2f, 0.3f, 2)]
    [InlineData(0, 0, 2)]
    public void A_sound_overlaps_itself_only_after_its_protect_time(float protectTime, float pause, int copies)
    {
        Sounds.PlaySound(Sound, protectTime);
        _game.Advance(pause);
        Sounds.PlaySound(Sound, protectTime);

        Assert.Equal(copies, Audible.Count());
    }

    [Fact]
    public void A_sound_frees_its_player_at_its_end_while_music_goes_on_until_it_is_replaced()
    {
        Sounds.PlayMusic(Music);
        Sounds.PlaySound(Sound);
        // Music was played first and holds place 0, so place 1 is the sound's source. It is kept
        // to show below that the next sound gets the same object back.
        var player = _speaker.Playing[1];
        _game.Advance(ResRef.LoadAudio(Music)!.Length + 1);
        Assert.Equal([Music], Audible);

        Sounds.PlayMusic(OtherMusic);
        Sounds.PlaySound(Sound);
        Assert.Equal([OtherMusic, Sound], Audible);
        Assert.Same(player, _speaker.Playing[1]);
        Assert.Equal(OtherMusic, Sounds.GetCurrentMusic()?.Name);
    }

    [Fact]
    public void Music_and_sounds_are_muted_apart()
    {
        _game.Player.MuteMusic = true;
        Sounds.PlayMusic(Music);
        Sounds.PlaySound(Sound);
        Assert.Equal([Sound], Audible);

        Sounds.OnMuteChanged(musicOrSound: true, mute: false);
        Sounds.OnMuteChanged(musicOrSound: false, mute: true);
        Assert.Equal([Music], Audible);
    }

    [Fact]
    public void A_button_acts_even_when_its_sound_fails_to_play()
    {
        using var game = TestGame.OnMap(3, new() { Setup = setup => setup with { Speaker = new BrokenSpeaker() } });
        game.TolerateError("The speaker is broken");

        game.Tap(game.Main.setting_btn);
        game.Advance(0.5f);
        Assert.True(game.IsOpen(UIID.Setting));

        game.Tap(UIID.Setting, "main_rect/close_btn");
        game.WaitForClose(UIID.Setting);
    }

    private sealed class BrokenSpeaker : ISpeaker
    {
        /// <summary>
        /// TolerateError is given this text without its full stop, so the two must be changed
        /// together.
        /// </summary>
        public void Play(AudioSource source) => throw new OutOfMemoryException("The speaker is broken.");

        public void Stop(AudioSource source)
        {
        }

        public void Adjust(AudioSource source)
        {
        }
    }

    private sealed class Speaker : ISpeaker
    {
        public List<AudioSource> Playing { get; } = [];

        public void Play(AudioSource source) => Playing.Add(source);

        public void Stop(AudioSource source) => Playing.Remove(source);

        public void Adjust(AudioSource source)
        {
        }
    }
}
