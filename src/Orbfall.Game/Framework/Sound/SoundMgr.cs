namespace Orbfall.Game;

/// <summary>Plays the sound effects and the one looping music track, on players that it reuses.</summary>
internal sealed class SoundMgr : Manager<SoundMgr>
{
    /// <summary>The protect time of a sound that never overlaps itself.</summary>
    public const float UntilItEnds = -1;

    private readonly List<SoundObeject> _pools = [];
    private readonly Node _root = Run.Current.Stage.Persistent.Attach(new Node("sound_manager"));

    public SoundMgr() => StartManager();

    public bool MuteSound => PlayerDataMgr.Instance.MuteSound;
    public bool MuteMusic => PlayerDataMgr.Instance.MuteMusic;

    /// <summary>Loops a clip from its beginning, in place of the music so far.</summary>
    public void PlayMusic(string resName)
    {
        if (_loadClip(resName) is not { } clip)
            return;
        _stopWhere(player => player.MusicOrSound);
        _idlePlayer().Play(clip, isMusic: true, protectTime: 0, MuteMusic);
    }

    /// <param name="protectTime">The seconds for which this sound refuses to be played again.</param>
    public void PlaySound(string resName, float protectTime = UntilItEnds)
    {
        if (_loadClip(resName) is { } clip && !_pools.Exists(player => player.Clip == clip && !player.CanReplace()))
            _idlePlayer().Play(clip, isMusic: false, protectTime, MuteSound);
    }

    /// <summary>The same as <see cref="PlaySound"/>, since every sound has a player to itself.</summary>
    public void PlayShot(string resName, float protectTime = UntilItEnds) => PlaySound(resName, protectTime);

    public void Stop(string resName) => _stopWhere(player => player.Clip?.Name == resName);

    public void StopAll() => _stopWhere(_ => true);

    public AudioClip? GetCurrentMusic() => _pools.FindLast(player => player.MusicOrSound)?.Clip;

    /// <summary>Applies a changed setting to what is playing: to the music when true, to the sounds when false.</summary>
    public void OnMuteChanged(bool musicOrSound, bool mute)
    {
        foreach (var player in _pools.Where(player => player.IsUsing && player.MusicOrSound == musicOrSound))
            player.SetMute(mute);
    }

    protected override void UpdateManager()
    {
        foreach (var player in _pools)
            player.Update();
    }

    private static AudioClip? _loadClip(string resName)
    {
        var clip = ResRef.LoadAudio(resName);
        if (clip is null)
            ZLog.e("SoundMgr.PlayMusic failed, invalid resName {0}", resName);
        return clip;
    }

    private void _stopWhere(Func<SoundObeject, bool> condition)
    {
        foreach (var player in _pools.Where(player => player.IsUsing && condition(player)))
            player.Stop();
    }

    private SoundObeject _idlePlayer()
    {
        if (_pools.Find(player => !player.IsUsing) is { } idle)
            return idle;
        _pools.Add(new SoundObeject(_root));
        return _pools[^1];
    }
}
