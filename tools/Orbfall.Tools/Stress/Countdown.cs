using System.Globalization;
using System.Text.RegularExpressions;

namespace Orbfall.Tools;

/// <summary>Reads the time left that a countdown shows: "07:59:58", "14:59", a prop's "27h10", or an event's "2d 5h".</summary>
internal static partial class Countdown
{
    /// <param name="pairIsHours">
    /// Whether two numbers are hours and minutes rather than minutes and seconds. An event shows both in the same form, so
    /// its pair is read as the longer of the two, which bounds what it can mean.
    /// </param>
    public static TimeSpan? Parse(string text, bool pairIsHours = false)
    {
        if (DaysAndHours().Match(text) is { Success: true } days)
            return new TimeSpan(Number(days, 1), Number(days, 2), 0, 0);
        if (HoursAndMinutes().Match(text) is { Success: true } hours)
            return new TimeSpan(Number(hours, 1), Number(hours, 2), 0);
        if (Clock().Match(text) is not { Success: true } clock)
            return null;
        var (first, second) = (Number(clock, 1), Number(clock, 2));
        return clock.Groups[3].Success ? new TimeSpan(first, second, Number(clock, 3))
            : pairIsHours ? new TimeSpan(first, second, 0) : new TimeSpan(0, first, second);
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(\d{1,6})d (\d{1,2})h$")]
    private static partial Regex DaysAndHours();

    [GeneratedRegex(@"^(\d{1,7})h(\d{1,2})$")]
    private static partial Regex HoursAndMinutes();

    [GeneratedRegex(@"^(\d{2}):(\d{2})(?::(\d{2}))?$")]
    private static partial Regex Clock();
}
