using System.Buffers.Binary;

namespace Orbfall.Desktop;

/// <summary>
/// Brings a sound down to a rate that the device takes, keeping what is heard and dropping what would fold back into it:
/// each new sample is the old ones weighed by a low-pass filter (a sinc under a Kaiser window) at the new rate's limit.
/// A loop is taken as repeating, so that it joins as smoothly after the conversion as before it; any other sound has
/// silence on either side, so that its start hears nothing of its end.
/// </summary>
internal sealed class Resampler
{
    /// <summary>Far below what 16-bit samples can tell: what folds back is never heard.</summary>
    private const double Attenuation = 90;

    /// <summary>Where the filter starts to fall, at most: the top of hearing, or a little below the new rate's limit.</summary>
    private const double HighestHeard = 20000, PassOfLimit = 0.9;

    /// <summary>Steps between two input samples at which the filter is kept; it is interpolated between them.</summary>
    private const int Phases = 256;

    /// <summary>Output frames made from one window of decoded input, which stays small whatever the sound's length.</summary>
    private const int Block = 4096;

    private readonly int _from, _to, _taps;

    /// <summary>The filter at each phase, one row of taps after another; every row adds up to 1.</summary>
    private readonly float[] _kernel;

    public Resampler(int from, int to)
    {
        (_from, _to) = (from, to);
        var pass = Math.Min(HighestHeard, PassOfLimit * to / 2);
        // What lies between the new limit and the rate less the passband folds back above the passband only.
        var transition = (to - 2 * pass) / from;
        _taps = 2 * (int)Math.Ceiling((Attenuation - 7.95) / (14.36 * transition) / 2);
        _kernel = Kernel(_taps, cutoff: to / 2.0 / from);
    }

    /// <summary>A rate that the device takes, as simply related to the sound's own as can be.</summary>
    public static int RateFor(int rate) => rate <= Wave.DeviceHighestRate ? rate : rate % 44100 == 0 ? 44100 : 48000;

    /// <summary>
    /// The sound's frames, converted, as interleaved 16-bit samples. Blocks of the sound are converted side by side: a
    /// long one is ready sooner.
    /// </summary>
    public byte[] Convert(ReadOnlyMemory<byte> data, WaveHeader header, bool loops)
    {
        var outFrames = Math.Max(1, (header.Frames * _to + _from / 2) / _from);
        var output = new byte[outFrames * header.Channels * 2];
        var blocks = (int)((outFrames + Block - 1) / Block);
        Parallel.For(0, blocks, () => Window(header.Channels), (block, _, window) =>
        {
            var first = (long)block * Block;
            Convert(data.Span, header, loops, window, (first, Math.Min(first + Block, outFrames)), output);
            return window;
        }, _ => { });
        return output;
    }

    private float[][] Window(int channels)
    {
        var window = new float[channels][];
        for (var channel = 0; channel < channels; channel++)
            window[channel] = new float[(int)((long)Block * _from / _to) + _taps + 2];
        return window;
    }

    /// <summary>Output frames from first to end, from the input that they reach, decoded into the window.</summary>
    private void Convert(
        ReadOnlySpan<byte> data, WaveHeader header, bool loops, float[][] window, (long First, long End) range, byte[] output)
    {
        var (first, end) = range;
        var (frames, channels, width) = (header.Frames, header.Channels, header.Bits / 8);
        var before = _taps / 2 - 1;
        var from = first * _from / _to - before;
        var length = (int)((end - 1) * _from / _to - before + _taps - from);
        for (var i = 0; i < length; i++)
        {
            var frame = loops ? ((from + i) % frames + frames) % frames : from + i;
            for (var channel = 0; channel < channels; channel++)
                window[channel][i] = frame < 0 || frame >= frames
                    ? 0
                    : Wave.Exact(data.Slice((int)((frame * channels + channel) * width), width), header.Kind);
        }
        for (var at = first; at < end; at++)
        {
            var position = at * _from;
            var phase = (double)(position % _to) / _to * Phases;
            var (row, weight) = ((int)phase, (float)(phase - (int)phase));
            var start = (int)(position / _to - before - from);
            for (var channel = 0; channel < channels; channel++)
            {
                var taps = window[channel].AsSpan(start, _taps);
                var value = Dot(taps, Row(row));
                if (weight > 0)
                    value += weight * (Dot(taps, Row(row + 1)) - value);
                var sample = (short)Math.Clamp(MathF.Round(value * 32768), short.MinValue, short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(output.AsSpan((int)((at * channels + channel) * 2)), sample);
            }
        }
    }

    private ReadOnlySpan<float> Row(int phase) => _kernel.AsSpan(phase * _taps, _taps);

    /// <summary>
    /// Row p weighs the input samples around a point p / <see cref="Phases"/> of the way from one to the next: tap k lies
    /// at k - (taps / 2 - 1) samples from the one before that point.
    /// </summary>
    private static float[] Kernel(int taps, double cutoff)
    {
        var beta = 0.1102 * (Attenuation - 8.7);
        var kernel = new float[(Phases + 1) * taps];
        var row = new double[taps];
        for (var phase = 0; phase <= Phases; phase++)
        {
            for (var k = 0; k < taps; k++)
            {
                var t = k - (taps / 2 - 1) - (double)phase / Phases;
                var x = 2 * cutoff * t;
                var sinc = x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x);
                var edge = t / (taps / 2.0);
                row[k] = sinc * Bessel(beta * Math.Sqrt(Math.Max(0, 1 - edge * edge))) / Bessel(beta);
            }
            var sum = row.Sum();
            for (var k = 0; k < taps; k++)
                kernel[phase * taps + k] = (float)(row[k] / sum);
        }
        return kernel;
    }

    /// <summary>The modified Bessel function of the first kind, of order 0, which shapes the window.</summary>
    private static double Bessel(double x)
    {
        var (sum, term) = (1.0, 1.0);
        for (var k = 1; term > 1e-12 * sum; k++)
        {
            term *= x / (2 * k) * (x / (2 * k));
            sum += term;
        }
        return sum;
    }

    private static float Dot(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        var sum = Vector<float>.Zero;
        var i = 0;
        for (; i <= a.Length - Vector<float>.Count; i += Vector<float>.Count)
            sum += new Vector<float>(a[i..]) * new Vector<float>(b[i..]);
        var total = Vector.Sum(sum);
        for (; i < a.Length; i++)
            total += a[i] * b[i];
        return total;
    }
}
