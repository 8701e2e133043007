using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Judges what a player sees of the game's days and timers while the clock moves: a day had twice, a timer that shows more
/// than its own length, and, where only real time passes, a countdown that moves by anything else.
/// </summary>
/// <param name="keepsRealTime">
/// Whether the wall clock only runs on with the steady one, as across a change of summer time, where every countdown must
/// go down by the real time that passed. A clock set by hand may have a countdown settled by the game's rules instead.
/// </param>
internal sealed class ClockJudge(bool keepsRealTime)
{
    /// <summary>How far ahead of today a day counted is still believed: further, it was counted on a clock that was wrong.</summary>
    private static readonly TimeSpan LongestLead = PlayerDataMgr.LongestLead;

    /// <summary>What a reading may be out by beyond the unit that its text shows: the frame on which it was drawn.</summary>
    public static readonly TimeSpan Rounding = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, List<DateOnly>> _counted = [];
    private readonly Dictionary<string, (TimeSpan Left, TimeSpan At)> _last = [];
    private readonly Dictionary<string, TimeSpan> _waits = [];
    private readonly List<string> _faults = [];

    public IReadOnlyList<string> Faults => _faults;

    /// <summary>How many readings found a timer counting down; with none, the run judged no timer at all.</summary>
    public int Countdowns { get; private set; }

    /// <summary>Something given once a day, such as the sign-in, was had on this day as the clock showed it.</summary>
    public void Counted(string what, DateOnly day)
    {
        var days = _counted.TryGetValue(what, out var list) ? list : _counted[what] = [];
        var had = days.Where(earlier => earlier >= day && earlier.DayNumber - day.DayNumber <= LongestLead.TotalDays).ToList();
        if (had.Count > 0)
            _faults.Add(string.Create(CultureInfo.InvariantCulture, $"{what} was had again on {day:yyyy-MM-dd}, after {had.Max():yyyy-MM-dd} had been counted"));
        days.Add(day);
    }

    /// <summary>
    /// The clock showed this day. A day counted further ahead of it than the lead is one that the game, by its rule, takes
    /// for counted on a clock that was wrong, and no longer holds against the days to come; so it is forgotten here too.
    /// </summary>
    public void Saw(DateOnly today)
    {
        foreach (var days in _counted.Values)
            days.RemoveAll(day => day.DayNumber - today.DayNumber > LongestLead.TotalDays);
    }

    /// <summary>Something that the run saw of the game's own state and that its rules never leave so.</summary>
    public void Found(string fault) => _faults.Add(fault);

    /// <summary>A timer as the screen showed it at a moment of the steady clock; no time left means that it has run out.</summary>
    /// <param name="unit">The smallest unit that its text shows; none where it is too coarse to tell an hour's error.</param>
    public void Read(string timer, TimeSpan length, TimeSpan? left, TimeSpan at, TimeSpan? unit, string shown)
    {
        if (left > length + Rounding)
            _faults.Add($"{timer} shows {shown}, more than its length of {length}");
        if (keepsRealTime && unit is { } step && _last.TryGetValue(timer, out var last))
            JudgeRealTime(timer, last, left, at, step, shown);
        if (left is { } now)
        {
            Countdowns++;
            _last[timer] = (now, at);
        }
        else
            _last.Remove(timer);
    }

    /// <summary>A wait that shows no countdown, such as the pack's before it pops up again, began at this moment.</summary>
    public void Began(string wait, TimeSpan at) => _waits[wait] = at;

    /// <summary>
    /// Whether a wait was over at a moment of the steady clock: where only real time passes, it must be over once its
    /// length has passed, and not before. Once it is over, what follows is no longer that wait.
    /// </summary>
    public void Waited(string wait, TimeSpan length, bool isOver, TimeSpan at)
    {
        if (!keepsRealTime || !_waits.TryGetValue(wait, out var began))
            return;
        var passed = at - began;
        if (isOver && passed < length - Rounding)
            _faults.Add($"{wait} was over after {passed} of real time, not {length}");
        else if (!isOver && passed > length + Rounding)
            _faults.Add($"{wait} was not over after {passed} of real time, though it lasts {length}");
        if (isOver)
            _waits.Remove(wait);
    }

    private void JudgeRealTime(string timer, (TimeSpan Left, TimeSpan At) last, TimeSpan? left, TimeSpan at, TimeSpan unit, string shown)
    {
        var passed = at - last.At;
        if (left is { } now)
        {
            var moved = last.Left - now;
            if ((moved - passed).Duration() > unit + Rounding)
                _faults.Add($"{timer} went from {last.Left} to {shown} in {passed} of real time");
        }
        else if (passed < last.Left - Rounding)
        {
            _faults.Add($"{timer} ran out {last.Left - passed} early: it showed {last.Left} {passed} before");
        }
    }
}
