namespace Orbfall.Engine;

/// <summary>Makes audio sources heard. A run without one is silent.</summary>
public interface ISpeaker
{
    /// <summary>Starts the source's clip from its beginning, in place of whatever that source was playing.</summary>
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Follows a change of <see cref="AudioSource.Mute"/>.</summary>
    void Adjust(AudioSource source);

    /// <summary>Called at the end of every frame, for whatever a speaker finishes over time.</summary>
    void Update()
    {
    }
}
