using System.Globalization;
using System.Xml;

namespace Orbfall.Engine;

/// <summary>The edges of a sprite that keep their size when it is stretched, in pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom);

/// <summary>A named picture. The engine knows its measures; turning its source into pixels is the renderer's work.</summary>
public sealed class Sprite
{
    private readonly Lazy<(Vector2 Size, Border Slice)> _measures;

    private Sprite(string name, Func<(Vector2, Border)> measure)
    {
        Name = name;
        _measures = new(measure);
    }

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Solid { get; } = FromSvg("solid", () =>
        """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><path d="M0 0h8v8H0z" fill="#fff"/></svg>""");

    /// <summary>The longest side, in pixels, of a bitmap that the renderer holds in one piece.</summary>
    public const int LongestBitmapSide = 4094;

    /// <summary>The most pixels of a bitmap that is read, in any shape: as many as a square of 4096 to a side.</summary>
    public const int MostBitmapPixels = 4096 * 4096;

    /// <summary>The longest side of a bitmap that the decoder reads.</summary>
    public const int LongestDecodedSide = 1_000_000;

    public string Name { get; }

    /// <summary>In logical pixels.</summary>
    public Vector2 Size => _measures.Value.Size;

    public Border Slice => _measures.Value.Slice;

    /// <summary>The shipped file that a vector sprite is drawn from, if any, to name it when it proves damaged.</summary>
    public string? File { get; private init; }

    /// <summary>Gives the source of a vector sprite; null for a bitmap.</summary>
    public Func<string>? ReadSvg { get; private init; }

    /// <summary>
    /// Opens the file of a bitmap sprite to be read; null for a vector one. It is read where the picture is first decoded,
    /// row by row, so that a large picture's file costs nothing while it isn't shown, nor beside its pixels once it is.
    /// </summary>
    public Func<Stream>? OpenPng { get; private init; }

    /// <summary>
    /// The pixels in which a bitmap is held once it is decoded: its own, or fewer in the same shape where the game never
    /// draws it with as many.
    /// </summary>
    public (int Width, int Height) BitmapSize { get; private init; }

    /// <summary>
    /// The root element gives <c>width</c>, <c>height</c> and, optionally, <c>data-slice="left top right bottom"</c>.
    /// </summary>
    /// <param name="file">The shipped file that <paramref name="read"/> reads, if it reads one.</param>
    public static Sprite FromSvg(string name, Func<string> read, string? file = null) =>
        new(name, () => Parse(file, () => MeasureSvg(read()))) { ReadSvg = read, File = file };

    /// <summary>Runs what reads a drawing. A shipped drawing that makes no sense is damage to the copy of the game.</summary>
    public static T Parse<T>(string? file, Func<T> parse)
    {
        try
        {
            return parse();
        }
        catch (Exception failure) when (file is not null && failure is XmlException or FormatException)
        {
            throw new DamagedFileException(file, "is damaged", failure);
        }
    }

    /// <summary>
    /// Takes the size from the header alone, so that a picture that claims to be vast costs nothing until it is refused,
    /// and keeps none of the file but a way to read it again. Its size stays the picture's own; the pixels are held at no more
    /// than <paramref name="longestDrawnSide"/> on a side, the most with which the game draws it. Throws
    /// <see cref="InvalidDataException"/> when the bytes are not a PNG file, when its header is damaged, or when the
    /// picture has more pixels than the renderer reads.
    /// </summary>
    public static Sprite FromPng(string name, byte[] png, int longestDrawnSide = LongestBitmapSide) =>
        FromPng(name, () => new MemoryStream(png, writable: false), longestDrawnSide);

    /// <summary>
    /// As <see cref="FromPng(string, byte[], int)"/>, of a file that <paramref name="open"/> opens: its header is read
    /// now, and the rest where it is first decoded.
    /// </summary>
    public static Sprite FromPng(string name, Func<Stream> open, int longestDrawnSide)
    {
        var header = new byte[PngHeader.Length];
        using (var file = open())
            file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        var (width, height) = PngHeader.Read(header);
        if ((long)width * height > MostBitmapPixels || Math.Max(width, height) > LongestDecodedSide)
        {
            throw new InvalidDataException($"The picture is {width} by {height} pixels, and may have no more than "
                + $"{MostBitmapPixels} pixels, as many as 4096 by 4096, nor more than {LongestDecodedSide} on a side.");
        }
        var size = new Vector2(width, height);
        var scale = Math.Min(1, (double)Math.Clamp(longestDrawnSide, 1, LongestBitmapSide) / Math.Max(width, height));
        return new Sprite(name, () => (size, default))
        {
            OpenPng = open,
            BitmapSize = (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale))),
        };
    }

    public override string ToString() => Name;

    private static (Vector2, Border) MeasureSvg(string svg)
    {
        using var root = XmlReader.Create(new StringReader(svg));
        root.MoveToContent();
        var size = new Vector2(Number("width"), Number("height"));
        var slice = Numbers("data-slice");
        return (size, slice is [var left, var top, var right, var bottom] ? new Border(left, top, right, bottom) : default);

        float Number(string attribute) =>
            Numbers(attribute) is [var number] ? number : throw new FormatException($"The drawing gives no single {attribute}.");

        float[] Numbers(string attribute) =>
            [.. root[attribute]?.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)) ?? []];
    }
}
