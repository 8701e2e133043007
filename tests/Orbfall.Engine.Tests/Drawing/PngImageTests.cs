/*
 * Checks how many bytes PngImage.Kept reports for a PNG, both for files stuffed with extra chunks
 * and for damaged ones. The large files come from File, which puts chunks between the header of a
 * real one-pixel picture and a new end chunk; the damaged ones are patched or cut copies of that
 * picture. Results are compared by length and not by content, so a case comes down to counting
 * bytes: a chunk costs 12 bytes plus its data.
 */
using System.Buffers.Binary;
using System.Text;

namespace Orbfall.Engine.Tests;

public sealed class PngImageTests
{
    /// <summary>A picture of one pixel, as an encoder wrote it: its header, its pixel data and its end.</summary>
    private static readonly byte[] OnePixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>
    /// The slices follow the PNG layout: 8 bytes of signature and 25 of header chunk make 33, then
    /// 4 of length and 4 of type put the 13 data bytes at 41 to 53. OnePixel must stay above, since
    /// static fields are set in textual order.
    /// </summary>
    private static readonly byte[] Header = OnePixel[..33], Data = OnePixel[41..54];

    /// <summary>
    /// Functions, so that the megabytes of a case are built when its test asks for them. The keys
    /// must match the InlineData below.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Asides = new()
    {
        ["a note of 8 MB"] = () => File(PngChunk.Of("tEXt", [.. "Comment\0"u8, .. new byte[8 << 20]]), PngChunk.Of("IDAT", Data)),
        ["an international note"] = () =>
            File(PngChunk.Of("iTXt", [.. "Comment\0\0\0\0\0"u8, .. new byte[1 << 20]]), PngChunk.Of("IDAT", Data)),
        ["a program's own chunk"] = () => File(PngChunk.Of("prVt", new byte[8 << 20]), PngChunk.Of("IDAT", Data)),
        ["many tiny chunks"] = () => File([.. Enumerable.Repeat(PngChunk.Of("tiNy", []), 100_000), PngChunk.Of("IDAT", Data)]),
        ["colour chunks and a time"] = () =>
            File(PngChunk.Of("gAMA", [0, 0, 0xB1, 0x8F]), PngChunk.Of("IDAT", Data), PngChunk.Of("tIME", new byte[7])),
        ["bytes after the end"] = () => [.. OnePixel, .. new byte[1 << 20]],
        ["the data in many pieces"] = () =>
            File([.. Data.Select(value => PngChunk.Of("IDAT", [value])), .. Enumerable.Repeat(PngChunk.Of("IDAT", []), 100_000)]),
        ["data beyond what the rows hold"] = () => File(PngChunk.Of("IDAT", [.. Data, .. new byte[16 << 20]])),
    };

    [Theory]
    [InlineData("a note of 8 MB")]
    [InlineData("an international note")]
    [InlineData("a program's own chunk")]
    [InlineData("many tiny chunks")]
    [InlineData("colour chunks and a time")]
    [InlineData("bytes after the end")]
    [InlineData("the data in many pieces")]
    [InlineData("data beyond what the rows hold")]
    public void What_is_no_part_of_the_picture_is_left_out_however_large_or_many(string aside)
    {
        var png = Asides[aside]();

        Assert.Equal(OnePixel.Length, Kept(OnePixel));
        Assert.True(Kept(png) < 70_000, aside);
        // Here the surplus sits inside a data chunk itself, so the result is held to the bound
        // above and not to the exact 70 bytes.
        if (aside != "data beyond what the rows hold")
            Assert.Equal(OnePixel.Length, Kept(png));
    }

    /// <summary>
    /// Positions count from the start of the file: 33 is the data chunk's length, 37 its type and
    /// 53 its last data byte. A cut or a position of -1 means no such change. In PNG an upper-case
    /// first letter marks a chunk that a decoder must understand, hence the X at 37.
    /// </summary>
    [Theory]
    [InlineData("cut in its data", 33 + 8 + 6, -1, 0, 6)]
    [InlineData("cut in a length", 33 + 2, -1, 0, 0)]
    [InlineData("a wrong checksum, which only the decoder's own check of the data can judge", -1, 53, 0x55, 13)]
    [InlineData("a length past any file", -1, 33, 0xFF, 0)]
    [InlineData("a type that is no name", -1, 38, (int)'#', 0)]
    [InlineData("an unknown chunk that a decoder must read", -1, 37, (int)'X', 0)]
    public void A_damaged_file_is_never_read_past_its_end_and_keeps_what_came_before_the_damage(
        string damage, int cut, int at, int value, int kept)
    {
        var png = OnePixel.ToArray();
        if (at >= 0)
            png[at] = (byte)value;
        if (cut >= 0)
            png = png[..cut];

        // Six data bytes left give 33 + 18 + 12 = 63 bytes. With none left no data chunk is
        // expected at all, which gives 45.
        var expected = kept == 0 ? File() : File(PngChunk.Of("IDAT", Data[..kept]));

        Assert.True(expected.Length == Kept(png), damage);
    }

    private static long Kept(byte[] png) => PngImage.Kept(new MemoryStream(png));

    private static byte[] File(params byte[][] chunks) => [.. Header, .. chunks.SelectMany(chunk => chunk), .. PngChunk.Of("IEND", [])];
}
