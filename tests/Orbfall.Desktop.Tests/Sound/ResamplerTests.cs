using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Orbfall.Desktop.Tests;

public sealed class ResamplerTests
{
    /// <summary>What is heard keeps its loudness; what lies above the new rate's limit is gone, rather than folded back.</summary>
    [Theory]
    [InlineData(192000, 1000, true)]
    [InlineData(192000, 19000, true)]
    [InlineData(96000, 19500, true)]
    [InlineData(88200, 19000, true)]
    [InlineData(176400, 100, true)]
    [InlineData(64000, 15000, true)]
    [InlineData(192000, 30000, false)]
    [InlineData(192000, 47000, false)]
    [InlineData(192000, 95000, false)]
    [InlineData(96000, 29000, false)]
    [InlineData(88200, 25000, false)]
    [InlineData(176400, 60000, false)]
    [InlineData(64000, 31000, false)]
    [InlineData(48001, 19000, true)]
    public void Converting_keeps_what_is_heard_and_drops_what_would_fold_back(int rate, int pitch, bool isHeard)
    {
        // A second of a whole number of cycles repeats without a seam, so it is read as a loop: a steady tone with no edges.
        var wave = Wave.Read(new MemoryStream(
            WaveWriter.Write(WaveWriter.Tone(rate, 1, seconds: 1, pitch), rate, 1, WaveWriter.Kind.Float32)), loops: true);

        var gain = 20 * Math.Log10(Rms(Samples(wave, 0)) / (0.5 / Math.Sqrt(2)));

        Assert.Equal(rate % 44100 == 0 ? 44100 : 48000, wave.Rate);
        if (isHeard)
            Assert.InRange(gain, -0.05, 0.05);
        else
            Assert.InRange(gain, double.NegativeInfinity, -80);
    }

    /// <summary>Music loops: the end of a converted sound joins its start as smoothly as any two samples inside it.</summary>
    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void A_converted_loop_has_no_seam_and_keeps_its_channels_apart(int bits)
    {
        const int Rate = 96000;
        var (left, right) = (WaveWriter.Tone(Rate, 1, 0.5, 440), WaveWriter.Tone(Rate, 1, 0.5, 1000, amplitude: 0.25f));
        var both = left.Zip(right, (l, r) => new[] { l, r }).SelectMany(pair => pair).ToArray();

        var wave = Wave.Read(
            new MemoryStream(WaveWriter.Write(both, Rate, 2, bits == 32 ? WaveWriter.Kind.Float32 : (WaveWriter.Kind)(bits / 8 - 1))),
            loops: true);

        Assert.Equal((48000, AudioChannels.Stereo), (wave.Rate, wave.Channels));
        foreach (var (channel, pitch, amplitude) in new[] { (0, 440, 0.5), (1, 1000, 0.25) })
        {
            var samples = Samples(wave, channel);
            Assert.Equal(24000, samples.Length);
            var error = samples.Select((sample, i) => Math.Abs(sample - amplitude * Math.Sin(2 * Math.PI * pitch * i / 48000))).Max();
            Assert.InRange(error, 0, 2e-4);
        }
    }

    private static double[] Samples(Wave wave, int channel)
    {
        var channels = wave.Channels == AudioChannels.Mono ? 1 : 2;
        return [.. Enumerable.Range(0, wave.Samples.Length / 2 / channels)
            .Select(frame => BinaryPrimitives.ReadInt16LittleEndian(wave.Samples.AsSpan(2 * (frame * channels + channel))) / 32768.0)];
    }

    private static double Rms(double[] samples) => Math.Sqrt(samples.Average(sample => sample * sample));
}
