using System.Buffers.Binary;

namespace Orbfall.Engine;

/// <summary>
/// What a WAV file says of its samples, and where they lie. Only a sound that the game can play has one: this is the one
/// place that decides, for the game that reads a player's sounds and for the desktop that plays them.
/// </summary>
public sealed record WaveHeader(int Kind, int Channels, int Rate, int Bits, long DataStart, long DataLength)
{
    public const int Pcm = 1, Float = 3, Extensible = 0xFFFE;

    /// <summary>
    /// The rates that the game plays; the desktop converts those that its device can't take. Below the lowest, a sound
    /// holds nothing worth hearing.
    /// </summary>
    public const int LowestRate = 8000, HighestRate = 192000;

    /// <summary>Mono or stereo; more channels are refused rather than guessed at.</summary>
    public const int MostChannels = 2;

    public int FrameSize => Channels * Bits / 8;

    /// <summary>Whole frames only: a frame cut short at the end is not played.</summary>
    public long Frames => DataLength / FrameSize;

    public float Seconds => (float)((double)Frames / Rate);

    /// <summary>
    /// Reads the header and leaves the stream where it was found. Throws <see cref="InvalidDataException"/>, saying why,
    /// for a file that is no WAV file, that holds less than it says, or whose samples the game can't play.
    /// </summary>
    public static WaveHeader Read(Stream stream)
    {
        var riff = new byte[12];
        stream.Position = 0;
        if (stream.ReadAtLeast(riff, riff.Length, throwOnEndOfStream: false) < riff.Length ||
            !riff.AsSpan(0, 4).SequenceEqual("RIFF"u8) || !riff.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw Refusal("it is not a WAV file");
        var (formatAt, formatSize) = Chunk(stream, "fmt "u8);
        if (formatSize < 16)
            throw Refusal("its format is cut short");
        var format = new byte[Math.Min(formatSize, 26)];
        stream.Position = formatAt;
        stream.ReadExactly(format);
        var (kind, channels, rate, bits) = (BinaryPrimitives.ReadUInt16LittleEndian(format),
            BinaryPrimitives.ReadUInt16LittleEndian(format.AsSpan(2)), BinaryPrimitives.ReadInt32LittleEndian(format.AsSpan(4)),
            BinaryPrimitives.ReadUInt16LittleEndian(format.AsSpan(14)));
        if (kind == Extensible && format.Length >= 26)
            kind = BinaryPrimitives.ReadUInt16LittleEndian(format.AsSpan(24));
        if (channels is < 1 or > MostChannels)
            throw Refusal($"it has {channels} channels, and the game plays one or two");
        if (rate is < LowestRate or > HighestRate)
            throw Refusal($"its rate is {rate} Hz, and the game plays {LowestRate} to {HighestRate} Hz");
        if (!(kind == Pcm && bits is 8 or 16 or 24 or 32) && !(kind == Float && bits == 32))
            throw Refusal($"its samples are of kind {kind} with {bits} bits");

        var (dataAt, dataSize) = Chunk(stream, "data"u8);
        var header = new WaveHeader(kind, channels, rate, bits, dataAt, dataSize);
        stream.Position = 0;
        return header.Frames > 0 ? header : throw Refusal("it holds no samples");
    }

    /// <summary>Where the content of the first chunk of a kind begins, and its size; it must lie wholly inside the file.</summary>
    private static (long At, uint Size) Chunk(Stream stream, ReadOnlySpan<byte> kind)
    {
        const int RiffHeader = 12, ChunkHeader = 8;
        Span<byte> header = stackalloc byte[ChunkHeader];
        for (long at = RiffHeader; at + ChunkHeader <= stream.Length;)
        {
            stream.Position = at;
            stream.ReadExactly(header);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(header[4..]);
            var isKind = header[..4].SequenceEqual(kind);
            if (isKind && at + ChunkHeader + size > stream.Length)
                throw Refusal($"its {Name(kind)} chunk runs past the end of the file");
            if (isKind)
                return (at + ChunkHeader, size);
            at += ChunkHeader + size + size % 2;
        }
        throw Refusal($"it has no {Name(kind)} chunk");
    }

    private static string Name(ReadOnlySpan<byte> kind) => System.Text.Encoding.ASCII.GetString(kind).Trim();

    private static InvalidDataException Refusal(string reason) => new($"The sound can't be played: {reason}.");
}
