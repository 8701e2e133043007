using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Orbfall.Desktop;

/// <summary>The samples of a WAV file as the sound device takes them: 16 bits each, mono or stereo.</summary>
internal sealed record Wave(byte[] Samples, int Rate, AudioChannels Channels)
{
    private const int Pcm = 1, Float = 3, Extensible = 0xFFFE;

    /// <summary>
    /// Reads whole samples of 8, 16, 24 or 32 bits, or of 32-bit floating point. Throws <see cref="InvalidDataException"/>
    /// for any other kind, and for a file that holds less than its header says, before anything of that size is made.
    /// </summary>
    public static Wave Read(Stream stream)
    {
        var file = Whole(stream);
        if (file is not [(byte)'R', (byte)'I', (byte)'F', (byte)'F', _, _, _, _, (byte)'W', (byte)'A', (byte)'V', (byte)'E', ..])
            throw Refusal("it is not a WAV file");
        var format = Chunk(file, "fmt ");
        if (format.Length < 16)
            throw Refusal("its format is cut short");
        var (tag, channels, rate, bits) = (BinaryPrimitives.ReadUInt16LittleEndian(format),
            BinaryPrimitives.ReadUInt16LittleEndian(format[2..]), BinaryPrimitives.ReadInt32LittleEndian(format[4..]),
            BinaryPrimitives.ReadUInt16LittleEndian(format[14..]));
        if (tag == Extensible && format.Length >= 26)
            tag = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
        if (channels is not (1 or 2) || rate <= 0)
            throw Refusal($"it has {channels} channels at {rate} Hz");
        if (!(tag == Pcm && bits is 8 or 16 or 24 or 32) && !(tag == Float && bits == 32))
            throw Refusal($"its samples are of kind {tag} with {bits} bits");

        var data = Chunk(file, "data");
        var width = bits / 8;
        var count = data.Length / width / channels * channels;
        if (count == 0)
            throw Refusal("it holds no samples");
        var samples = new byte[2 * count];
        for (var i = 0; i < count; i++)
            BinaryPrimitives.WriteInt16LittleEndian(samples.AsSpan(2 * i), Sample(data.Slice(i * width, width), tag));
        return new Wave(samples, rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    private static byte[] Whole(Stream stream)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>The content of the first chunk of a kind, which must lie wholly inside the file.</summary>
    private static ReadOnlySpan<byte> Chunk(byte[] file, string kind)
    {
        const int RiffHeader = 12, ChunkHeader = 8;
        for (long at = RiffHeader; at + ChunkHeader <= file.Length;)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan((int)at + 4));
            var isKind = file.AsSpan((int)at, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(kind));
            if (isKind && at + ChunkHeader + size > file.Length)
                throw Refusal($"its {kind.Trim()} chunk runs past the end of the file");
            if (isKind)
                return file.AsSpan((int)at + ChunkHeader, (int)size);
            at += ChunkHeader + size + size % 2;
        }
        throw Refusal($"it has no {kind.Trim()} chunk");
    }

    private static short Sample(ReadOnlySpan<byte> sample, int tag) => sample.Length switch
    {
        1 => (short)((sample[0] - 128) << 8),
        2 => BinaryPrimitives.ReadInt16LittleEndian(sample),
        3 => (short)(sample[1] | sample[2] << 8),
        _ when tag == Float => FromFloat(BinaryPrimitives.ReadSingleLittleEndian(sample)),
        _ => (short)(BinaryPrimitives.ReadInt32LittleEndian(sample) >> 16),
    };

    private static short FromFloat(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);

    private static InvalidDataException Refusal(string reason) => new($"The sound can't be played: {reason}.");
}
