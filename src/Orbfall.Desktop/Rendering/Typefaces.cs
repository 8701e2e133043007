using System.Collections.Concurrent;
using SkiaSharp;

namespace Orbfall.Desktop;

/// <summary>
/// The system's fonts. Each character comes from the first of its language's preferred families that has it,
/// or else from any font that does. Safe to share between threads.
/// </summary>
internal sealed class Typefaces : IGlyphMetrics
{
    /// <summary>The font size at which shapes are given.</summary>
    public const float Em = 64;

    private const string Lettering = "Comfortaa";

    /// <summary>
    /// Even the bold cut of our lettering is slender beside the art, so its strokes grow by this share of the size.
    /// </summary>
    private const float LetteringSwell = 0.02f;

    private static readonly string[] Alphabets =
        [Lettering, "Arial Rounded MT Bold", "Segoe UI Black", "Avenir Next", "Noto Sans", "DejaVu Sans"];

    // The same ideograph is drawn differently in each region. The first prefix that fits the language wins.
    private static readonly (string Prefix, string[] Families)[] Regions =
    [
        ("ja", ["Noto Sans CJK JP", "Hiragino Maru Gothic ProN", "Yu Gothic UI", "Meiryo"]),
        ("ko", ["Noto Sans CJK KR", "Apple SD Gothic Neo", "Malgun Gothic"]),
        ("zh-Hant", ["Noto Sans CJK TC", "PingFang TC", "Microsoft JhengHei UI"]),
        ("", ["Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei UI"]),
    ];

    private readonly ConcurrentDictionary<(int CodePoint, string Font), Character> _characters = [];
    private readonly Dictionary<string, SKFont?> _families = [];
    private readonly Lock _lock = new();

    public static Typefaces Installed { get; } = new();

    public float Advance(int codePoint, string font) => Find(codePoint, font).Advance;

    /// <summary>Whether the typeface chosen for a character in that language has a shape for it.</summary>
    public bool Covers(int codePoint, string font)
    {
        var face = Find(codePoint, font).Face;
        lock (_lock)
            return face.ContainsGlyph(codePoint);
    }

    /// <summary>The characters that no font of this system has, asked in the font of a language.</summary>
    public List<int> Lacking(IEnumerable<int> codePoints, string font)
    {
        lock (_lock)
        {
            // Looked up only as far as needed: finding a family that the system lacks takes a while.
            return [.. codePoints.Where(codePoint =>
                !Preferred(font).Any(face => face.ContainsGlyph(codePoint)) && !HasAny(codePoint, font))];
        }
    }

    private static bool HasAny(int codePoint, string font)
    {
        if (SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [font], codePoint) is not { } typeface)
            return false;
        using var face = Sized(typeface);
        return face.ContainsGlyph(codePoint);
    }

    /// <summary>
    /// A character's shape at the size <see cref="Em"/>, y down from the pen, and how far to swell it on each side.
    /// </summary>
    public (SKPath Path, float Swell) Shape(int codePoint, string font)
    {
        var character = Find(codePoint, font);
        lock (_lock)
            return (character.Face.GetGlyphPath(character.Face.GetGlyph(codePoint)) ?? new SKPath(), character.Swell * Em);
    }

    private static SKFont Sized(SKTypeface typeface) =>
        new(typeface, Em) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private Character Find(int codePoint, string font) =>
        _characters.GetOrAdd((codePoint, font), static (key, self) => self.Choose(key.CodePoint, key.Font), this);

    private Character Choose(int codePoint, string font)
    {
        lock (_lock)
        {
            var face = Preferred(font).FirstOrDefault(candidate => candidate.ContainsGlyph(codePoint))
                ?? Sized(SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, [font], codePoint) ?? SKTypeface.Default);
            var advance = face.GetGlyphWidths([face.GetGlyph(codePoint)])[0] / Em;
            return new Character(face, advance, face == Family(Lettering) ? LetteringSwell : 0);
        }
    }

    /// <summary>The first alphabet that the system has, then the families of the language's region.</summary>
    private IEnumerable<SKFont> Preferred(string font)
    {
        var regional = Regions.First(region => font.StartsWith(region.Prefix, StringComparison.Ordinal)).Families;
        return Alphabets.Select(Family).OfType<SKFont>().Take(1).Concat(regional.Select(Family).OfType<SKFont>());
    }

    private SKFont? Family(string name)
    {
        if (_families.TryGetValue(name, out var known))
            return known;
        using var styles = SKFontManager.Default.GetFontStyles(name);
        return _families[name] = styles is { Count: > 0 } ? Sized(styles.CreateTypeface(SKFontStyle.Bold)) : null;
    }

    private readonly record struct Character(SKFont Face, float Advance, float Swell);
}
