/*
 * Builds a whole WAV file in memory: a 44-byte header, then the samples in the order given. Write
 * sizes the array from the sample width, fills the header at fixed offsets and lets Put encode
 * each sample into its own slice. Tone makes interleaved samples that can be passed to Write.
 */
using System.Buffers.Binary;

namespace Orbfall.Tools;

/// <summary>Writes samples as a WAV file of any rate, channel count and kind of sample, as other programs save them.</summary>
internal static class WaveWriter
{
    /// <summary>Whole samples of 8, 16, 24 or 32 bits, or 32-bit floating point.</summary>
    public enum Kind { Bits8, Bits16, Bits24, Bits32, Float32 }

    /// <param name="samples">Interleaved, from -1 to 1.</param>
    public static byte[] Write(ReadOnlySpan<float> samples, int rate, int channels, Kind kind = Kind.Bits16)
    {
        var width = kind switch { Kind.Bits8 => 1, Kind.Bits16 => 2, Kind.Bits24 => 3, _ => 4 };
        var wav = new byte[44 + samples.Length * width];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out the eight bytes of the tag and of this field itself.
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(4), (uint)(wav.Length - 8));
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(16), 16);
        // Format 3 marks floating point, 1 whole numbers.
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20), (ushort)(kind == Kind.Float32 ? 3 : 1));
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(22), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        // Bytes per second: 44100 Hz in stereo at 16 bits gives 176400, with 4 bytes per frame
        // below.
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(28), (uint)((long)rate * channels * width));
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(32), (ushort)(channels * width));
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(34), (ushort)(8 * width));
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), (uint)(samples.Length * width));
        var data = wav.AsSpan(44);
        // Clamping comes before scaling, so 1.5 is written as 1 and can't wrap around to a
        // negative number.
        for (var i = 0; i < samples.Length; i++)
            Put(data.Slice(i * width, width), Math.Clamp(samples[i], -1, 1), kind);
        return wav;
    }

    /// <summary>A sine of one pitch in every channel.</summary>
    public static float[] Tone(int rate, int channels, double seconds, double pitch, float amplitude = 0.5f)
    {
        // A fraction of a frame at the end is dropped.
        var frames = (int)(rate * seconds);
        var samples = new float[frames * channels];
        for (var frame = 0; frame < frames; frame++)
            samples.AsSpan(frame * channels, channels).Fill(amplitude * (float)Math.Sin(2 * Math.PI * pitch * frame / rate));
        return samples;
    }

    private static void Put(Span<byte> at, float sample, Kind kind)
    {
        switch (kind)
        {
            case Kind.Bits8:
                // 8-bit WAV samples are unsigned around 128: -1 becomes 1, 0 becomes 128 and 1
                // becomes 255.
                at[0] = (byte)Math.Clamp(128 + MathF.Round(sample * 127), 0, 255);
                break;
            case Kind.Bits16:
                BinaryPrimitives.WriteInt16LittleEndian(at, (short)MathF.Round(sample * short.MaxValue));
                break;
            case Kind.Bits24:
                // The low three bytes keep the sign in two's complement: -1 gives -8388607, stored
                // as 01 00 80.
                var whole = (int)MathF.Round(sample * 8388607);
                (at[0], at[1], at[2]) = ((byte)whole, (byte)(whole >> 8), (byte)(whole >> 16));
                break;
            case Kind.Bits32:
                // The product needs double, since a float rounds int.MaxValue up to 2147483648,
                // which an int can't hold.
                BinaryPrimitives.WriteInt32LittleEndian(at, (int)Math.Round(sample * (double)int.MaxValue));
                break;
            default:
                BinaryPrimitives.WriteSingleLittleEndian(at, sample);
                break;
        }
    }
}
