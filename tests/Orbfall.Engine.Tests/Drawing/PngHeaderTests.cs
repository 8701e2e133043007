/*
 * Checks that a PNG's size is taken from its header and that a damaged or oversized header is
 * refused when the sprite is made. The pictures are copies of one real pixel with altered header
 * bytes, so no large image is needed. A test must alter the bytes first and then renew the
 * checksum, unless the checksum is the fault it tests.
 */
using System.Buffers.Binary;

namespace Orbfall.Engine.Tests;

public sealed class PngHeaderTests
{
    /// <summary>A picture of one pixel, as an encoder wrote it.</summary>
    private static readonly byte[] OnePixel = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNkYPhfDwAChwGA60e6kgAAAABJRU5ErkJggg==");

    /// <summary>
    /// The longer side is held at the smallest of its own length, the drawn side and 4094, and the
    /// other follows in proportion but never below 1: 8192 by 2048 at 1216 gives 1216 by 304, and
    /// 1,000,000 by 16 at 640 gives 640 by 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 600, 1, 1)]
    [InlineData(600, 600, 600, 600, 600)]
    [InlineData(4096, 4096, 4094, 4094, 4094)]
    [InlineData(4096, 4096, 100_000, 4094, 4094)]
    [InlineData(1024, 1024, 640, 640, 640)]
    [InlineData(8192, 2048, 1216, 1216, 304)]
    [InlineData(1_000_000, 16, 640, 640, 1)]
    [InlineData(4, 1_000_000, 512, 1, 512)]
    public void A_picture_keeps_its_size_and_is_held_at_no_more_pixels_than_the_game_draws_it_with(
        int width, int height, int drawnSide, int heldWidth, int heldHeight)
    {
        var sprite = Sprite.FromPng("coin", Reheaded((uint)width, (uint)height), drawnSide);

        Assert.Equal(new Vector2(width, height), sprite.Size);
        Assert.Equal((heldWidth, heldHeight), sprite.BitmapSize);
    }

    /// <summary>
    /// The last two values are the offset of a byte to spoil and what to put there; -1 spoils none,
    /// and for "short" the offset is the length to keep.
    /// </summary>
    [Theory]
    [InlineData("not a picture", 0u, 0u, -1, 0)]
    [InlineData("short", 0u, 0u, 30, 0)]
    [InlineData("checksum", 1u, 1u, 29, 0x55)]
    [InlineData("chunk length", 1u, 1u, 11, 12)]
    [InlineData("chunk type", 1u, 1u, 12, (int)'i')]
    [InlineData("zero wide", 0u, 5u, -1, 0)]
    [InlineData("zero high", 5u, 0u, -1, 0)]
    [InlineData("negative", 0x80000000u, 5u, -1, 0)]
    [InlineData("no such bit depth", 1u, 1u, 24, 3)]
    [InlineData("no such colour type", 1u, 1u, 25, 5)]
    [InlineData("no such interlace", 1u, 1u, 28, 2)]
    [InlineData("more pixels than a square of 4096", 4097u, 4096u, -1, 0)]
    [InlineData("vast", 16000u, 16000u, -1, 0)]
    [InlineData("wider than the decoder reads", 1_000_001u, 1u, -1, 0)]
    public void A_picture_that_is_not_one_is_damaged_or_too_large_is_refused_from_its_header(
        string fault, uint width, uint height, int at, int value)
    {
        var png = fault == "not a picture" ? "not a picture at all, but long enough"u8.ToArray() : Reheaded(width, height);
        if (at >= 0 && fault != "short")
            png[at] = (byte)value;
        // With the checksum made right again, only the spoiled field itself can cause the refusal.
        // Offset 29 is left out because it is the checksum.
        if (at is 11 or 12 or 24 or 25 or 28)
            Checksum(png);
        if (fault == "short")
            png = png[..at];

        Assert.Throws<InvalidDataException>(() => Sprite.FromPng("coin", png, longestDrawnSide: 600));
    }

    /// <summary>The one-pixel picture with another size in its header and a checksum made right again.</summary>
    private static byte[] Reheaded(uint width, uint height)
    {
        // The copy keeps the shared picture unchanged for the other cases.
        var png = OnePixel.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), height);
        Checksum(png);
        return png;
    }

    /// <summary>
    /// A PNG chunk's checksum covers its type and data but not its length: 4 + 13 = 17 bytes from
    /// 12, stored right after them at 29.
    /// </summary>
    private static void Checksum(byte[] png) =>
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(29), PngHeader.Checksum(png.AsSpan(12, 17)));
}
