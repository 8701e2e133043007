/*
 * Tests PngRows.Decode on pictures built here byte by byte, so that format, filters, size and
 * damage can be chosen freely. RandomPicture and Gradient make the rows, File wraps them into a
 * PNG, and Decoded runs the decoder. The expected pixels come from Skia's own decoder, from means
 * worked out in the test, or from colours known beforehand. Two tests go through Artwork instead,
 * to see what a large or an interlaced picture costs or yields there. Pixels are compared as red,
 * green, blue and alpha bytes with the colour multiplied by alpha, mostly with a tolerance of 1
 * for rounding.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Orbfall.Desktop.Tests;

public sealed class PngRowsTests
{
    /// <summary>
    /// Rows of random bytes, each behind a random filter, are a valid picture of any format; the first row is unfiltered,
    /// so that a transparent colour can be taken from it that the picture surely holds.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(0, 4, true)]
    [InlineData(0, 8, true)]
    [InlineData(0, 16, true)]
    [InlineData(2, 8, true)]
    [InlineData(2, 16, true)]
    [InlineData(3, 1, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 4, true)]
    [InlineData(3, 8, true)]
    [InlineData(4, 8, false)]
    [InlineData(4, 16, false)]
    [InlineData(6, 8, false)]
    [InlineData(6, 16, false)]
    public void Each_format_is_decoded_as_the_platform_decodes_it(int colour, int depth, bool isTransparent)
    {
        // A width of 13 makes rows of less than 8 bits a pixel end inside a byte: 13 pixels of 1
        // bit take 2 bytes and leave 3 bits over. The seed differs for each format, such as 608
        // for colour 6 at depth 8.
        var png = RandomPicture(13, 9, colour, depth, isTransparent, seed: colour * 100 + depth);

        var ours = Decoded(png, (13, 9), (13, 9));

        AssertClose(SkiaDecoded(png), ours, tolerance: 1);
        // Agreeing with Skia isn't enough here: at least one pixel must really have become
        // transparent.
        if (isTransparent)
            Assert.Contains(ours.Chunk(4), pixel => pixel[3] < 255);
    }

    [Theory]
    [InlineData(6, 8)]
    [InlineData(3, 4)]
    public void A_picture_held_at_a_quarter_of_its_side_is_the_mean_of_each_square_of_its_pixels(int colour, int depth)
    {
        var png = RandomPicture(64, 48, colour, depth, isTransparent: true, seed: 7);
        var whole = SkiaDecoded(png);

        var ours = Decoded(png, (64, 48), (16, 12));

        var expected = new byte[16 * 12 * 4];
        for (var at = 0; at < expected.Length; at++)
        {
            // A held row is 16 pixels of 4 bytes, so byte 70 is x 1, y 1, channel 2. Its mean is
            // taken over the 16 pixels in columns 4 to 7 of rows 4 to 7.
            var (x, y, channel) = (at / 4 % 16, at / 64, at % 4);
            var sum = Enumerable.Range(0, 16).Sum(pixel => whole[(((4 * y) + pixel / 4) * 64 + 4 * x + pixel % 4) * 4 + channel]);
            expected[at] = (byte)Math.Round(sum / 16.0);
        }
        AssertClose(expected, ours, tolerance: 1);
    }

    /// <summary>The means are taken of premultiplied colour, so that a clear pixel, black underneath, darkens nothing.</summary>
    [Fact]
    public void A_picture_shrunk_by_an_uneven_share_keeps_its_colour_at_the_edge_of_what_is_clear()
    {
        // Five clear columns and then six opaque ones. Each held pixel covers 11 / 4 = 2.75
        // columns, so the second spans 2.75 to 5.5 and lies across the edge at 5.
        byte[] rows = [.. Enumerable.Range(0, 7).SelectMany(_ => new byte[] { 0 }.Concat(
            Enumerable.Range(0, 11).SelectMany(x => x < 5 ? new byte[] { 0, 0, 0, 0 } : [200, 40, 10, 255])))];
        var png = File(11, 7, colour: 6, depth: 8, rows);

        var ours = Decoded(png, (11, 7), (4, 3));

        // The colour must have shrunk exactly as far as the alpha: at alpha 51, a fifth of 255,
        // the pixel has to be 40, 8, 2.
        foreach (var pixel in ours.Chunk(4).Where(pixel => pixel[3] > 0))
            AssertClose([(byte)(200 * pixel[3] / 255), (byte)(40 * pixel[3] / 255), (byte)(10 * pixel[3] / 255)], pixel[..3], 1);
    }

    [Theory]
    [InlineData("cut in its data")]
    [InlineData("cut after its header")]
    [InlineData("garbled data")]
    [InlineData("a filter that doesn't exist")]
    public void A_damaged_picture_is_refused_as_such(string damage)
    {
        var png = RandomPicture(13, 9, 2, 8, isTransparent: false, seed: 1);
        // Cutting 30 bytes takes the 12 of the end chunk, the 4 of the data's checksum and 14 of
        // the data. The first 33 bytes are signature and header alone. The data begins at byte 41,
        // so bytes 45 to 84 lie within it. The last case is packed correctly and fails only by its
        // filter number, as PNG knows 0 to 4.
        png = damage switch
        {
            "cut in its data" => png[..(png.Length - 30)],
            "cut after its header" => png[..33],
            "garbled data" => [.. png[..45], .. Enumerable.Repeat((byte)0x5A, 40), .. png[85..]],
            _ => File(13, 9, 2, 8, [.. Enumerable.Repeat((byte)9, 9 * (1 + 13 * 3))]),
        };

        Assert.Throws<InvalidDataException>(() => Decoded(png, (13, 9), (13, 9)));
    }

    /// <summary>
    /// A player's background as large as the game reads, stored unpacked so that its file is as large as its pixels. The
    /// decode must cost the heap no copy of it, however large, only rows; the held pixels are native, and counted apart.
    /// </summary>
    [Fact]
    public void A_large_picture_is_decoded_from_its_file_into_the_pixels_held_without_a_copy_of_the_file()
    {
        var png = File(4096, 4096, colour: 2, depth: 8, Gradient(4096, 4096), CompressionLevel.NoCompression);
        var sprite = Sprite.FromPng("GameBg", png, longestDrawnSide: 1665);
        var complaints = new List<string>();

        // Read after the file has been made, so its 48 MB don't count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        using var artwork = Artwork.Of(sprite, complaints.Add);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Empty(complaints);
        Assert.Equal((1665, 1665), sprite.BitmapSize);
        Assert.Equal(1665, artwork.LongestSide);
        // The limit is 2 MB, far below the 48 MB that a copy of the file would take.
        Assert.True(allocated < 2 << 20, $"The decode of a file of {png.Length >> 20} MB took {allocated >> 10} KB of the heap.");
        var pixels = new uint[64 * 64];
        artwork.Rasterise(pixels, new PixelSize(64, 64), rim: 0);
        // The mask keeps alpha and green. Gradient gives green the same 127 everywhere, while red
        // and blue change from pixel to pixel.
        Assert.Equal(0xFF00_7F00u, pixels[32 * 64 + 32] & 0xFF00_FF00u);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2049, 2048, false)]
    public void An_interlaced_picture_is_read_whole_where_it_is_small_and_stays_blank_where_it_is_not(int width, int height, bool isDrawn)
    {
        var rows = new byte[Enumerable.Range(0, 7).Sum(pass => PassRows(width, height, pass))];
        // Skips the filter byte and paints the first pixel grey. For the picture of one pixel
        // these 4 bytes are all the rows there are.
        rows.AsSpan(1, 3).Fill(0xC0);
        var png = File(width, height, colour: 2, depth: 8, rows, interlace: 1);
        var complaints = new List<string>();

        using var artwork = Artwork.Of(Sprite.FromPng("coin", png), complaints.Add);

        var pixels = new uint[1];
        artwork.Rasterise(pixels, new PixelSize(1, 1), rim: 0);
        // A drawn picture has to match in all channels, while for a blank one it is enough that
        // alpha is 0.
        Assert.Equal(isDrawn ? 0xFFC0_C0C0u : 0u, pixels[0] & (isDrawn ? 0xFFFF_FFFFu : 0xFF00_0000u));
        Assert.Equal(isDrawn ? 0 : 1, complaints.Count(line => line.Contains("interlaced")));
    }

    /// <summary>The bytes of the rows of one of the seven passes over an interlaced picture of 8-bit colour.</summary>
    private static int PassRows(int width, int height, int pass)
    {
        (int, int, int, int)[] passes = [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];
        var (left, top, across, down) = passes[pass];
        // Rounds up, so a started step counts: at width 5 the second pass, which begins at column
        // 4, still has one column.
        var (columns, lines) = (Math.Max(0, (width - left + across - 1) / across), Math.Max(0, (height - top + down - 1) / down));
        // A pass without columns has no rows at all, not even their filter bytes.
        return columns == 0 ? 0 : lines * (1 + 3 * columns);
    }

    private static byte[] Gradient(int width, int height)
    {
        var rows = new byte[height * (1 + 3 * width)];
        for (var y = 0; y < height; y++)
        {
            // Starts behind the row's filter byte, which stays 0 for unfiltered.
            var row = rows.AsSpan(y * (1 + 3 * width) + 1, 3 * width);
            for (var x = 0; x < width; x++)
                (row[3 * x], row[3 * x + 1], row[3 * x + 2]) = ((byte)(x * 256 / width), 127, (byte)(y * 256 / height));
        }
        return rows;
    }

    private static byte[] Decoded(byte[] png, (int, int) size, (int Width, int Height) held)
    {
        // The buffer is sized for the held picture, not for the one in the file, at 4 bytes a
        // pixel.
        var pixels = new byte[4 * held.Width * held.Height];
        Assert.True(PngRows.Decode(new MemoryStream(png), size, pixels, held));
        return pixels;
    }

    private static byte[] SkiaDecoded(byte[] png)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        return bitmap.GetPixelSpan().ToArray();
    }

    private static void AssertClose(byte[] expected, byte[] actual, int tolerance)
    {
        Assert.Equal(expected.Length, actual.Length);
        var worst = expected.Zip(actual, (want, got) => Math.Abs(want - got)).Max();
        // Names the first byte with the largest difference, so the message points at the worst
        // spot.
        var at = Enumerable.Range(0, expected.Length).First(index => Math.Abs(expected[index] - actual[index]) == worst);
        Assert.True(worst <= tolerance, $"Byte {at} is {actual[at]}, not {expected[at]}.");
    }

    private static byte[] RandomPicture(int width, int height, int colour, int depth, bool isTransparent, int seed)
    {
        var random = new Random(seed);
        var bits = depth * colour switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        // Rounds up to whole bytes: 13 pixels of 4 bits are 52 bits, so 7 bytes.
        var stride = (width * bits + 7) / 8;
        var rows = new byte[height * (1 + stride)];
        random.NextBytes(rows);
        for (var y = 0; y < height; y++)
            rows[y * (1 + stride)] = (byte)(y == 0 ? 0 : random.Next(5));
        List<byte[]> extra = [];
        // Three bytes for each index that the depth allows, 48 at depth 4, so that random data
        // can't point past the palette. It goes in before tRNS, as PNG demands.
        if (colour == 3)
            extra.Add(PngChunk.Of("PLTE", [.. Enumerable.Range(0, 3 << depth).Select(_ => (byte)random.Next(256))]));
        // A palette gets alphas for the first half of its entries, and the rest stay opaque. The
        // cast wraps round: index 7 gives 259, which becomes 3.
        if (isTransparent)
            extra.Add(PngChunk.Of("tRNS", colour == 3
                ? [.. Enumerable.Range(0, Math.Max(1, (1 << depth) / 2)).Select(index => (byte)(index * 37))]
                : TransparentColour(rows.AsSpan(1, stride), colour, depth)));
        return File(width, height, colour, depth, rows, CompressionLevel.Optimal, extra);
    }

    /// <summary>The first pixel's colour, as tRNS gives it: each sample in two bytes.</summary>
    private static byte[] TransparentColour(ReadOnlySpan<byte> row, int colour, int depth)
    {
        var samples = colour == 2 ? 3 : 1;
        // A sample of 8 bits gets a zero byte in front. Below that the first pixel sits in the top
        // bits: at depth 4 a first byte of 0xA7 gives 0x0A.
        return depth switch
        {
            16 => row[..(2 * samples)].ToArray(),
            8 => [.. row[..samples].ToArray().SelectMany(sample => new byte[] { 0, sample })],
            _ => [0, (byte)(row[0] >> (8 - depth))],
        };
    }

    /// <summary>
    /// The extra chunks go between header and data, where palette and transparency have to stand.
    /// </summary>
    private static byte[] File(int width, int height, int colour, int depth, byte[] rows,
        CompressionLevel level = CompressionLevel.Optimal, List<byte[]>? extra = null, byte interlace = 0)
    {
        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, level))
            zlib.Write(rows);
        byte[] header = [.. BigEndian(width), .. BigEndian(height), (byte)depth, (byte)colour, 0, 0, interlace];
        return [0x89, .. "PNG\r\n\u001a\n"u8, .. PngChunk.Of("IHDR", header), .. (extra ?? []).SelectMany(chunk => chunk),
            .. PngChunk.Of("IDAT", packed.ToArray()), .. PngChunk.Of("IEND", [])];

        // PNG stores its numbers with the highest byte first: 4096 becomes 0, 0, 16, 0.
        static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
    }
}
