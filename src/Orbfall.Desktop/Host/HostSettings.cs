using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>
/// The host's keys in "GlobalConfig.ini" and their defaults. They are read from the current run, which must be the game's.
/// </summary>
internal static class HostSettings
{
    public static bool Store => Switch("Store", byDefault: true);
    public static bool Videos => Switch("Videos", byDefault: true);
    public static bool BannerAds => Switch("BannerAds", byDefault: false);
    public static bool FullScreenAds => Switch("FullScreenAds", byDefault: false);
    public static bool DialogAds => Switch("DialogAds", byDefault: false);
    public static bool AskConsent => Switch("AskConsent", byDefault: false);
    public static int AbGroup => ResRef.LoadConfigInt("AbGroup");
    public static string Country => ResRef.LoadConfigString("Country") ?? SystemCountry;

    private static string SystemCountry =>
        CultureInfo.CurrentCulture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "";

    public static string OnlineParameter(string name) => ResRef.LoadConfigString($"Online.{name}") ?? "";

    /// <summary>
    /// Null unless the key holds a web or mail address: the system would just as readily open a file or start a program.
    /// </summary>
    public static Uri? Address(string key) =>
        Uri.TryCreate(ResRef.LoadConfigString(key), UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https" or "mailto"
            ? address
            : null;

    private static bool Switch(string key, bool byDefault) => ResRef.LoadConfigString(key)?.ToLowerInvariant() switch
    {
        "1" or "true" or "on" => true,
        "0" or "false" or "off" => false,
        _ => byDefault,
    };
}
