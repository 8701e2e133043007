using Microsoft.Xna.Framework.Audio;

namespace Orbfall.Desktop;

/// <summary>
/// Plays audio sources on the sound device. Without a device, or with a clip that it can't read, it stays silent: each
/// is told once in the log, and a clip that failed is not tried again. A long clip, such as a player's own music, is read
/// and handed to the device beside the game rather than in the frame that first plays it, and starts once it is ready.
/// </summary>
/// <param name="device">
/// Makes a sound of the device from decoded samples; by default the computer's own. Null leaves the sound silent.
/// </param>
internal sealed class Speaker(Func<Wave, SoundEffect?>? device = null) : ISpeaker, IDisposable
{
    /// <summary>The most samples that are read within a frame: some 24 s of a mono sound at 44.1 kHz.</summary>
    private const long ReadInFrame = 1 << 20;

    private readonly Func<Wave, SoundEffect?> _device = device ?? OnDevice;

    private readonly Dictionary<AudioClip, SoundEffect?> _effects = [];
    private readonly Dictionary<AudioClip, Task<SoundEffect?>> _reading = [];
    private readonly Dictionary<AudioSource, AudioClip> _waiting = [];
    private readonly Dictionary<AudioSource, SoundEffectInstance> _voices = [];
    private bool _hasDevice = true, _hasStarted;

    /// <summary>The least sound there is, which starts the device.</summary>
    public static readonly Wave Silence = new(new byte[2], 8000, AudioChannels.Mono);

    /// <summary>A sound of the computer's own device.</summary>
    public static SoundEffect OnDevice(Wave wave) => new(wave.Samples, wave.Rate, wave.Channels);

    /// <summary>Whether a clip is still being read.</summary>
    public bool IsReading => _reading.Count > 0;

    /// <summary>Whether the source's sound is on the device now.</summary>
    public bool IsPlaying(AudioSource source) => _voices.ContainsKey(source);

    public void Play(AudioSource source)
    {
        Stop(source);
        if (source.Clip is not { } clip)
            return;
        if (!_effects.ContainsKey(clip) && _hasDevice && !_reading.ContainsKey(clip))
            Prepare(clip, source.Loop);
        if (_reading.ContainsKey(clip))
            _waiting[source] = clip;
        else
            Start(source, clip);
    }

    public void Stop(AudioSource source)
    {
        _waiting.Remove(source);
        if (!_voices.Remove(source, out var voice))
            return;
        voice.Stop();
        voice.Dispose();
    }

    public void Adjust(AudioSource source) => _voices.GetValueOrDefault(source)?.Volume = source.Mute ? 0 : 1;

    /// <summary>Starts the sources whose clips have been read since the last frame.</summary>
    public void Update()
    {
        if (_reading.Count == 0)
            return;
        foreach (var (clip, reading) in _reading.Where(pair => pair.Value.IsCompleted).ToList())
        {
            _reading.Remove(clip);
            _effects[clip] = Make(clip, reading.GetAwaiter().GetResult);
        }
        foreach (var (source, clip) in _waiting.Where(pair => !_reading.ContainsKey(pair.Value)).ToList())
        {
            _waiting.Remove(source);
            try
            {
                Start(source, clip);
            }
            catch (Exception failure) when (failure is not DamagedFileException)
            {
                // As for a sound started by the game itself: it is missed, and the frame goes on.
                Run.Current.Setup.Log(
                    LogLevel.Error, $"Speaker.Update failed, the sound {clip.Name} can't be started: {failure.Message}");
            }
        }
    }

    public void Dispose()
    {
        foreach (var source in _voices.Keys.ToList())
            Stop(source);
        foreach (var effect in _effects.Values)
            effect?.Dispose();
        _effects.Clear();
        foreach (var reading in _reading.Values)
            reading.ContinueWith(made => made.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        _reading.Clear();
    }

    private void Start(AudioSource source, AudioClip clip)
    {
        if (_effects.GetValueOrDefault(clip) is not { } effect)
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

    /// <summary>
    /// Makes the clip's sound now if it is short or damaged, and begins to read it otherwise. A clip is either music, which
    /// always loops, or an effect, which never does: the first play tells which.
    /// </summary>
    private void Prepare(AudioClip clip, bool loops)
    {
        Stream stream;
        try
        {
            stream = clip.Open();
        }
        catch (Exception failure) when (failure is not DamagedFileException)
        {
            _effects[clip] = Make(clip, () => throw failure);
            return;
        }
        if (IsLong(stream) && StartDevice())
            _reading[clip] = Task.Run(() => _device(Read(stream, loops)));
        else
            _effects[clip] = Make(clip, () => _device(Read(stream, loops)));
    }

    /// <summary>
    /// Starts the device in the game's own thread before a sound is made beside it, which then only hands the device its
    /// samples. False when there is none.
    /// </summary>
    private bool StartDevice()
    {
        if (!_hasStarted)
            Make(new AudioClip("silence", () => Stream.Null), () => _device(Silence))?.Dispose();
        return _hasStarted;
    }

    private static Wave Read(Stream stream, bool loops)
    {
        using (stream)
            return Wave.Read(stream, loops);
    }

    private static bool IsLong(Stream stream)
    {
        try
        {
            return WaveHeader.Read(stream) is var header && header.Frames * header.Channels > ReadInFrame;
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            // Reading it in the frame tells what is wrong with it.
            return false;
        }
    }

    private SoundEffect? Make(AudioClip clip, Func<SoundEffect?> make)
    {
        if (!_hasDevice)
            return null;
        try
        {
            var effect = make();
            _hasStarted |= effect is not null;
            return effect;
        }
        catch (NoAudioHardwareException)
        {
            _hasDevice = false;
            Run.Current.Setup.Log(LogLevel.Warning, "Speaker.Load failed, no sound device was found: the game plays silent");
        }
        catch (Exception failure) when (failure is not DamagedFileException)
        {
            // Whatever a player's file holds, the sound is only missed: a failure here must never reach the code that played
            // it. A shipped file that proves damaged ends the game, as any does.
            Run.Current.Setup.Log(
                LogLevel.Error, $"Speaker.Load failed, the sound {clip.Name} can't be played: {failure.Message}");
        }
        return null;
    }
}
