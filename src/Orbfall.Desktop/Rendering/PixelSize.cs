/*
 * Holds whole-pixel dimensions, made from computed sizes by rounding or from typed text by
 * parsing. Only the parser enforces the limits, so a size built any other way may lie outside
 * them.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Orbfall.Desktop;

/// <summary>The size of a window or a picture in real pixels, written as "540x960".</summary>
internal readonly record struct PixelSize(int Width, int Height)
{
    public const int Smallest = 90;
    public const int Largest = 8192;

    /// <summary>
    /// Widening before the multiplication keeps a product beyond the int range from overflowing.
    /// </summary>
    public long Area => (long)Width * Height;

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2; a side that rounds to 0 or less becomes
    /// 1.
    /// </summary>
    public static PixelSize Of(Vector2 size) => new(Math.Max(1, (int)MathF.Round(size.X)), Math.Max(1, (int)MathF.Round(size.Y)));

    /// <summary>Reads the value of a command-line option.</summary>
    public static PixelSize? Parse(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (text.Split('x', 'X') is [var width, var height] && Side(width) is { } across && Side(height) is { } down)
            return new PixelSize(across, down);
        argument.AddError($"'{text}' is not a size: give WIDTHxHEIGHT, each from {Smallest} to {Largest}.");
        return null;

        // Accepts bare digits only, so a sign, a space or an empty side gives null.
        static int? Side(string digits) =>
            int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var side)
                && side is >= Smallest and <= Largest
                ? side
                : null;
    }

    public Vector2 ToVector() => new(Width, Height);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
