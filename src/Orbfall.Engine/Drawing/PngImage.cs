namespace Orbfall.Engine;

/// <summary>
/// Measures the part of a PNG file that makes its picture: the header, the palette, the transparency and the pixel data.
/// Notes, colour profiles and a program's own chunks are left out by the decoder, and the game shows none of them.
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
    /// The bytes of a file that make its picture, as a file of the header, the palette and transparency chunks, one chunk
    /// of pixel data and the end would hold them. The walk reads only the chunks' frames and stops at the end chunk, where
    /// no chunk can begin, or at a chunk that a decoder must understand and doesn't, as a decoder would. Throws
    /// <see cref="InvalidDataException"/> when the file is no PNG file or its header is damaged.
    /// </summary>
    public static long Kept(Stream file)
    {
        var header = new byte[PngHeader.Length];
        file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        var (mostData, chunks) = (MostData(header), new PngChunks(file));
        var (kept, data) = ((long)PngHeader.Length + Frame, 0L);
        while (chunks.Next() && chunks.Type != "IEND")
        {
            var passed = chunks.Skip(chunks.Length);
            if (chunks.Type == "IDAT")
                data += passed;
            else if (chunks.Type is "PLTE" or "tRNS" && passed == chunks.Length)
                kept += Frame + passed;
            else if (chunks.IsCritical)
                break;
            if (passed < chunks.Length || chunks.Skip(4) < 4)
                break;
        }
        return kept + (data == 0 ? 0 : Frame + Math.Min(data, mostData));
    }

    /// <summary>The most compressed data that the rows of the picture, one filter byte before each, can take.</summary>
    private static long MostData(ReadOnlySpan<byte> header)
    {
        var (width, height) = PngHeader.Read(header);
        var bits = header[24] * (header[25] switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 });
        var rows = header[28] == 0
            ? Rows(width, height, bits)
            : Passes.Sum(pass => Rows(Count(width, pass.Left, pass.Across), Count(height, pass.Top, pass.Down), bits));
        return 2 * rows + Slack;

        static long Rows(long width, long height, int bits) => width == 0 ? 0 : height * (1 + (width * bits + 7) / 8);

        static long Count(int side, int start, int step) => Math.Max(0, (side - start + step - 1) / step);
    }
}
