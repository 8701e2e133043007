using System.Globalization;
using System.Runtime.CompilerServices;

namespace Orbfall.Game;

/// <summary>Gives the texts of the "Language" table in the player's language.</summary>
internal sealed class LanguageMgr : Singleton<LanguageMgr>
{
    /// <summary>In the order of <see cref="LanguageType"/>; each is also the tag of the language's number format.</summary>
    internal static readonly string[] LanguageFonts = ["en", "fr", "ru", "zh-Hans", "de", "it", "es", "zh-Hant", "ja", "ko"];

    private static readonly Dictionary<CollectType, (string Full, string Short)> GoalKeys = new()
    {
        [CollectType.Bubble] = ("ClearAllBubbles", "ClearAllBubblesMin"),
        [CollectType.Alien] = ("CollectAlien", "CollectAlienMin"),
        [CollectType.Bird] = ("CollectAllParrots", "CollectAllParrotsMin"),
        [CollectType.Gem] = ("CollectAllGems", "CollectAllGemsMin"),
        [CollectType.Diamond] = ("CollectAllDiamonds", "CollectAllDiamondsMin"),
        [CollectType.Antenna] = ("CollectAntenna", "CollectAntenna"),
        [CollectType.Gold] = ("CollectGold", "CollectGold"),
        [CollectType.CollectLighting] = ("CollectAllLighting", "CollectAllLightingMin"),
    };

    private static readonly Dictionary<ItemPropType, (string Name, string Description)> PropKeys = new()
    {
        [ItemPropType.Coin] = ("Coin", "Coin"),
        [ItemPropType.PropPreBall3] = ("PropPreBall3", "PropPreBall3Desc"),
        [ItemPropType.PropPreRocket] = ("PropPreRocket", "PropPreRocketDesc"),
        [ItemPropType.PropPreMove3] = ("PropPreMove3", "PropPreMove3Desc"),
        [ItemPropType.MatchPropBomb] = ("MatchPropBomb", "PropMatchBombDesc"),
        [ItemPropType.MatchPropSame] = ("MatchPropSame", "PropMatchSameDesc"),
        [ItemPropType.MatchPropHorizon] = ("MatchPropHorizon", "PropMatchHorizonDesc"),
        [ItemPropType.MatchPropRocket] = ("MatchPropRocket", "PropMatchRocketDesc"),
    };

    /// <summary>The key whose text each widget was given last, so that a check can tell which texts should hold words.</summary>
    private readonly ConditionalWeakTable<Text, string> _shownKeys = [];

    private readonly Dictionary<string, CultureInfo> _cultures = [];

    private Dictionary<string, string[]>? _language_talbe;

    private static int Column => PlayerDataMgr.Instance.CurrentLanguage;

    /// <summary>The text of a key; empty when the key or its column is missing.</summary>
    public string GetText(string key)
    {
        if ((_language_talbe ??= _loadTable()).TryGetValue(key, out var texts))
            return texts.ElementAtOrDefault(Column) ?? "";
        Run.Current.Assets.NoteMissing("text", key);
        return "";
    }

    public string GetFont() => LanguageFonts.ElementAtOrDefault(Column) ?? LanguageFonts[0];

    /// <summary>
    /// The number format of the player's language: what a price or a count on screen follows, never the system's
    /// settings. Where the system knows no cultures at all, numbers keep the invariant form.
    /// </summary>
    public CultureInfo Culture
    {
        get
        {
            var tag = GetFont();
            if (!_cultures.TryGetValue(tag, out var culture))
                _cultures[tag] = culture = _cultureOf(tag);
            return culture;
        }
    }

    /// <summary>The font of any language, for the list in which each is named in its own letters.</summary>
    public string GetFont(LanguageType language) => LanguageFonts[(int)language];

    public void SetFontAndText(Text? t, string k)
    {
        if (t is null)
            return;

        (t.Font, t.Content) = (GetFont(), GetText(k));
        _shownKeys.AddOrUpdate(t, k);
    }

    /// <summary>The key of the text that a widget was given last, or null for one that was never given one.</summary>
    public string? KeyShownBy(Text text) => _shownKeys.TryGetValue(text, out var key) ? key : null;

    /// <summary>What a level with this goal asks of the player; in fewer words when <paramref name="less"/>.</summary>
    public string GetTextByCollectType(CollectType type, bool less) =>
        GoalKeys.TryGetValue(type, out var keys) ? GetText(less ? keys.Short : keys.Full) : "";

    public string GetTextByItemPropType(ItemPropType type) => PropKeys.TryGetValue(type, out var keys) ? GetText(keys.Name) : "";

    public string GetDescByItemPropType(ItemPropType type) =>
        PropKeys.TryGetValue(type, out var keys) ? GetText(keys.Description) : "";

    private static CultureInfo _cultureOf(string tag)
    {
        try
        {
            return CultureInfo.GetCultureInfo(tag);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>The first row of a key wins. A row can't hold a line break, so "\n" stands for one.</summary>
    private static Dictionary<string, string[]> _loadTable()
    {
        Dictionary<string, string[]> table = [];
        foreach (var line in (Run.Current.Assets.Text("Language") ?? "").Lines().Skip(1))
        {
            var fields = line.Replace(@"\n", "\n").Split('\t');
            table.TryAdd(fields[0], fields[1..]);
        }
        return table;
    }
}
