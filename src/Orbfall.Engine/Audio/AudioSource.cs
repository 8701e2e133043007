namespace Orbfall.Engine;

/// <summary>Plays one clip at a time.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public bool Mute
    {
        get;
        set
        {
            field = value;
            Speaker?.Adjust(this);
        }
    }

    private static ISpeaker? Speaker => Run.Current.Setup.Speaker;

    public void Play()
    {
        if (Clip is not null)
            Speaker?.Play(this);
    }

    public void Stop() => Speaker?.Stop(this);

    protected override void OnDisable() => Stop();
}
