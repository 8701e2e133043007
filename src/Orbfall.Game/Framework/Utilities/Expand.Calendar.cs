using System.Globalization;

namespace Orbfall.Game;

// Moments are measured against each other in real time; days, months and weeks are the local calendar's, so that they
// begin and end at local midnight on either side of a change of summer time.
internal static partial class Expand
{
    /// <summary>The moment as the clock's zone shows it; one too near the calendar's ends to be shown there stays as it is.</summary>
    public static DateTimeOffset Local(this DateTimeOffset moment)
    {
        var offset = Time.Clock.LocalTimeZone.GetUtcOffset(moment);
        var ticks = moment.UtcTicks + offset.Ticks;
        return ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks ? moment : moment.ToOffset(offset);
    }

    /// <summary>
    /// The moment at which the local clock shows this time. A time in the hour that autumn repeats is its earlier reading,
    /// and one that spring skips is read with the offset before the change, so it falls as far past the change as it lies
    /// past the hour skipped.
    /// </summary>
    public static DateTimeOffset AtLocal(this DateTime time)
    {
        var zone = Time.Clock.LocalTimeZone;
        var wall = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        var offset = zone.IsAmbiguousTime(wall) ? zone.GetAmbiguousTimeOffsets(wall).Max() : zone.GetUtcOffset(wall);
        return new DateTimeOffset(wall, offset);
    }

    /// <summary>The local calendar day of the moment.</summary>
    public static DateTime LocalDay(this DateTimeOffset moment) => moment.Local().Date;

    public static bool IsSameDay(this DateTimeOffset dt1, DateTimeOffset dt2) => dt1.LocalDay() == dt2.LocalDay();

    public static DateTimeOffset GetStartOfDay(this DateTimeOffset dt) => dt.LocalDay().AtLocal();

    public static DateTimeOffset GetEndOfDay(this DateTimeOffset dt) => dt.LocalDay().AddSeconds(24 * 60 * 60 - 1).AtLocal();

    /// <summary>
    /// The time from an earlier moment as the local clock reads it: days counted so are calendar days, so that a day of
    /// summer time's change counts one day. Both moments are read in today's zone.
    /// </summary>
    public static TimeSpan LocalTimeSince(this DateTimeOffset moment, DateTimeOffset earlier) =>
        moment.Local().DateTime - earlier.Local().DateTime;

    /// <summary>The same local time of day, so many calendar days later: a day of summer time's change is 23 or 25 hours long.</summary>
    public static DateTimeOffset AddLocalDays(this DateTimeOffset dt, int days) => dt.Local().DateTime.AddDays(days).AtLocal();

    public static DateTimeOffset GetStartOfMonth(this DateTimeOffset dt)
    {
        var day = dt.LocalDay();
        return new DateTime(day.Year, day.Month, 1).AtLocal();
    }

    public static DateTimeOffset GetStartOfNextMonth(this DateTimeOffset dt)
    {
        var day = dt.LocalDay();
        return new DateTime(day.Year, day.Month, 1).AddMonths(1).AtLocal();
    }

    /// <summary>The game's weeks end with the last second of a Monday.</summary>
    public static DateTimeOffset GetEndOfWeek(this DateTimeOffset dt)
    {
        var day = dt.LocalDay();
        return day.AddDays((DayOfWeek.Monday - day.DayOfWeek + 7) % 7).AddSeconds(24 * 60 * 60 - 1).AtLocal();
    }

    public static string GetAnalyticsFormat(this DateTimeOffset dt) =>
        dt.Local().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
