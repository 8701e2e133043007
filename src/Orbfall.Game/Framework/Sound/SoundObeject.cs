namespace Orbfall.Game;

/// <summary>
/// One player of <see cref="SoundMgr"/>. It frees itself when its sound has ended; music loops until it is stopped.
/// </summary>
internal sealed class SoundObeject(Node root)
{
    private readonly AudioSource _as = root.Attach(new Node("sound_obj").Hidden()).AddComponent<AudioSource>();
    private float _acc_time;
    private float _protect_len;

    public AudioClip? Clip => _as.Clip;
    public bool IsUsing => Clip is not null;

    /// <summary>True while it plays music.</summary>
    public bool MusicOrSound => _as.Loop;

    public void Play(AudioClip clip, bool isMusic, float protectTime, bool mute)
    {
        if (IsUsing)
        {
            ZLog.e("SoundObject.Play failed, soundObject is playing");
            return;
        }

        _as.Node.Active = true;
        (_as.Clip, _as.Loop, _as.Mute) = (clip, isMusic, mute);
        (_protect_len, _acc_time) = (protectTime, 0);
        _as.Play();
    }

    public void Stop()
    {
        _as.Node.Active = false;
        (_as.Clip, _as.Loop) = (null, false);
    }

    public void SetMute(bool mute) => _as.Mute = mute;

    /// <summary>Whether the same clip may start again while this one plays.</summary>
    public bool CanReplace() => _protect_len >= 0 && _protect_len <= _acc_time;

    public void Update()
    {
        if (Clip is null || MusicOrSound)
            return;
        if (_acc_time >= Clip.Length)
            Stop();
        _acc_time += Time.Delta;
    }
}
