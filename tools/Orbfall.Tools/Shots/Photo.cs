using Orbfall.Desktop;
using SkiaSharp;

namespace Orbfall.Tools;

/// <summary>
/// Pictures of a run through the real renderer. Give the run <see cref="Typefaces.Installed"/> as its glyph metrics.
/// </summary>
internal static class Photo
{
    /// <summary>What the run shows now, at the size of its logical screen unless another is given.</summary>
    public static SKBitmap Of(Run run, PixelSize? size = null) =>
        Darkroom.Shared.Develop(run.Setup.ScreenSize, size ?? PixelSize.Of(run.Setup.ScreenSize), run.Draw());

    /// <summary>Several frames side by side, from the present one on, with some steps between each and the next.</summary>
    public static SKBitmap Strip(Run run, int frames, int every, PixelSize? size = null, Action? step = null)
    {
        var photos = new List<SKBitmap> { Of(run, size) };
        while (photos.Count < frames)
        {
            for (var i = 0; i < every; i++)
                (step ?? run.Step)();
            photos.Add(Of(run, size));
        }
        return Sheet(photos);
    }

    /// <summary>Lays pictures of one size out in rows, and disposes of them.</summary>
    public static SKBitmap Sheet(IReadOnlyList<SKBitmap> photos, int mostColumns = 6)
    {
        const int Gap = 6;
        var rows = (photos.Count + mostColumns - 1) / mostColumns;
        var columns = (photos.Count + rows - 1) / rows;
        var (width, height) = (photos[0].Width + Gap, photos[0].Height + Gap);
        var sheet = new SKBitmap(columns * width - Gap, rows * height - Gap);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        foreach (var (index, photo) in photos.Index())
        {
            using (photo)
            using (var image = SKImage.FromBitmap(photo))
                canvas.DrawImage(image, index % columns * width, index / columns * height, SKSamplingOptions.Default);
        }
        return sheet;
    }

    /// <summary>Writes a picture as a PNG file, making its folder if need be, and disposes of it.</summary>
    public static void SaveAs(this SKBitmap photo, string path)
    {
        using (photo)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using var png = photo.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(path, png.ToArray());
        }
    }
}
