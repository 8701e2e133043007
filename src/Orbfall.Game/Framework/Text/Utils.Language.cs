/*
 * Maps the system's language tag to an interface language by its leading parts, without storing
 * the result.
 */
namespace Orbfall.Game;

internal static partial class Utils
{
    /// <summary>The interface language that suits the system's; English when none does.</summary>
    public static LanguageType GetDefaultSystemType()
    {
        // The patterns below are in lower case, so "zh_TW" must become "zh", "tw" to match.
        var tags = Run.Current.Setup.SystemLanguage.ToLowerInvariant().Split('-', '_');
        // The narrower Chinese pattern has to come first; "zh-Hans-HK" fails it on "hans" and
        // gives SimplifiedChinese.
        return tags switch
        {
            ["fr", ..] => LanguageType.French,
            ["ru", ..] => LanguageType.Russian,
            ["zh", "hant" or "tw" or "hk" or "mo", ..] => LanguageType.TraditionalChinese,
            ["zh", ..] => LanguageType.SimplifiedChinese,
            ["de", ..] => LanguageType.German,
            ["it", ..] => LanguageType.Italian,
            ["es", ..] => LanguageType.Spanish,
            ["ja", ..] => LanguageType.Japanese,
            ["ko", ..] => LanguageType.Korean,
            _ => LanguageType.English,
        };
    }
}
