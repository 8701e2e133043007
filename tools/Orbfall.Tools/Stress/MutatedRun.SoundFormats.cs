using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

// A player's sounds of every rate and channel count, played on the computer's own sound device made silent: the game must
// refuse what the device can't be made to play, and every other sound that the walk plays must reach the device.
internal sealed partial class MutatedRun
{
    /// <summary>The rates that sounds are saved at most often, those at the edges of what plays, and ones beyond.</summary>
    private static readonly int[] Rates =
    [
        1, 2, 1000, 4000, 6000, 7999, 8000, 11025, 16000, 22050, 32000, 44100, 47999, 48000, 48001, 50000, 64000, 88200,
        96000, 176400, 191999, 192000, 192001, 352800, 384000,
    ];

    /// <summary>Most samples in a saved sound: a few seconds of music with every channel, of a size that a player keeps.</summary>
    private const int MostSamples = 1 << 22;

    private HeardSpeaker? _heard;

    /// <summary>Whether the saved sound is one that the game must play: 8 to 192 kHz, mono or stereo.</summary>
    private bool _isPlayable;

    private bool IsSound => Input is MutatedInput.SoundOverride or MutatedInput.SoundFormats;

    /// <summary>The shipped sound's samples saved again, as they are, at another rate and with each channel the same.</summary>
    private (byte[], string) Reformat(Random random, byte[] original)
    {
        var rate = random.Next(4) == 0 ? 1 + random.Next(384000) : Rates[random.Next(Rates.Length)];
        var channels = 1 + random.Next(8);
        var kind = Enum.GetValues<WaveWriter.Kind>()[random.Next(5)];
        var shipped = Wave.Read(new MemoryStream(original));
        var frames = Math.Min(shipped.Samples.Length / 2, MostSamples / channels);
        var samples = new float[frames * channels];
        for (var frame = 0; frame < frames; frame++)
            samples.AsSpan(frame * channels, channels).Fill(BitConverter.ToInt16(shipped.Samples, 2 * frame) / 32768f);
        _isPlayable = rate is >= 8000 and <= 192000 && channels <= 2;
        return (WaveWriter.Write(samples, rate, channels, kind), $"{rate} Hz, {channels} channels, {kind}, {frames} frames");
    }

    /// <summary>
    /// Fails the run if a sound that the walk played never reached the device, or if the saved sound was taken or refused
    /// against the rule, or never played.
    /// </summary>
    internal void CheckSounds(TestGame game)
    {
        if (_heard is not { } heard)
            return;
        using (heard)
        {
            heard.Settle();
            var failures = game.Log.Where(line => line.StartsWith("Speaker.", StringComparison.Ordinal)).ToList();
            if (heard.Made != heard.Played.Count || failures.Count > 0)
                throw new InvalidOperationException(
                    $"Of {heard.Played.Count} sounds that the walk played, {heard.Made} reached the device:\n{string.Join('\n', failures)}");
            if (Input != MutatedInput.SoundFormats)
                return;
            var clip = ResRef.LoadAudio(OverrideName);
            var isTaken = clip != AssetLibrary.Shipped.Sounds[OverrideName];
            if (isTaken != _isPlayable)
                throw new InvalidOperationException($"The game {(isTaken ? "took" : "refused")} {_overridePath}.");
            if (!heard.Played.Contains(clip!))
                throw new InvalidOperationException($"The walk never played {OverrideName}.");
        }
    }

    /// <summary>
    /// The desktop's speaker on the real device, made silent, telling which clips the game asked for and how many sounds
    /// the device made.
    /// </summary>
    private sealed class HeardSpeaker : ISpeaker, IDisposable
    {
        private readonly Speaker _speaker;

        public HeardSpeaker()
        {
            SilentDevice.Start();
            _speaker = new Speaker(wave =>
            {
                var sound = Speaker.OnDevice(wave);
                if (wave != Speaker.Silence)
                    Interlocked.Increment(ref _made);
                return sound;
            });
        }

        public HashSet<AudioClip> Played { get; } = [];
        private int _made;

        /// <summary>Sounds that the device made, which may be made beside the game.</summary>
        public int Made => _made;

        public void Play(AudioSource source)
        {
            if (source.Clip is { } clip)
                Played.Add(clip);
            _speaker.Play(source);
        }

        public void Stop(AudioSource source) => _speaker.Stop(source);

        public void Adjust(AudioSource source) => _speaker.Adjust(source);

        public void Update() => _speaker.Update();

        /// <summary>Waits for the clips still being read, as the frames of a real game would.</summary>
        public void Settle()
        {
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (_speaker.IsReading && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(5);
                Update();
            }
        }

        public void Dispose() => _speaker.Dispose();
    }
}
