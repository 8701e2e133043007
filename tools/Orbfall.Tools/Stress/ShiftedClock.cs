namespace Orbfall.Tools;

/// <summary>
/// A wall clock that a player can set back or forth at will, over a steady one. Only the date and time move: elapsed
/// time, which frames and animations go by, keeps running evenly.
/// </summary>
internal sealed class ShiftedClock(TimeProvider steady) : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override TimeZoneInfo LocalTimeZone => steady.LocalTimeZone;
    public override long TimestampFrequency => steady.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => steady.GetUtcNow() + Offset;
    public override long GetTimestamp() => steady.GetTimestamp();
}
