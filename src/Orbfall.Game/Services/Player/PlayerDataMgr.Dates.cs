using Key = Orbfall.Game.PlayerDataKeys;

namespace Orbfall.Game;

// The entries that hold dates, and how far from today a stored one may lie.
internal sealed partial class PlayerDataMgr
{
    /// <summary>
    /// The farthest from today, either way, that a stored date is believed. Every date that the rules write lies within days
    /// of the clock, and the longest sum that they do with one, a timed prop's minutes, stays on the calendar from here.
    /// </summary>
    private static readonly TimeSpan DateHorizon = TimeSpan.FromDays(100 * 365);

    private static readonly Key[] DatedKeys =
    [
        Key.LastSignTime, Key.SpinAdTime, Key.LastActivityResetTime, Key.VideoAward1Time, Key.VideoAward2Time,
        Key.VideoAward3Time, Key.PopGiftTime, Key.GiftHideTime, Key.GiftShowTime, Key.ShowRemoveAdTime, Key.LastLoginTime,
        Key.FirstOpenAppTime, Key.FirstOpenAppRealTime, Key.PayOrderTime, Key.ActivityCollectEndTime,
        Key.ActivityCollectStartTime,
    ];

    private static readonly Key[] DatedSeasonKeys = [Key.SeasonStartTime, Key.SeasonEndTime];

    private static IEnumerable<Key> LimitPropKeys =>
        PropKeys.Where(pair => pair.Key is >= ItemPropType.LimitPropBegin and <= ItemPropType.LimitPropOver).Select(pair => pair.Value);

    /// <summary>The store's name of every entry that holds a date or a list of dates, those of each season included.</summary>
    public static IReadOnlyList<string> DateKeys =>
    [
        .. DatedKeys.Concat(LimitPropKeys).Select(key => _nameOf(key)),
        .. from key in DatedSeasonKeys from season in Enum.GetValues<SeasonName>() select _nameOf(key, season),
    ];

    private static bool _isWithinHorizon(DateTime date) => (date > Time.Now ? date - Time.Now : Time.Now - date) <= DateHorizon;

    /// <summary>A date believed from the save, moved by any number of minutes but no farther than the horizon.</summary>
    private static DateTime _movedWithinHorizon(DateTime date, int minutes)
    {
        var (move, now) = (TimeSpan.FromMinutes(minutes), Time.Now);
        return date + TimeSpan.FromTicks(Math.Clamp(move.Ticks, (now - DateHorizon - date).Ticks, (now + DateHorizon - date).Ticks));
    }
}
