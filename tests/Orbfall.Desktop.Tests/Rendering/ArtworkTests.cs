/*
 * Checks how a Sprite becomes pixels through Artwork, for SVG and for PNG. Picture paints a PNG
 * with known colours, optionally with a large note inside, and Rasterised draws a sprite into a
 * bitmap that the tests can sample, failing on any line Artwork complains with. One test puts its
 * PNG together chunk by chunk instead, to control the palette and what lies between the chunks.
 */
using System.IO.Compression;
using SkiaSharp;

namespace Orbfall.Desktop.Tests;

public sealed class ArtworkTests
{
    /// <summary>
    /// In reading order: top left, top right, bottom left, bottom right. Picture paints them and
    /// the test samples them in this order.
    /// </summary>
    private static readonly SKColor[] Quarters = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow];

    [Fact]
    public void A_shipped_drawing_cut_past_its_measures_is_named_as_damage_to_the_game()
    {
        // Width and height are complete and the cut falls inside the circle. Making the sprite
        // must therefore succeed, and the failure come only from Artwork.Of.
        const string Cut = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><circle r="4" fi""";
        var sprite = Sprite.FromSvg("gem", () => Cut, "art/gem.svg");

        var failure = Assert.Throws<DamagedFileException>(() => Artwork.Of(sprite));

        Assert.Equal(DamagedFileException.Say("art/gem.svg", "is damaged"), failure.Message);
    }

    [Theory]
    [InlineData(1024, 1024, 640)]
    [InlineData(4096, 4096, 4094)]
    [InlineData(4096, 1024, 512)]
    [InlineData(64, 64, 512)]
    public void A_picture_held_at_fewer_pixels_than_its_own_is_drawn_as_it_is(int width, int height, int drawnSide)
    {
        var sprite = Sprite.FromPng("coin", Picture(width, height, note: 0), drawnSide);

        var pixels = Rasterised(sprite, new PixelSize(32, 32));

        // The points are the middles of the quarters. The shade reaches an eighth of the width to
        // each side, 4 of 32 pixels, so at 8 pixels from the centre line they keep their pure
        // colours even when 4096 by 1024 is squeezed into a square.
        Assert.Equal(Quarters, new[] { (8, 8), (24, 8), (8, 24), (24, 24) }.Select(at => pixels.GetPixel(at.Item1, at.Item2)));
    }

    [Fact]
    public void A_picture_is_drawn_the_same_without_what_lies_beside_its_image()
    {
        var (clean, noted) = (Picture(128, 128, note: 0), Picture(128, 128, note: 8 << 20));

        var (plain, left) = (Rasterised(Sprite.FromPng("coin", clean)), Rasterised(Sprite.FromPng("coin", noted)));

        Assert.Equal(plain.Bytes, left.Bytes);
        // Guards the comparison: two pictures of nothing but full and empty channels would prove
        // little, and the shade gives values in between.
        Assert.Contains(plain.Bytes, channel => channel is > 0 and < 255);
    }

    [Fact]
    public void A_picture_of_a_palette_keeps_its_colours_and_transparency_among_chunks_that_are_left_out()
    {
        byte[] header = [0, 0, 0, 4, 0, 0, 0, 4, 8, 3, 0, 0, 0];
        // Each row is a filter byte of 0 and then the palette indices 0, 0, 1, 1: two opaque red
        // pixels and two of a blue whose alpha is 0.
        byte[] rows = [.. Enumerable.Repeat<byte[]>([0, 0, 0, 1, 1], 4).SelectMany(row => row)];
        using var packed = new MemoryStream();
        // The stream must be closed before packed is read, as closing it writes the last of the
        // data.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal))
            zlib.Write(rows);
        byte[] png = [0x89, .. "PNG\r\n\u001a\n"u8, .. PngChunk.Of("IHDR", header),
            .. PngChunk.Of("PLTE", [255, 0, 0, 0, 0, 255]), .. PngChunk.Of("tRNS", [255, 0]), .. PngChunk.Of("prVt", new byte[1 << 20]),
            .. PngChunk.Of("IDAT", packed.ToArray()), .. PngChunk.Of("IEND", [])];

        var pixels = Rasterised(Sprite.FromPng("coin", png));

        // The blue is fully clear, so it has to come out as empty, with no blue left in it.
        SKColor[] row = [SKColors.Red, SKColors.Red, SKColors.Empty, SKColors.Empty];
        Assert.Equal(row, Enumerable.Range(0, 4).Select(x => pixels.GetPixel(x, 1)));
    }

    private static SKBitmap Rasterised(Sprite sprite, PixelSize? size = null)
    {
        using var artwork = Artwork.Of(sprite, line => Assert.Fail(line));
        var shape = size ?? PixelSize.Of(sprite.Size);
        var pixels = new uint[shape.Width * shape.Height];
        artwork.Rasterise(pixels, shape, rim: 0);
        var bitmap = new SKBitmap(new SKImageInfo(shape.Width, shape.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The bytes are copied in memory order as red, green, blue, alpha, already multiplied by
        // alpha. The caller owns the bitmap.
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    /// <summary>Four coloured quarters, softly shaded, as a player's program saves them, with a note before them.</summary>
    private static byte[] Picture(int width, int height, int note)
    {
        using var bitmap = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            for (var quarter = 0; quarter < 4; quarter++)
            {
                using var paint = new SKPaint { Color = Quarters[quarter] };
                var corner = new SKPoint(quarter % 2 * width / 2f, quarter / 2 * height / 2f);
                canvas.DrawRect(SKRect.Create(corner, new SKSize(width / 2f, height / 2f)), paint);
            }
            using var shade = new SKPaint { Color = SKColors.Black.WithAlpha(90) };
            canvas.DrawCircle(width / 2f, height / 2f, width / 8f, shade);
        }
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var file = png.ToArray();
        // The first 33 bytes are the signature (8) and the whole header chunk (25), so the note
        // goes in between two chunks and breaks neither.
        return note == 0 ? file : [.. file[..33], .. PngChunk.Of("tEXt", [.. "Comment\0"u8, .. new byte[note]]), .. file[33..]];
    }
}
