using System.Buffers.Binary;

namespace Orbfall.Engine;

/// <summary>
/// The part of a PNG file that makes its picture: the header, the palette, the transparency and the pixel data. Notes,
/// colour profiles and a program's own chunks are left out before a decoder sees them, since one of a few megabytes costs
/// a decoder far more time than the picture itself, and the game shows none of them.
/// </summary>
public static class PngImage
{
    /// <summary>A chunk's length, type and checksum.</summary>
    private const int Frame = 12;

    /// <summary>
    /// Compressed pixel data is never much longer than the rows it holds; twice as long, and some, is more than any program
    /// writes. What lies beyond that can't be part of the picture, however it inflates.
    /// </summary>
    private const int Slack = 64 << 10;

    private static readonly (int Left, int Top, int Across, int Down)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// The same picture as a file of the header, the palette and transparency chunks, one chunk of pixel data and the end.
    /// The walk over the chunks checks every length against the file and stops at the end chunk, at damage, or at a chunk
    /// that a decoder must understand and doesn't; what it kept until then is what the decoder gets, as it would have read
    /// that far. The header must already have been read with <see cref="PngHeader.Read"/>.
    /// </summary>
    public static byte[] Of(ReadOnlySpan<byte> png)
    {
        List<Range> chunks = [];
        var data = new byte[Math.Min(MostData(png), png.Length)];
        var gathered = 0;
        for (var chunk = Next(png, PngHeader.Length); chunk is { } here; chunk = here.IsCut ? null : Next(png, here.End))
        {
            var type = png.Slice(here.At + 4, 4);
            // Data past what the rows can take, and pieces of none, add nothing to the picture: their checksums go unread.
            if (type.SequenceEqual("IDAT"u8) && (gathered == data.Length || here.Length == 0))
                continue;
            if (type.SequenceEqual("IDAT"u8) && (here.IsCut || here.IsWhole(png)))
                gathered = Put(here.Data(png)[..Math.Min(data.Length - gathered, here.Length)], data, gathered);
            else if ((type.SequenceEqual("PLTE"u8) || type.SequenceEqual("tRNS"u8)) && !here.IsCut && here.IsWhole(png))
                chunks.Add(new Range(here.At, here.End));
            else if (char.IsAsciiLetterUpper((char)type[0]))
                break;
        }
        return Joined(png, chunks, data.AsSpan(0, gathered));
    }

    /// <summary>The header, the chunks kept whole, the pixel data as one chunk, and the end.</summary>
    private static byte[] Joined(ReadOnlySpan<byte> png, List<Range> chunks, ReadOnlySpan<byte> data)
    {
        var length = png.Length;
        var whole = chunks.Sum(chunk => chunk.GetOffsetAndLength(length).Length);
        var file = new byte[PngHeader.Length + whole + (data.IsEmpty ? 0 : Frame + data.Length) + Frame];
        var at = Put(png[..PngHeader.Length], file, 0);
        foreach (var chunk in chunks)
            at = Put(png[chunk], file, at);
        if (!data.IsEmpty)
        {
            var type = Begin(file, at, "IDAT"u8, data.Length);
            at = Seal(file, type, Put(data, file, type + 4));
        }
        Seal(file, Begin(file, at, "IEND"u8, 0), file.Length - 4);
        return file;
    }

    /// <summary>The chunk at a place, or null where the file ends or no chunk can begin.</summary>
    private static Chunk? Next(ReadOnlySpan<byte> png, int at)
    {
        if (png.Length - at < 8)
            return null;
        var length = BinaryPrimitives.ReadUInt32BigEndian(png[at..]);
        if (length > int.MaxValue || !IsName(png.Slice(at + 4, 4)))
            return null;
        var room = png.Length - at - Frame;
        return room < length ? new Chunk(at, room + 4, IsCut: true) : new Chunk(at, (int)length, IsCut: false);
    }

    private static bool IsName(ReadOnlySpan<byte> type)
    {
        foreach (var letter in type)
        {
            if (!char.IsAsciiLetter((char)letter))
                return false;
        }
        return true;
    }

    /// <summary>Copies bytes into a file and gives the place after them.</summary>
    private static int Put(ReadOnlySpan<byte> bytes, byte[] file, int at)
    {
        bytes.CopyTo(file.AsSpan(at));
        return at + bytes.Length;
    }

    /// <summary>Writes a chunk's length and type, and gives the place of the type.</summary>
    private static int Begin(byte[] file, int at, ReadOnlySpan<byte> type, int length)
    {
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at), length);
        Put(type, file, at + 4);
        return at + 4;
    }

    /// <summary>Writes the checksum of a chunk's type and data after them, and gives the place after it.</summary>
    private static int Seal(byte[] file, int type, int end)
    {
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(end), PngHeader.Checksum(file.AsSpan(type, end - type)));
        return end + 4;
    }

    /// <summary>The most compressed data that the rows of the picture, one filter byte before each, can take.</summary>
    private static long MostData(ReadOnlySpan<byte> png)
    {
        var (width, height) = PngHeader.Read(png);
        var bits = png[24] * (png[25] switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 });
        var rows = png[28] == 0
            ? Rows(width, height, bits)
            : Passes.Sum(pass => Rows(Count(width, pass.Left, pass.Across), Count(height, pass.Top, pass.Down), bits));
        return 2 * rows + Slack;

        static long Rows(long width, long height, int bits) => width == 0 ? 0 : height * (1 + (width * bits + 7) / 8);

        static long Count(int side, int start, int step) => Math.Max(0, (side - start + step - 1) / step);
    }

    /// <summary>A chunk's place in its file and the length of its data; one that runs past the end has what there is.</summary>
    private readonly record struct Chunk(int At, int Length, bool IsCut)
    {
        public int End => At + Frame + Length;

        public ReadOnlySpan<byte> Data(ReadOnlySpan<byte> png) => png.Slice(At + 8, Length);

        /// <summary>Whether its checksum is right; taken only of the chunks that are kept.</summary>
        public bool IsWhole(ReadOnlySpan<byte> png) =>
            PngHeader.Checksum(png.Slice(At + 4, 4 + Length)) == BinaryPrimitives.ReadUInt32BigEndian(png[(At + 8 + Length)..]);
    }
}
