using System.Globalization;
using Microsoft.Extensions.Time.Testing;
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

/// <summary>A run with the services alone, without start-up or windows. An error that no test expects fails it.</summary>
internal sealed class ServicesRun : IDisposable
{
    private readonly List<string> _errors = [];
    private readonly MemoryFiles _files = new();
    private readonly bool _isMobile;
    private FakeTimeProvider _clock;
    private ShiftedClock _shifted;
    private Run _run;

    public ServicesRun(string now = "2025-03-10 10:00:00", bool isMobile = true)
    {
        _isMobile = isMobile;
        _clock = new FakeTimeProvider(new DateTimeOffset(Date(now), TimeSpan.Zero));
        _shifted = new ShiftedClock(_clock);
        _run = Start();
    }

    public ScriptedHost Host { get; } = new();
    public RecordingAnalytics Analytics { get; } = new();
    public PlayerDataMgr Player => PlayerDataMgr.Instance;
    public ActivityMgr Activities => ActivityMgr.Instance;
    public Preferences Store => _run.Preferences;
    public Assets Assets => _run.Assets;

    public static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    public void SetClock(string now) => _clock.SetUtcNow(new DateTimeOffset(Date(now), TimeSpan.Zero));

    /// <summary>Sets the clock to the moment at which the local clock shows this time, in the zone shown now.</summary>
    public void SetLocalClock(string now) => _clock.SetUtcNow((Date(now).AtLocal() - _shifted.Offset).ToUniversalTime());

    public void Advance(TimeSpan span) => _clock.Advance(span);

    /// <summary>Sets the wall clock forth, or back when negative, as a player may.</summary>
    public void MoveClock(TimeSpan by) => _shifted.Offset += by;

    /// <summary>Shows the local time this many hours ahead of universal time, as after a journey.</summary>
    public void MoveToZone(int hours) => _shifted.Zone = ShiftedClock.FixedZone(hours);

    /// <summary>Shows the local time in a zone of the system's, with its changes of summer time.</summary>
    public void MoveToZone(string zone) => _shifted.Zone = TimeZoneInfo.FindSystemTimeZoneById(zone);

    public void Step() => _run.Step();

    /// <summary>Lets game time pass with the activity clock running.</summary>
    public void Play(int minutes)
    {
        Time.Scale = 61 / Time.FixedStep;
        for (var i = 0; i < minutes; i++)
        {
            Step();
            Activities.Update();
        }
    }

    public void ReachLevel(int level) => Player.WinLevel(level - 1, 1);

    /// <summary>Ends the frame and starts again from the saved file, as after a crash.</summary>
    public void Restart(string? now = null)
    {
        Step();
        if (now is not null)
            _clock = new FakeTimeProvider(new DateTimeOffset(Date(now), TimeSpan.Zero));
        _shifted = new ShiftedClock(_clock) { Offset = _shifted.Offset, Zone = _shifted.Zone };
        _run = Start();
    }

    /// <summary>The payloads with which an event is raised from now on.</summary>
    public List<object?[]> Listen(EventConst name)
    {
        var heard = new List<object?[]>();
        ZEventSystem.Regist(name, heard, heard.Add);
        return heard;
    }

    /// <summary>How often the attribution event of that name has been sent.</summary>
    public int TimesSent(string name) => Host.AttributionEvents.Count(token => token == AttributionTokens.Of(name));

    public void ExpectError(string start) =>
        Assert.True(_errors.RemoveAll(error => error.StartsWith(start, StringComparison.Ordinal)) > 0, $"No error \"{start}\".");

    public void Dispose()
    {
        _run.Dispose();
        Assert.Empty(_errors);
    }

    private Run Start()
    {
        var run = new Run(new RunSetup
        {
            Files = _files,
            SavedNames = Boot.SavedNames,
            Clock = _shifted,
            IsMobile = _isMobile,
            Services = [Host, Analytics],
            Log = Record,
        });
        run.Stage.Persistent.AddComponent<AdSDKListener>();

        // There is no window here to show goods in.
        var handlers = new EventSubscriptions();
        handlers.Add(EventConst.OnPaySuccess, _ => Receipts.TakeOver());
        handlers.Add(EventConst.OnVideoAdOver, _ => Receipts.TakeOver());
        return run;
    }

    private void Record(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            _errors.Add(message);
    }
}
