using System.Globalization;
using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// The entries that hold dates: how they are written, how far from today a stored one is believed, and the calendar days
// that the daily rules count.
internal sealed partial class PlayerDataMgr
{
    /// <summary>A date as the clock showed it, with its distance from universal time: a change of zone moves no moment.</summary>
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss zzz";

    /// <summary>
    /// A date written before dates carried their zone, or one that stands for never; it reads in today's zone, and in the
    /// hour that autumn repeats, as its earlier reading.
    /// </summary>
    private const string ZonelessDateFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// The farthest from today, either way, that a stored date is believed. Every date that the rules write lies within days
    /// of the clock, and the longest sum that they do with one, a timed prop's minutes, stays on the calendar from here.
    /// </summary>
    private static readonly TimeSpan DateHorizon = TimeSpan.FromDays(100 * 365);

    /// <summary>
    /// The farthest ahead of the clock that a daily rule's last day, or a timed prop's end, is believed. No rule writes a
    /// date further ahead than a season's month. A clock set back by less leaves the last day counted as it was, so that no
    /// day is had twice; a day further ahead was counted on a clock that was wrong, and counting starts again from today.
    /// </summary>
    internal static readonly TimeSpan LongestLead = TimeSpan.FromDays(31);

    private static readonly Key[] DatedKeys =
    [
        Key.LastSignTime, Key.SpinAdTime, Key.LastActivityResetTime, Key.VideoAward1Time, Key.VideoAward2Time,
        Key.VideoAward3Time, Key.PopGiftTime, Key.GiftHideTime, Key.GiftShowTime, Key.ShowRemoveAdTime, Key.LastLoginTime,
        Key.FirstOpenAppTime, Key.FirstOpenAppRealTime, Key.PayOrderTime, Key.ActivityCollectEndTime,
        Key.ActivityCollectStartTime, Key.LimitPropTime,
    ];

    private static readonly Key[] DatedSeasonKeys = [Key.SeasonStartTime, Key.SeasonEndTime];

    /// <summary>
    /// How far ahead of the clock the rules write each entry that <see cref="SettleDates"/> looks after; the activities
    /// judge their own dates. A moment is stamped with the clock, an offer's end lies its length ahead, and the entries that
    /// mark the last day counted may lie ahead by as much as a clock set back leaves them.
    /// </summary>
    private static readonly (Key Key, TimeSpan Lead)[] Leads =
    [
        (Key.LastSignTime, LongestLead), (Key.LastActivityResetTime, LongestLead), (Key.LastLoginTime, LongestLead),
        (Key.SpinAdTime, TimeSpan.Zero), (Key.VideoAward1Time, TimeSpan.Zero), (Key.VideoAward2Time, TimeSpan.Zero),
        (Key.VideoAward3Time, TimeSpan.Zero), (Key.PopGiftTime, TimeSpan.Zero), (Key.ShowRemoveAdTime, TimeSpan.Zero),
        (Key.FirstOpenAppTime, TimeSpan.Zero), (Key.FirstOpenAppRealTime, TimeSpan.Zero),
        (Key.GiftHideTime, ActivityMgr.GiftOffer), (Key.GiftShowTime, ActivityMgr.GiftOffer + ActivityMgr.GiftPause),
        (Key.LimitPropTime, LongestLead),
    ];

    /// <summary>
    /// Every entry that <see cref="SettleDates"/> looks after, read as the game reads it, with its lead. A timed prop's end
    /// is read on this clock, so that a long prop outlives a clock set back as a short one does.
    /// </summary>
    private static IEnumerable<(Key Key, DateTimeOffset Date, TimeSpan Lead)> SettledDates() =>
        Leads.Select(entry => (entry.Key, readDateTime(entry.Key), entry.Lead))
            .Concat(LimitPropKeys.Select(key => (key, _onThisClock(readDateTime(key)), LongestLead)));

    private static IEnumerable<Key> LimitPropKeys =>
        PropKeys.Where(pair => pair.Key is >= ItemPropType.LimitPropBegin and <= ItemPropType.LimitPropOver).Select(pair => pair.Value);

    /// <summary>The store's name of every entry that holds a date or a list of dates, those of each season included.</summary>
    public static IReadOnlyList<string> DateKeys =>
    [
        .. DatedKeys.Concat(LimitPropKeys).Select(key => _nameOf(key)),
        .. from key in DatedSeasonKeys from season in Enum.GetValues<SeasonName>() select _nameOf(key, season),
    ];

    /// <summary>
    /// Rewrites each date that lies further ahead than the game could have written it at the present time, as it is when the
    /// clock was ahead at some start or has been set back: a moment becomes now, and an end is reached now.
    /// </summary>
    public void SettleDates()
    {
        var now = Time.Now;
        // The timed props keep what they had at their last grant, reckoned on this clock, before their dates are judged.
        if (readDateTime(Key.LimitPropTime) - now > LongestLead)
            _reckonTimedPropsOnThisClock();
        foreach (var (key, date, lead) in SettledDates())
        {
            if (date - now > lead)
                writeDateTime(key, key == Key.FirstOpenAppTime ? now.GetStartOfDay() : now);
        }

        if (_readPayOrderData().Any(order => order.DT > now))
        {
            _payOrderData = _payOrderData!.ConvertAll(order => order.DT > now ? order with { DT = now } : order);
            _writePayOrderData();
        }
    }

    /// <summary>The store's names of the entries that lie further ahead than the rules write them; none, once dates are settled.</summary>
    internal IEnumerable<string> DatesPastTheirLead() =>
        SettledDates().Where(entry => entry.Date - Time.Now > entry.Lead).Select(entry => _nameOf(entry.Key));

    /// <summary>A day is new only when it comes after the last one counted, whatever the clock or the zone did between.</summary>
    private static bool _isNewDay(Key key) => Time.Now.LocalDay() > _readDay(key);

    /// <summary>The calendar day on which a date was written, as the clock showed it then.</summary>
    private static DateTime _readDay(Key key) =>
        _tryParseDate(readString(key), out var written, out _) ? written.Date : DateTime.MinValue;

    private static bool _isWithinHorizon(DateTimeOffset date) => (date - Time.Now).Duration() <= DateHorizon;

    /// <summary>A date believed from the save, moved by any number of minutes but no farther than the horizon.</summary>
    private static DateTimeOffset _movedWithinHorizon(DateTimeOffset date, int minutes)
    {
        var (move, now) = (TimeSpan.FromMinutes(minutes), Time.Now);
        return date + TimeSpan.FromTicks(Math.Clamp(move.Ticks, (now - DateHorizon - date).Ticks, (now + DateHorizon - date).Ticks));
    }

    private static string _dateText(DateTimeOffset date)
    {
        if (date == DateTimeOffset.MinValue || !_isWithinHorizon(date))
            return date.ToString(ZonelessDateFormat, CultureInfo.InvariantCulture);

        return date.Local().ToString(DateFormat, CultureInfo.InvariantCulture);
    }

    // A damaged piece reads as the missing value, so that the entries after it keep their positions. So does a date too far
    // from today for any rule to have written it, so that no countdown or extension reckoned from it can leave the calendar.
    private static DateTimeOffset _parseDate(string text) =>
        _tryParseDate(text, out _, out var moment) ? moment : DateTimeOffset.MinValue;

    /// <summary>Reads a stored date: as the clock showed it when written, and as the moment that it is, on today's clock.</summary>
    private static bool _tryParseDate(string text, out DateTime written, out DateTimeOffset moment)
    {
        var invariant = CultureInfo.InvariantCulture;
        moment = DateTimeOffset.MinValue;
        if (DateTimeOffset.TryParseExact(text, DateFormat, invariant, DateTimeStyles.None, out var dated))
        {
            written = dated.DateTime;
            if (!_isWithinHorizon(dated))
                return false;
            moment = dated.Local();
            return true;
        }

        // Measured on the calendar first: a date near its ends has no moment in every zone.
        if (!DateTime.TryParseExact(text, ZonelessDateFormat, invariant, DateTimeStyles.None, out written)
            || (written - Time.Now.DateTime).Duration() > DateHorizon)
            return false;
        moment = written.AtLocal();
        return true;
    }
}
