using Microsoft.Xna.Framework.Audio;

namespace Orbfall.Desktop;

/// <summary>
/// Plays audio sources on the sound device. Without a device, or with a clip that it can't read, it stays silent: each
/// is told once in the log, and a clip that failed is not tried again.
/// </summary>
/// <param name="device">
/// Makes a sound of the device from decoded samples; by default the computer's own. Null leaves the sound silent.
/// </param>
internal sealed class Speaker(Func<Wave, SoundEffect?>? device = null) : ISpeaker
{
    private readonly Func<Wave, SoundEffect?> _device = device ?? OnDevice;

    private readonly Dictionary<AudioClip, SoundEffect?> _effects = [];
    private readonly Dictionary<AudioSource, SoundEffectInstance> _voices = [];
    private bool _hasDevice = true;

    /// <summary>A sound of the computer's own device.</summary>
    public static SoundEffect OnDevice(Wave wave) => new(wave.Samples, wave.Rate, wave.Channels);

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
            return _device(Wave.Read(stream));
        }
        catch (NoAudioHardwareException)
        {
            _hasDevice = false;
            Run.Current.Setup.Log(LogLevel.Warning, "Speaker.Load failed, no sound device was found: the game plays silent");
        }
        catch (Exception failure)
        {
            // Whatever the file holds, the sound is only missed: a failure here must never reach the code that played it.
            Run.Current.Setup.Log(
                LogLevel.Error, $"Speaker.Load failed, the sound {clip.Name} can't be played: {failure.Message}");
        }
        return null;
    }
}
