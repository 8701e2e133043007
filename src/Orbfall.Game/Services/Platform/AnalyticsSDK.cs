using System.Globalization;

namespace Orbfall.Game;

/// <summary>Starts the analytics service. Events reach it through <see cref="SdkInterface"/>.</summary>
internal static class AnalyticsSDK
{
    /// <summary>The service, or null off the phone, where nothing is sent.</summary>
    public static IAnalytics? Service => AppMgr.IsMobile() ? Run.Find<IAnalytics>() : null;

    public static void StartSDK()
    {
        if (Service is not { } service)
            return;

        service.Identify(AdSDK.GetDeviceID());
        service.SetCommonProperties(DynamicProp.GetCommonProperties);
        service.EnableAutoTrack();
    }

    /// <summary>The properties that go with every event, as they stand when it is sent.</summary>
    private static class DynamicProp
    {
        public static Dictionary<string, object> GetCommonProperties() => new()
        {
            ["current_gold"] = PlayerDataMgr.Instance.GetPropCount(ItemPropType.Coin),
            ["current_start_times"] = PlayerDataMgr.Instance.AppOpenTimes,
            ["ab_test_value"] = AdSDK.GetAbTestConfigType().ToString("D3", CultureInfo.InvariantCulture),
        };
    }
}
