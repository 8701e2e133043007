using System.Globalization;

namespace Orbfall.Game;

/// <summary>The rules that depend on the clock. This file holds the daily reset and the count of minutes played.</summary>
internal sealed partial class ActivityMgr : Singleton<ActivityMgr>, IUpdate
{
    private const float update_interval = 0.1f;
    private const float update_minute_interval = 60;

    private static readonly Dictionary<int, string> MinutesTodayEvents = new()
    {
        [30] = "1_playing30min_act",
        [40] = "1_playing40min_act",
        [60] = "1_playing60min_act",
        [75] = "1_playing70min_act",
        [90] = "1_playing90min_act",
    };

    /// <summary>Minutes played in all, and the hours since the first start within which reaching them is reported.</summary>
    private static readonly (int Minutes, int FromHour, int ToHour, string Name)[] EarlyPlayEvents =
    [
        (30, 0, 24, "1_24h_playing30min_act"),
        (30, 24, 48, "1_48h_playing30min_act"),
        (45, 0, 24, "1_24h_playing45min_act"),
        (60, 0, 24, "1_24h_playing60min_act"),
        (60, 0, 48, "1_48h_playing60min_act"),
        (75, 0, 24, "1_24h_playing75min_act"),
        (90, 0, 24, "1_24h_playing90min_act"),
        (90, 0, 48, "1_48h_playing90min_act"),
        (120, 0, 48, "1_48h_playing120min_act"),
        (150, 0, 48, "1_48h_playing150min_act"),
    ];

    /// <summary>A change of summer time moves a stored moment by up to an hour against the days it was reckoned in.</summary>
    internal static readonly TimeSpan CalendarSlack = TimeSpan.FromHours(1);

    private double _lastUpdateTime;
    private double _lastUpdateMinute;
    private DateTimeOffset _lastClock = DateTimeOffset.MinValue;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public void Init() => ProcessCtrl.Instance.AddUpdate(this, 2);

    public void Update()
    {
        var time = Time.Elapsed;
        if (time - _lastUpdateTime >= update_interval)
        {
            _lastUpdateTime = time;
            _checkClockGoneBack();
            _checkActivityReset();
        }

        if (time - _lastUpdateMinute >= update_minute_interval)
        {
            _lastUpdateMinute = time;
            _countMinute();
        }
    }

    /// <summary>Starts and ends activities. They change only when the main screen opens, never during a level.</summary>
    public void CheckOnMain()
    {
        CheckCollectActivityState(autoStart: true);
        CheckSeasonState();
    }

    /// <summary>A clock set back leaves dates ahead of it that the game could not have written now; they are settled.</summary>
    private void _checkClockGoneBack()
    {
        var clock = Time.Clock.GetUtcNow();
        if (clock < _lastClock)
            Player.SettleDates();
        _lastClock = clock;
    }

    private static void _checkActivityReset()
    {
        if (!Player.IsActivityResetDue())
            return;

        Player.SetLastResetActivityTime();
        Player.ClearSpinAdTimes();
        Player.ClearVideoAward2Times();
        Player.ClearVideoAward3Times();
        Player.ClearVideoAward4Times();
        Player.ClearVideoAward1Time();
        Player.PopDontGiveUpTimes = 0;
        Player.RefuseAddMoveTimes = 0;
        Player.CloseAddMoveTimes = 0;
        Player.CloseShopTimes = 0;
        Player.GiftPopTimes = 0;
        Player.ShowInsertAdTimes = 0;
        Player.ShowRemoveAdTimes = 0;
        Player.TodayGameTime = 0;
        Player.TodayLevelPass = 0;
        Player.ClearAttributionDaily();
        Player.HasLoggedLoadingTime = false;
        Player.SpinOpenTimes = 0;
    }

    private static void _countMinute()
    {
        var today = ++Player.TodayGameTime;
        var total = ++Player.TotalGameTime;
        if (MinutesTodayEvents.TryGetValue(today, out var daily))
            AttributionEventMgr.Instance.LogDaily(daily);

        var hours = Math.Max(0, (Time.Now - Player.FirstOpenAppRealTime).TotalHours);
        foreach (var (minutes, fromHour, toHour, name) in EarlyPlayEvents)
        {
            if (minutes == total && hours >= fromHour && hours < toHour)
                AttributionEventMgr.Instance.LogSingle(name);
        }
    }

    /// <summary>A countdown in its two largest units, never longer than what it counts down.</summary>
    private static string _timeLeft(DateTimeOffset end, TimeSpan length)
    {
        var left = TimeSpan.FromTicks(Math.Min((end - Time.Now).Ticks, length.Ticks));
        if (left <= TimeSpan.Zero)
            return "00:00";
        if (left.Days > 0)
            return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", left.Days, left.Hours);

        var (major, minor) = left.Hours > 0 ? (left.Hours, left.Minutes) : (left.Minutes, left.Seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", major, minor);
    }
}
