namespace Orbfall.Game;

/// <summary>How the dates of a season's cycle are set: fixed, counted from its first day, or by the calendar month.</summary>
internal enum SeasonType
{
    StaticDate,
    StaticDays,
    NaturalMonth,
}
