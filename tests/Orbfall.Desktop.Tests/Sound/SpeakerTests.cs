/*
 * Tests how WAV bytes become 16-bit samples and how Speaker turns clips into sounds. The reading
 * tests pass hand-built or shipped bytes to Wave.Read and compare samples, rate and channels, or
 * expect InvalidDataException. The playing tests give Speaker a function that makes a device sound
 * from a Wave; by counting its calls, keeping its waves, returning null or throwing, they see what
 * the speaker does without listening. Sources are attached to the scene of the run that the
 * constructor makes after starting SilentDevice, and that run's log gathers what a speaker
 * reports.
 */
using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;
using System.Globalization;

namespace Orbfall.Desktop.Tests;

public sealed class SpeakerTests : IDisposable
{
    /// <summary>Far past what ten seconds of music take to read, however busy the machine: a read without end fails.</summary>
    private static readonly TimeSpan ReadingTimeout = TimeSpan.FromMinutes(1);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty and a
    /// test can demand exactly one line, or none. The speakers are handed no log: what they report
    /// gets here through the run.
    /// </summary>
    private readonly List<(LogLevel Level, string Line)> _log = [];
    private readonly Run _run;

    public SpeakerTests()
    {
        SilentDevice.Start();
        _run = new Run(new RunSetup { Log = (level, line) => _log.Add((level, line)) });
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Every_shipped_sound_reads_as_its_own_samples()
    {
        Assert.All(AssetLibrary.Shipped.Sounds.Values, clip =>
        {
            using var stream = clip.Open();
            var wave = Wave.Read(stream);

            // The first stream has been read by now, so the raw bytes come from a second one.
            using var file = clip.Open();
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            Assert.Equal((44100, AudioChannels.Mono), (wave.Rate, wave.Channels));
            // With a plain 16-byte format chunk the header takes 12 + 8 + 16 + 8 = 44 bytes, so
            // everything after it must be the samples, byte for byte.
            Assert.Equal(bytes[44..], wave.Samples);
        });
    }

    /// <summary>
    /// 8-bit samples are unsigned: 255 becomes (255 - 128) * 256 = 32512. Wider integers keep their
    /// top two bytes, so FF 34 12 gives 0x1234. The floats are -1, 0.5, 10 and NaN: the first two
    /// scale by 32767 with rounding, 10 is clamped and NaN turns silent. The last case holds five
    /// bytes, one whole stereo frame and a stray byte that is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, 8, 1, new byte[] { 0, 128, 255 }, new short[] { -32768, 0, 32512 })]
    [InlineData(1, 24, 2, new byte[] { 0xFF, 0x34, 0x12, 0x00, 0x00, 0x80 }, new short[] { 0x1234, -32768 })]
    [InlineData(1, 32, 1, new byte[] { 0xFF, 0xFF, 0xFF, 0x7F }, new short[] { 32767 })]
    [InlineData(3, 32, 1, new byte[] { 0, 0, 0x80, 0xBF, 0, 0, 0, 0x3F, 0, 0, 0x20, 0x41, 0, 0, 0xC0, 0x7F },
        new short[] { -32767, 16384, 32767, 0 })]
    [InlineData(0xFFFE, 16, 2, new byte[] { 1, 0, 2, 0, 3 }, new short[] { 1, 2 })]
    public void Other_kinds_of_samples_become_16_bit_ones(int kind, int bits, int channels, byte[] data, short[] samples)
    {
        var wave = Wave.Read(new MemoryStream(Wav(kind, bits, channels, data)));

        Assert.Equal(samples, Enumerable.Range(0, wave.Samples.Length / 2)
            .Select(i => BinaryPrimitives.ReadInt16LittleEndian(wave.Samples.AsSpan(2 * i))));
        Assert.Equal(channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo, wave.Channels);
    }

    [Theory]
    [InlineData("data size 0x7FFFFFF0")]
    [InlineData("data size 5")]
    [InlineData("3 channels")]
    [InlineData("12 bits")]
    [InlineData("kind 2")]
    [InlineData("no samples")]
    [InlineData("no fmt")]
    [InlineData("not RIFF")]
    [InlineData("empty")]
    public void A_damaged_sound_is_refused_before_anything_of_its_claimed_size_is_made(string damage)
    {
        // Each case spoils one thing in a file that is otherwise sound. With the 16-byte format
        // chunk, the kind lies at byte 20, the bits at 34, the data size at 40 and the samples
        // from 44.
        var wav = Wav(1, 16, damage == "3 channels" ? 3 : 1, [1, 0, 2, 0]);
        switch (damage)
        {
            case "data size 0x7FFFFFF0" or "data size 5":
                // Only four bytes of samples follow, so even a claim of 5 is more than the file
                // holds.
                BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), damage.EndsWith('5') ? 5u : 0x7FFFFFF0u);
                break;
            case "12 bits":
                wav[34] = 12;
                break;
            case "kind 2":
                wav[20] = 2;
                break;
            case "no samples":
                // The size is set to 0 as well, so that it agrees with the cut file and the lack
                // of samples is what gets refused, not a wrong size.
                wav = wav[..44];
                BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), 0);
                break;
            // Only the chunk's name at byte 12 is overwritten. Its size stays right, so a reader
            // that steps over unknown chunks still reaches the data, with no format to read it by.
            case "no fmt":
                "junk"u8.CopyTo(wav.AsSpan(12));
                break;
            case "not RIFF":
                wav[0] = (byte)'X';
                break;
            case "empty":
                wav = [];
                break;
        }

        // Counts what this thread alone allocates, so tests running beside it don't disturb the
        // figure. The limit of 1 MiB leaves room for the exception and the assertion, yet lies far
        // below the 2 GB that the largest claim would take.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<InvalidDataException>(() => Wave.Read(new MemoryStream(wav)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1 << 20);
    }

    /// <summary>
    /// Whatever rate and channels a player's sound has, the game either refuses it when it reads the overrides, or the
    /// real device plays it, as long as it is.
    /// </summary>
    [Fact]
    public void The_game_refuses_every_sound_that_the_device_cant_be_made_to_play()
    {
        // The rates sit on both sides of the limits 8000 and 192000. With one to eight channels
        // each they make 120 formats, of which ten rates in mono and stereo, 20 in all, must play.
        int[] rates = [1, 6000, 7999, 8000, 11025, 44100, 48000, 48001, 64000, 88200, 96000, 176400, 192000, 192001, 384000];
        Assert.All(rates.SelectMany(rate => Enumerable.Range(1, 8).Select(channels => (rate, channels))), format =>
        {
            var (rate, channels) = format;
            // A tenth of the rate is ten samples to a cycle, so the tone can be held at any of the
            // rates.
            var wav = WaveWriter.Write(WaveWriter.Tone(rate, channels, seconds: 0.25, pitch: 0.1 * rate), rate, channels);
            var clip = new AudioClip("sound", () => new MemoryStream(wav));
            var playable = rate is >= 8000 and <= 192000 && channels <= 2;

            if (!playable)
            {
                // Both ways in must refuse: asking the clip for its length, and reading its
                // samples.
                Assert.Throws<InvalidDataException>(() => clip.Length);
                Assert.Throws<InvalidDataException>(() => Wave.Read(clip.Open()));
                return;
            }
            using var effect = Speaker.OnDevice(Wave.Read(clip.Open()));
            // A quarter of a second isn't a whole number of samples at every rate: at 11025 it is
            // 2756.25. A sample there lasts 0.00009 s, which the tolerance covers.
            Assert.Equal(0.25, clip.Length, 0.0001);
            Assert.Equal(clip.Length, effect.Duration.TotalSeconds, 0.0001);
        });
    }

    [Fact]
    public void A_sound_that_cant_be_read_is_told_once_and_not_tried_again_while_others_play_on()
    {
        var (opened, made) = (0, 0);
        var damaged = Wav(1, 16, 1, [1, 0, 2, 0]);
        BinaryPrimitives.WriteUInt32LittleEndian(damaged.AsSpan(40), 0x7FFFFFF0);
        var broken = new AudioClip("sound_common_btn", () =>
        {
            opened++;
            return new MemoryStream(damaged);
        });
        // Returning null stands for a sound that could not be made, and the speaker has to accept
        // it without logging.
        var speaker = new Speaker(_ =>
        {
            made++;
            return null;
        });

        for (var i = 0; i < 3; i++)
        {
            // Each play gets a new source on the same clip, so what the speaker remembers, a
            // failure or a made sound, can't hang on the source.
            speaker.Play(Source(broken));
            speaker.Play(Source(AssetLibrary.Shipped.Sounds["sound_win"]));
        }

        // Three plays of each clip open the broken one once and make the good one once; the broken
        // one never gets as far as being made.
        Assert.Equal((1, 1), (opened, made));
        var (level, line) = Assert.Single(_log);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains("sound_common_btn", line);
    }

    [Fact]
    public void A_shipped_sound_found_damaged_as_it_is_read_ends_the_frame_rather_than_going_unheard()
    {
        var garbled = new AudioClip("sound_win", () => throw new DamagedFileException("audio/sound_win.wav", "is damaged"));
        var speaker = new Speaker(_ => null);

        // Unlike the InvalidDataException of a sound that can't be read, which is logged and
        // survived, this exception must pass through Play to the caller with nothing logged.
        var failure = Assert.Throws<DamagedFileException>(() => speaker.Play(Source(garbled)));

        Assert.Equal("audio/sound_win.wav", failure.File);
        Assert.Empty(_log);
    }

    /// <summary>A player's music of minutes is read beside the game: the frame that plays it isn't held up.</summary>
    [Fact]
    public void A_long_sound_starts_once_it_has_been_made_beside_the_game_and_not_after_it_was_stopped()
    {
        // The queue can be filled from any thread, so the test doesn't depend on where the speaker
        // makes its sounds.
        var made = new System.Collections.Concurrent.ConcurrentQueue<Wave>();
        var speaker = new Speaker(wave =>
        {
            made.Enqueue(wave);
            return Speaker.OnDevice(wave);
        });
        var wav = WaveWriter.Write(WaveWriter.Tone(96000, 2, seconds: 10, pitch: 440), 96000, 2);
        var music = Source(new AudioClip("sound_space_bg", () => new MemoryStream(wav)));

        speaker.Play(music);
        speaker.Play(Source(AssetLibrary.Shipped.Sounds["sound_win"]));
        Assert.True(speaker.IsReading);
        // A second source on the same clip asks for it while it is still being read. Stopping the
        // first must cancel that source alone, not the reading they share.
        var again = Source(music.Clip!);
        speaker.Play(again);
        speaker.Stop(music);
        Assert.False(speaker.IsPlaying(again));
        var reading = System.Diagnostics.Stopwatch.StartNew();
        // The result is only taken up as Update is called. The assertion after the loop relies on
        // IsReading staying true until an Update has started the waiting source.
        while (speaker.IsReading)
        {
            Assert.True(reading.Elapsed < ReadingTimeout,
                string.Create(CultureInfo.InvariantCulture, $"The sound was still being read after {ReadingTimeout.TotalSeconds} s."));
            Thread.Sleep(10);
            speaker.Update();
        }

        Assert.Equal((false, true), (speaker.IsPlaying(music), speaker.IsPlaying(again)));

        // Silence is left out because it is not one of the clips played. Sorting by rate makes the
        // order independent of which sound was finished first.
        var sounds = made.Where(wave => wave != Speaker.Silence).OrderBy(wave => wave.Rate).ToList();
        Assert.Equal([44100, 48000], sounds.Select(wave => wave.Rate));
        // Ten seconds at 48000 are 480000 frames, of two channels with two bytes each. One entry
        // at this rate also shows that the music was made once for both sources.
        Assert.Equal(2 * 2 * 480000, sounds[1].Samples.Length);
        Assert.Empty(_log);
        speaker.Dispose();
    }

    /// <summary>
    /// Only music loops. An effect of a high rate that starts silent and ends loud starts silent once converted too: its
    /// start hears nothing of its end, where a loop's start must lead on from it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_music_is_converted_as_a_sound_that_repeats(bool loops)
    {
        Wave? made = null;
        var speaker = new Speaker(wave =>
        {
            made = wave;
            return null;
        });
        // A quarter of a second, 24000 samples, is silent but for its last 960, which are 10 ms at
        // 0.9.
        var samples = new float[96000 / 4];
        samples.AsSpan(samples.Length - 960).Fill(0.9f);
        var source = Source(new AudioClip("sound_pop", () => new MemoryStream(WaveWriter.Write(samples, 96000, 1))));
        source.Loop = loops;

        speaker.Play(source);

        // Read straight after Play, without any Update: a sound this short is made before Play
        // returns.
        Assert.Equal(48000, made!.Rate);
        // The first 64 samples at 48000 cover 1.3 ms. They can only be other than zero if the
        // conversion wrapped round and took in the loud end.
        var heard = Enumerable.Range(0, 64).Count(i => BinaryPrimitives.ReadInt16LittleEndian(made.Samples.AsSpan(2 * i)) != 0);
        if (loops)
            Assert.InRange(heard, 1, 64);
        else
            Assert.Equal(0, heard);
    }

    [Fact]
    public void Without_a_device_the_game_is_told_once_and_plays_silent()
    {
        var made = 0;
        var speaker = new Speaker(_ =>
        {
            made++;
            throw new NoAudioHardwareException("No device.");
        });

        foreach (var clip in AssetLibrary.Shipped.Sounds.Values.Take(3))
            speaker.Play(Source(clip));

        // The first failure settles it for the later clips too: they are played without asking for
        // a device sound again.
        Assert.Equal(1, made);
        Assert.Equal(LogLevel.Warning, Assert.Single(_log).Level);
    }

    private AudioSource Source(AudioClip clip)
    {
        var source = _run.Stage.Scene.Attach(new Node("sound")).AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>A WAV file of one kind of samples, whose sizes agree with what it holds.</summary>
    private static byte[] Wav(int kind, int bits, int channels, byte[] data)
    {
        // Kind 0xFFFE is the extensible format: its chunk is 40 bytes rather than 16 and names the
        // real kind 24 bytes in, here 1 for integer samples.
        var extensible = kind == 0xFFFE;
        var formatSize = extensible ? 40 : 16;
        var wav = new byte[20 + formatSize + 8 + data.Length];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out its own field and the name before it, hence 8 less than the
        // file.
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(4), (uint)(wav.Length - 8));
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), (uint)formatSize);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20), (ushort)kind);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), 44100);
        // Bytes per second: 16-bit stereo gives 44100 * 2 * 16 / 8 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 44100 * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(32), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(34), (ushort)bits);
        if (extensible)
            BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20 + 24), 1);
        "data"u8.CopyTo(wav.AsSpan(20 + formatSize));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(24 + formatSize), (uint)data.Length);
        data.CopyTo(wav.AsSpan(28 + formatSize));
        return wav;
    }
}
