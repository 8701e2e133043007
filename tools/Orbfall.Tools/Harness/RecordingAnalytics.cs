using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>An analytics service that keeps what it is sent. The game sends nothing unless the run is a phone's.</summary>
internal sealed class RecordingAnalytics : IAnalytics
{
    private Func<Dictionary<string, object>> _commonProperties = () => [];

    public string? PlayerId { get; private set; }

    public bool AutoTracks { get; private set; }

    public List<AnalyticsEvent> Events { get; } = [];

    public Dictionary<string, object> UserProperties { get; } = [];

    public IEnumerable<AnalyticsEvent> Named(string name) => Events.Where(sent => sent.Name == name);

    public void Identify(string playerId) => PlayerId = playerId;

    public void SetCommonProperties(Func<Dictionary<string, object>> provider) => _commonProperties = provider;

    public void EnableAutoTrack() => AutoTracks = true;

    /// <summary>Hears each event as it is sent; a test makes the service fail by throwing from here.</summary>
    public Action<AnalyticsEvent>? Tracking { get; set; }

    public void Track(string name, IReadOnlyDictionary<string, object> properties)
    {
        var sent = new AnalyticsEvent(name, properties.ToDictionary(), _commonProperties());
        Tracking?.Invoke(sent);
        Events.Add(sent);
    }

    public void SetUserProperties(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (key, value) in properties)
            UserProperties[key] = value;
    }

    public void SetUserPropertiesOnce(IReadOnlyDictionary<string, object> properties)
    {
        foreach (var (key, value) in properties)
            UserProperties.TryAdd(key, value);
    }
}

/// <summary>An event with its own properties and those that went with every event at that moment.</summary>
internal sealed record AnalyticsEvent(string Name, Dictionary<string, object> Properties, Dictionary<string, object> Common)
{
    public object this[string property] => Properties[property];
}
