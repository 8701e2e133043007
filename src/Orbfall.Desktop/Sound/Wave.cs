using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Orbfall.Desktop;

/// <summary>The samples of a WAV file as the sound device takes them: 16 bits each, mono or stereo, at a rate it takes.</summary>
internal sealed record Wave(byte[] Samples, int Rate, AudioChannels Channels)
{
    /// <summary>The highest rate that the device takes; a sound of a higher one is converted.</summary>
    public const int DeviceHighestRate = 48000;

    /// <summary>
    /// Reads whole samples of 8, 16, 24 or 32 bits, or of 32-bit floating point, of any rate that the game plays. Throws
    /// <see cref="InvalidDataException"/> for a sound that <see cref="WaveHeader"/> refuses, before anything of its claimed
    /// size is made. A sound that <paramref name="loops"/> is converted as one that repeats without end.
    /// </summary>
    public static Wave Read(Stream stream, bool loops = false)
    {
        var header = WaveHeader.Read(stream);
        var memory = Data(stream, header);
        var data = memory.Span;
        var channels = header.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo;
        if (header.Rate > DeviceHighestRate)
        {
            var rate = Resampler.RateFor(header.Rate);
            return new Wave(new Resampler(header.Rate, rate).Convert(memory, header, loops), rate, channels);
        }
        if (header.Bits == 16 && BitConverter.IsLittleEndian)
            return new Wave(data.ToArray(), header.Rate, channels);
        var width = header.Bits / 8;
        var count = data.Length / width;
        var samples = new byte[2 * count];
        for (var i = 0; i < count; i++)
            BinaryPrimitives.WriteInt16LittleEndian(samples.AsSpan(2 * i), Sample(data.Slice(i * width, width), header.Kind));
        return new Wave(samples, header.Rate, channels);
    }

    /// <summary>The whole frames, read in place from a file that is already in memory.</summary>
    private static ReadOnlyMemory<byte> Data(Stream stream, WaveHeader header)
    {
        var size = header.Frames * header.FrameSize;
        if (size > Array.MaxLength)
            throw new InvalidDataException("The sound can't be played: it is too long.");
        if (stream is MemoryStream memory && memory.TryGetBuffer(out var buffer))
            return buffer.AsMemory((int)header.DataStart, (int)size);
        var data = new byte[size];
        stream.Position = header.DataStart;
        stream.ReadExactly(data);
        return data;
    }

    /// <summary>A sample as a number from -1 to 1, with all the precision that it has.</summary>
    public static float Exact(ReadOnlySpan<byte> sample, int kind) => sample.Length switch
    {
        1 => (sample[0] - 128) / 128f,
        2 => BinaryPrimitives.ReadInt16LittleEndian(sample) / 32768f,
        3 => (sample[0] | sample[1] << 8 | (sbyte)sample[2] << 16) / 8388608f,
        _ when kind == WaveHeader.Float => BinaryPrimitives.ReadSingleLittleEndian(sample) is var value && float.IsNaN(value)
            ? 0
            : Math.Clamp(value, -1, 1),
        _ => BinaryPrimitives.ReadInt32LittleEndian(sample) / 2147483648f,
    };

    private static short Sample(ReadOnlySpan<byte> sample, int kind) => sample.Length switch
    {
        1 => (short)((sample[0] - 128) << 8),
        2 => BinaryPrimitives.ReadInt16LittleEndian(sample),
        3 => (short)(sample[1] | sample[2] << 8),
        _ when kind == WaveHeader.Float => FromFloat(BinaryPrimitives.ReadSingleLittleEndian(sample)),
        _ => (short)(BinaryPrimitives.ReadInt32LittleEndian(sample) >> 16),
    };

    private static short FromFloat(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);
}
