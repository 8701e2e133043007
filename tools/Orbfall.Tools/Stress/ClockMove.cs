using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// A way that a player's clock moves, as the steps of a run: set a day, a month or a year either way and then right again,
/// taken across the date line and back, or running on across a change of summer time.
/// </summary>
/// <param name="KeepsRealTime">
/// Whether only real time passes, the zone's own offset changing with the season, and nothing is set by hand.
/// </param>
internal sealed record ClockMove(string Name, DateTime Start, TimeZoneInfo Zone, IReadOnlyList<ClockMove.Step> Steps, bool KeepsRealTime = false)
{
    /// <summary>Where the wall clock stands over the steady one after the real time that the step waits.</summary>
    public readonly record struct Step(TimeSpan Offset, TimeZoneInfo Zone, TimeSpan Wait, bool Restarts);

    /// <summary>The changes of summer time that a run crosses, by zone and local day.</summary>
    public static readonly (string Zone, DateOnly Day)[] SeasonChanges =
    [
        ("Europe/Berlin", new(2027, 3, 28)), ("Europe/Berlin", new(2026, 10, 25)),
        ("America/New_York", new(2027, 3, 14)), ("America/New_York", new(2026, 11, 1)),
    ];

    private static readonly int[] DateLine = [14, -11];

    /// <summary>How long a run goes on past a change of summer time, a reading a minute, to see every countdown cross it.</summary>
    private const int MinutesPastChange = 12;

    private static readonly TimeSpan BetweenStarts = TimeSpan.FromSeconds(30);

    public override string ToString() => Name;

    /// <summary>How many moves there are.</summary>
    public const int Count = SetByHand + 2 + 4;

    /// <summary>A day, a month or a year, ahead or back.</summary>
    private const int SetByHand = 6;

    /// <summary>The families of moves: set by hand, across the date line, and across a change of summer time.</summary>
    private const int Families = 3;

    /// <summary>
    /// The move of a turn: the turns take the families in turn, and within each its moves in turn, between two starts and
    /// while the game runs by pairs, so that the first few runs already meet every family. The random source decides the
    /// rest: the time of day, and how long before a change a run starts.
    /// </summary>
    public static ClockMove Pick(int turn, Random random)
    {
        var (family, member) = (turn % Families, turn / Families);
        var restarts = (member / 2 + member / SetByHand) % 2 == 0;
        var when = restarts ? "between starts" : "while it runs";
        var start = new DateTime(2025, 3, 10).AddMinutes(random.Next(24 * 60));
        if (family == 2)
            return AcrossSeasonChange(SeasonChanges[member % SeasonChanges.Length], random.Next(1, 9), restarts, when);
        if (family == 1)
        {
            var (there, back) = (DateLine[member % 2], DateLine[1 - member % 2]);
            Step At(int hours) => new(TimeSpan.Zero, ShiftedClock.FixedZone(hours), BetweenStarts, restarts);
            return new($"zones of {there:+0;-0}, {back:+0;-0}, {there:+0;-0} h and back, {when}", start, TimeZoneInfo.Utc,
                [At(there), At(back), At(there), At(0)]);
        }

        var pick = member % SetByHand;
        var (sign, unit) = (pick % 2 == 0 ? 1 : -1, pick / 2);
        var moved = unit switch
        {
            0 => start.AddDays(sign),
            1 => start.AddMonths(sign),
            _ => start.AddYears(sign),
        } - start;
        var name = $"{(sign > 0 ? "ahead" : "back")} by a {(unit == 0 ? "day" : unit == 1 ? "month" : "year")} and right again, {when}";
        return new(name, start, TimeZoneInfo.Utc,
            [new(moved, TimeZoneInfo.Utc, BetweenStarts, restarts), new(TimeSpan.Zero, TimeZoneInfo.Utc, BetweenStarts, restarts)]);
    }

    /// <summary>A clock that nobody moves: the same readings on the steady clock, to measure a clean run.</summary>
    public static ClockMove Steady(Random random)
    {
        var start = new DateTime(2025, 3, 10).AddMinutes(random.Next(24 * 60));
        var steps = Enumerable.Repeat(new Step(TimeSpan.Zero, TimeZoneInfo.Utc, TimeSpan.FromMinutes(1), false), 3);
        return new("clean", start, TimeZoneInfo.Utc, [.. steps], KeepsRealTime: true);
    }

    /// <summary>
    /// Starts some minutes before the change and reads a minute at a time until well past it; between starts, the game
    /// is quit before the change and started again after it.
    /// </summary>
    private static ClockMove AcrossSeasonChange((string Zone, DateOnly Day) change, int minutesBefore, bool restarts, string when)
    {
        var zone = TimeZoneInfo.FindSystemTimeZoneById(change.Zone);
        var at = ChangeOf(zone, change.Day);
        var steps = Enumerable.Range(1, minutesBefore + MinutesPastChange)
            .Select(minute => new Step(TimeSpan.Zero, zone, TimeSpan.FromMinutes(1), restarts && minute == minutesBefore + 1));
        return new(string.Create(CultureInfo.InvariantCulture, $"across {change.Zone}'s change of {change.Day:yyyy-MM-dd} from {minutesBefore} min before, {when}"),
            at.UtcDateTime.AddMinutes(-minutesBefore), zone, [.. steps], KeepsRealTime: true);
    }

    /// <summary>The moment of the day on which the zone's distance from universal time changes.</summary>
    public static DateTimeOffset ChangeOf(TimeZoneInfo zone, DateOnly day)
    {
        var from = new DateTimeOffset(day.ToDateTime(TimeOnly.MinValue), TimeSpan.Zero).AddHours(-12);
        for (var minute = from.AddMinutes(1); minute < from.AddHours(48); minute = minute.AddMinutes(1))
        {
            if (zone.GetUtcOffset(minute) != zone.GetUtcOffset(minute.AddMinutes(-1)))
                return minute;
        }
        throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"{zone.Id} does not change its time on {day:yyyy-MM-dd}."));
    }
}
