namespace Orbfall.Game;

// Analytics events and user properties: always logged, and sent where there is a service.
internal static partial class SdkInterface
{
    private static readonly Dictionary<ItemPropType, string> PropProperties = new()
    {
        [ItemPropType.Coin] = "current_gold",
        [ItemPropType.PropPreBall3] = "item_pre_1",
        [ItemPropType.PropPreRocket] = "item_pre_2",
        [ItemPropType.PropPreMove3] = "item_pre_3",
        [ItemPropType.MatchPropBomb] = "item_in_1",
        [ItemPropType.MatchPropSame] = "item_in_2",
        [ItemPropType.MatchPropHorizon] = "item_in_3",
        [ItemPropType.MatchPropRocket] = "item_in_4",
    };

    /// <summary>Sends an event. A value that is a member of an enumeration travels as its name.</summary>
    public static void TrackEvent(string name, Dictionary<string, object> properties)
    {
        ZLog.d("SDKInterface.TrackEvent, name{0}\n{1}", name, _render(properties));
        AnalyticsSDK.Service?.Track(
            name, properties.ToDictionary(each => each.Key, each => each.Value is Enum member ? member.ToString() : each.Value));
    }

    public static void SetUserProperties(Dictionary<string, object> properties)
    {
        ZLog.d("SDKInterface.SetUserProperties\n{0}", _render(properties));
        AnalyticsSDK.Service?.SetUserProperties(properties);
    }

    public static void SetUserPropertiesOnce(Dictionary<string, object> properties)
    {
        ZLog.d("SDKInterface.SetUserPropertiesOnce\n{0}", _render(properties));
        AnalyticsSDK.Service?.SetUserPropertiesOnce(properties);
    }

    /// <summary>The user property that mirrors how many of a prop are held; empty when there is none.</summary>
    public static string ItemPropTypeToAnalyticsKey(ItemPropType type) => PropProperties.GetValueOrDefault(type, "");

    private static string _render(Dictionary<string, object> properties) =>
        string.Concat(properties.Select(each => FormattableString.Invariant($"{each.Key},{each.Value}\n")));
}
