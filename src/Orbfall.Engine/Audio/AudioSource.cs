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
            Tell(static (speaker, source) => speaker.Adjust(source));
        }
    }

    private static ISpeaker? Speaker => Run.Current.Setup.Speaker;

    public void Play()
    {
        if (Clip is not null)
            Tell(static (speaker, source) => speaker.Play(source));
    }

    public void Stop() => Tell(static (speaker, source) => speaker.Stop(source));

    protected override void OnDisable() => Stop();

    /// <summary>A sound that fails is only missed: whatever asked for it, a button or a match, goes on.</summary>
    private void Tell(Action<ISpeaker, AudioSource> order)
    {
        if (Speaker is { } speaker)
            Run.Guard(this, source => order(speaker, source));
    }
}
