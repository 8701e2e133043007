namespace Orbfall.Game;

/// <summary>The analytics service. The game talks to it on phones only.</summary>
internal interface IAnalytics
{
    void Identify(string playerId);

    /// <summary>Sets the source of the properties that the service adds to each event as it is sent.</summary>
    void SetCommonProperties(Func<Dictionary<string, object>> provider);

    /// <summary>Lets the service report installs, starts, ends and crashes by itself.</summary>
    void EnableAutoTrack();

    void Track(string name, IReadOnlyDictionary<string, object> properties);

    void SetUserProperties(IReadOnlyDictionary<string, object> properties);

    /// <summary>Sets only those properties that have no value yet.</summary>
    void SetUserPropertiesOnce(IReadOnlyDictionary<string, object> properties);
}
