using System.Globalization;

namespace Orbfall.Game;

internal static partial class Utils
{
    private static readonly NumberFormatInfo Grouping = new() { NumberGroupSeparator = "\u00A0", NumberGroupSizes = [3] };

    /// <summary>A score or a balance as the screen shows it, its digits in threes apart by a space that never breaks: 24 350.</summary>
    public static string Grouped(long value) => value.ToString("#,0", Grouping);
}
