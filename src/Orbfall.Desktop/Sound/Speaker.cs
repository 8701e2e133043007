using Microsoft.Xna.Framework.Audio;

namespace Orbfall.Desktop;

/// <summary>
/// Plays audio sources on the sound device. Without a device, or with a clip that it can't read, it stays silent.
/// </summary>
internal sealed class Speaker : ISpeaker
{
    private readonly Dictionary<AudioClip, SoundEffect?> _effects = [];
    private readonly Dictionary<AudioSource, SoundEffectInstance> _voices = [];
    private bool _hasDevice = true;

    public void Play(AudioSource source)
    {
        Stop(source);
        if (source.Clip is not { } clip || EffectOf(clip) is not { } effect)
            return;
        var voice = _voices[source] = effect.CreateInstance();
        voice.IsLooped = source.Loop;
        Adjust(source);
        try
        {
            voice.Play();
        }
        catch (InstancePlayLimitException)
        {
            // With every channel busy, one more sound would not be missed.
            Stop(source);
        }
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice))
            return;
        voice.Stop();
        voice.Dispose();
    }

    public void Adjust(AudioSource source) => _voices.GetValueOrDefault(source)?.Volume = source.Mute ? 0 : 1;

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (!_effects.TryGetValue(clip, out var effect) && _hasDevice)
            _effects[clip] = effect = Load(clip);
        return effect;
    }

    private SoundEffect? Load(AudioClip clip)
    {
        try
        {
            using var stream = clip.Open();
            return SoundEffect.FromStream(stream);
        }
        catch (NoAudioHardwareException)
        {
            _hasDevice = false;
        }
        catch (Exception failure)
            when (failure is ArgumentException or InvalidDataException or NotSupportedException or IOException)
        {
            Run.Current.Setup.Log(LogLevel.Error, $"The sound {clip.Name} can't be played: {failure.Message}");
        }
        return null;
    }
}
