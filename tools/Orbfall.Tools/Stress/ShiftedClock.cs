namespace Orbfall.Tools;

/// <summary>
/// A wall clock that a player can set back or forth at will, or take across time zones, over a steady one. Only the date
/// and time move: elapsed time, which frames and animations go by, keeps running evenly.
/// </summary>
internal sealed class ShiftedClock(TimeProvider steady) : TimeProvider
{
    public TimeSpan Offset { get; set; }

    /// <summary>The zone that the local time is shown in; the steady clock's by default.</summary>
    public TimeZoneInfo? Zone { get; set; }

    public override TimeZoneInfo LocalTimeZone => Zone ?? steady.LocalTimeZone;

    public override long TimestampFrequency => steady.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => steady.GetUtcNow() + Offset;
    public override long GetTimestamp() => steady.GetTimestamp();

    /// <summary>A zone that is always this many hours ahead of universal time, or behind it when negative.</summary>
    public static TimeZoneInfo FixedZone(int hours)
    {
        var name = $"UTC{hours:+0;-0;+0}";
        return TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(hours), name, name);
    }
}
