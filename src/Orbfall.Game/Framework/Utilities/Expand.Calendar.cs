using System.Globalization;

namespace Orbfall.Game;

// These work on the calendar fields alone, so days begin and end at local midnight.
internal static partial class Expand
{
    public static bool IsSameDay(this DateTime dt1, DateTime dt2) => dt1.Date == dt2.Date;

    public static DateTime GetStartOfDay(this DateTime dt) => new(dt.Year, dt.Month, dt.Day);

    public static DateTime GetEndOfDay(this DateTime dt) => new(dt.Year, dt.Month, dt.Day, 23, 59, 59);

    public static DateTime GetStartOfMonth(this DateTime dt) => new(dt.Year, dt.Month, 1);

    public static DateTime GetStartOfNextMonth(this DateTime dt) => dt.GetStartOfMonth().AddMonths(1);

    /// <summary>The game's weeks end with the last second of a Monday.</summary>
    public static DateTime GetEndOfWeek(this DateTime dt) => dt.AddDays((DayOfWeek.Monday - dt.DayOfWeek + 7) % 7).GetEndOfDay();

    public static string GetAnalyticsFormat(this DateTime dt) => dt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
