using SkiaSharp;
using Svg.Skia;

namespace Orbfall.Desktop;

/// <summary>A sprite or a glyph as a recorded drawing, which can be turned into pixels at any size.</summary>
internal sealed class Artwork : IDisposable
{
    /// <summary>
    /// A large drawing is rasterised in bands of about this many pixels, on all cores, so that it doesn't stall a frame.
    /// </summary>
    private const int BandArea = 100_000;

    private const int InterlacedSide = 2048;

    /// <summary>The most pixels of an interlaced picture that is decoded: 16 MB of them.</summary>
    private const int MostInterlacedPixels = InterlacedSide * InterlacedSide;

    private readonly SKPicture _picture;

    private Artwork(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(bounds));
        (_picture, Bounds) = (recorder.EndRecording(), bounds);
    }

    /// <summary>In the drawing's own units, y down.</summary>
    public SKRect Bounds { get; }

    public Vector2 Size => new(Bounds.Width, Bounds.Height);

    /// <summary>The most pixels to a side worth rasterising: a bitmap's own that are held, or the atlas's most.</summary>
    public int LongestSide { get; private init; } = Atlas.LongestSide;

    /// <summary>Whether it is a bitmap, whose units are its pixels rather than logical ones.</summary>
    public bool IsBitmap { get; private init; }

    /// <param name="complain">Told when the bytes of a picture can't be read.</param>
    public static Artwork Of(Sprite sprite, Action<string>? complain = null)
    {
        var bounds = SKRect.Create(sprite.Size.X, sprite.Size.Y);
        if (sprite.ReadSvg is { } read)
        {
            using var svg = Sprite.Parse(sprite.File, () => SKSvg.CreateFromSvg(read()));
            if (svg.Picture is not { } picture)
                throw sprite.File is { } file ? new DamagedFileException(file, "is damaged") : new InvalidDataException(sprite.Name);
            return new Artwork(bounds, canvas => canvas.DrawPicture(picture));
        }

        // A player's own picture may be damaged beyond its header; it then stays blank.
        using var image = Decode(sprite, complain);
        return new Artwork(bounds, canvas =>
        {
            if (image is not null)
                canvas.DrawImage(image, bounds, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        })
        { LongestSide = Math.Max(sprite.BitmapSize.Width, sprite.BitmapSize.Height), IsBitmap = true };
    }

    /// <summary>
    /// Decodes a bitmap once, checked against the size in its header, straight into the size at which it is held: a
    /// picture held at fewer pixels than its own is scaled down row by row as its file is read, never whole. Decoded only
    /// when drawn, each band of a rasterisation would decode the whole picture again, all of them at once.
    /// </summary>
    private static SKImage? Decode(Sprite sprite, Action<string>? complain)
    {
        var (own, held) = (PixelSize.Of(sprite.Size), sprite.BitmapSize);
        var bitmap = new SKBitmap(new SKImageInfo(held.Width, held.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        try
        {
            using (var file = sprite.OpenPng!())
            {
                if (PngRows.Decode(file, (own.Width, own.Height), bitmap.GetPixelSpan(), held))
                    return Immutable(bitmap);
            }
            bitmap.Dispose();
            return Interlaced(sprite, complain);
        }
        catch (Exception failure) when (failure.IsFileFailure() || failure is InvalidDataException)
        {
            bitmap.Dispose();
            complain?.Invoke($"Artwork.Of failed, the picture {sprite.Name} can't be read and stays blank: {failure.Message}");
            return null;
        }
    }

    private static SKImage Immutable(SKBitmap bitmap)
    {
        using (bitmap)
        {
            bitmap.SetImmutable();
            return SKImage.FromBitmap(bitmap);
        }
    }

    /// <summary>
    /// An interlaced picture's rows come in seven passes over the whole of it, so it can only be decoded whole and scaled
    /// after; one larger than <see cref="MostInterlacedPixels"/> would cost more than that, and stays blank.
    /// </summary>
    private static SKImage? Interlaced(Sprite sprite, Action<string>? complain)
    {
        var size = PixelSize.Of(sprite.Size);
        if ((long)size.Width * size.Height > MostInterlacedPixels)
        {
            complain?.Invoke($"Artwork.Of failed, the picture {sprite.Name} is interlaced and has more pixels than one of "
                + $"{InterlacedSide} x {InterlacedSide}, and stays blank");
            return null;
        }
        using var file = sprite.OpenPng!();
        using var data = SKData.Create(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width != size.Width || codec.Info.Height != size.Height)
            throw new InvalidDataException("The picture is no longer of the size that it had.");
        using var whole = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(whole.Info, whole.GetPixels()) is not SKCodecResult.Success)
            throw new InvalidDataException("The picture's data is damaged.");
        var (width, height) = sprite.BitmapSize;
        if (width == size.Width && height == size.Height)
            return SKImage.FromBitmap(whole);
        var held = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(held))
        using (var image = SKImage.FromBitmap(whole))
            canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return Immutable(held);
    }

    /// <summary>A white character at the size <see cref="Typefaces.Em"/>, grown on every side by a stroke.</summary>
    public static Artwork Of(int codePoint, string font, float stroke)
    {
        const float Margin = 3;
        var (shape, swell) = Typefaces.Installed.Shape(codePoint, font);
        using var path = shape;
        var growth = stroke + swell;
        return new Artwork(SKRect.Inflate(path.Bounds, growth + Margin, growth + Margin), canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawPath(path, paint);
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, 2 * growth, SKStrokeJoin.Round);
            if (growth > 0)
                canvas.DrawPath(path, paint);
        });
    }

    /// <summary>
    /// Fills a size with the drawing, as premultiplied RGBA rows, inside a rim that repeats its outermost pixels.
    /// </summary>
    public unsafe void Rasterise(Span<uint> pixels, PixelSize size, int rim)
    {
        var stride = size.Width + 2 * rim;
        pixels.Clear();
        var rows = Math.Max(1, BandArea / size.Width);
        fixed (uint* corner = &pixels[rim * stride + rim])
        {
            var (address, rowBytes) = ((nint)corner, stride * sizeof(uint));
            Parallel.For(0, (size.Height + rows - 1) / rows, band => PaintBand(address, rowBytes, size, band * rows, rows));
        }
        Extrude(pixels, size, rim);
    }

    public void Dispose() => _picture.Dispose();

    private void PaintBand(nint corner, int rowBytes, PixelSize size, int top, int rows)
    {
        var format = new SKImageInfo(size.Width, Math.Min(rows, size.Height - top), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(format, corner + top * rowBytes, rowBytes);
        surface.Canvas.Translate(0, -top);
        surface.Canvas.Scale(size.Width / Bounds.Width, size.Height / Bounds.Height);
        surface.Canvas.Translate(-Bounds.Left, -Bounds.Top);
        surface.Canvas.DrawPicture(_picture);
    }

    private static void Extrude(Span<uint> pixels, PixelSize size, int rim)
    {
        var stride = size.Width + 2 * rim;
        for (var y = rim; y < rim + size.Height; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            row[..rim].Fill(row[rim]);
            row[^rim..].Fill(row[^(rim + 1)]);
        }
        for (var y = 0; y < rim; y++)
        {
            pixels.Slice(rim * stride, stride).CopyTo(pixels[(y * stride)..]);
            pixels.Slice((rim + size.Height - 1) * stride, stride).CopyTo(pixels[((rim + size.Height + y) * stride)..]);
        }
    }
}
