/*
 * Lays out a fixed header followed by the samples as little-endian 16-bit integers, the byte order
 * that BinaryWriter uses.
 */
namespace Orbfall.Tools;

/// <summary>Encodes a sound as a 16-bit mono PCM WAV file.</summary>
internal static class WaveFile
{
    /// <summary>
    /// 12 bytes of RIFF preamble, 8 + 16 of format chunk and 8 of data chunk heading.
    /// </summary>
    public const int HeaderLength = 44;

    private const int FormatLength = 16;
    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);

    public static byte[] Encode(Sound sound)
    {
        var dataLength = sound.Samples.Length * BytesPerSample;
        using var stream = new MemoryStream(HeaderLength + dataLength);
        using var writer = new BinaryWriter(stream);

        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes, so it is 36 plus the data.
        writer.Write(HeaderLength - 8 + dataLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write(PcmFormat);
        writer.Write(Channels);
        writer.Write(Sound.SampleRate);
        writer.Write(Sound.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(dataLength);
        // Full scale 1.0 becomes 32767; a sample too loud for 16 bits throws an OverflowException
        // instead of wrapping round into noise.
        foreach (var sample in sound.Samples)
            writer.Write(checked((short)Math.Round(sample * short.MaxValue)));

        return stream.ToArray();
    }
}
