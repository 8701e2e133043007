using System.Buffers.Binary;
using System.Text;

namespace Orbfall.Engine.Tests;

public sealed class PngImageTests
{
    /// <summary>A picture of one pixel, as an encoder wrote it: its header, its pixel data and its end.</summary>
    private static readonly byte[] OnePixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    private static readonly byte[] Header = OnePixel[..33], Data = OnePixel[41..54];

    private static readonly Dictionary<string, Func<byte[]>> Asides = new()
    {
        ["a note of 8 MB"] = () => File(Chunk("tEXt", [.. "Comment\0"u8, .. new byte[8 << 20]]), Chunk("IDAT", Data)),
        ["an international note"] = () =>
            File(Chunk("iTXt", [.. "Comment\0\0\0\0\0"u8, .. new byte[1 << 20]]), Chunk("IDAT", Data)),
        ["a program's own chunk"] = () => File(Chunk("prVt", new byte[8 << 20]), Chunk("IDAT", Data)),
        ["many tiny chunks"] = () => File([.. Enumerable.Repeat(Chunk("tiNy", []), 100_000), Chunk("IDAT", Data)]),
        ["colour chunks and a time"] = () =>
            File(Chunk("gAMA", [0, 0, 0xB1, 0x8F]), Chunk("IDAT", Data), Chunk("tIME", new byte[7])),
        ["bytes after the end"] = () => [.. OnePixel, .. new byte[1 << 20]],
        ["the data in many pieces"] = () =>
            File([.. Data.Select(value => Chunk("IDAT", [value])), .. Enumerable.Repeat(Chunk("IDAT", []), 100_000)]),
        ["data beyond what the rows hold"] = () => File(Chunk("IDAT", [.. Data, .. new byte[16 << 20]])),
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

        Assert.Equal(OnePixel, PngImage.Of(OnePixel));
        Assert.True(PngImage.Of(png).Length < 70_000, aside);
        if (aside != "data beyond what the rows hold")
            Assert.Equal(OnePixel, PngImage.Of(png));
    }

    [Theory]
    [InlineData("cut in its data", 33 + 8 + 6, -1, 0, 6)]
    [InlineData("cut in a length", 33 + 2, -1, 0, 0)]
    [InlineData("a wrong checksum", -1, 53, 0x55, 0)]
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

        var expected = kept == 0 ? File() : File(Chunk("IDAT", Data[..kept]));

        Assert.True(expected.AsSpan().SequenceEqual(PngImage.Of(png)), damage);
    }

    private static byte[] File(params byte[][] chunks) => [.. Header, .. chunks.SelectMany(chunk => chunk), .. Chunk("IEND", [])];

    private static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        var sum = PngHeader.Checksum(chunk.AsSpan(4, 4 + data.Length));
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), sum);
        return chunk;
    }
}
