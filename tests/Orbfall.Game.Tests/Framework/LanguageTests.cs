/*
 * Checks the shipped language table and the way that a text, a goal, a prop or the system language
 * finds its words. The table tests read the shipped rows directly and need no game. The others
 * start a game or a bare run, and two of them replace the table with a small one to reach repeated
 * keys, short rows and broken placeholders.
 */
using System.Text.RegularExpressions;

namespace Orbfall.Game.Tests;

public sealed class LanguageTests
{
    /// <summary>
    /// One array for each line, split at the tabs: the key stands at index 0 and the languages
    /// follow.
    /// </summary>
    private static readonly string[][] Rows =
        [.. AssetLibrary.Shipped.Text("Language")!.Lines().Select(line => line.Split('\t'))];

    [Fact]
    public void Every_row_has_all_ten_languages_with_the_same_placeholders()
    {
        // The columns must stand in the order of LanguageType. A full row has 11 fields, the key
        // and ten languages.
        Assert.Equal(["Key", .. Enum.GetNames<LanguageType>()], Rows[0]);
        Assert.Empty(Rows.Where(row => row.Length != 11 || row.Any(string.IsNullOrWhiteSpace)).Select(row => row[0]));
        Assert.Empty(Rows.Where(row => row.Skip(1).Select(Placeholders).Distinct().Count() > 1).Select(row => row[0]));

        // Sorting lets a translation change the order of its placeholders: "{1} of {0}" and "{0}
        // of {1}" both give "{0}{1}". Repeats are kept, so their number must agree too.
        static string Placeholders(string text) =>
            string.Concat(Regex.Matches(text, @"\{[^}]*\}").Select(match => match.Value).Order());
    }

    [Fact]
    public void No_key_stands_twice() =>
        Assert.Empty(Rows.CountBy(row => row[0]).Where(key => key.Value > 1).Select(key => key.Key));

    [Fact]
    public void Every_goal_and_prop_that_has_words_finds_them()
    {
        using var game = new TestGame();
        var texts = LanguageMgr.Instance;

        // An exact count, because the other goals give an empty text. A new goal with words has to
        // raise it.
        Assert.Equal(8, Enum.GetValues<CollectType>().Count(
            goal => texts.GetTextByCollectType(goal, less: false) != "" && texts.GetTextByCollectType(goal, less: true) != ""));
        Assert.Equal(8, Enum.GetValues<ItemPropType>().Count(
            prop => texts.GetTextByItemPropType(prop) != "" && texts.GetDescByItemPropType(prop) != ""));
    }

    [Theory]
    [InlineData(LanguageType.English, "", "en")]
    [InlineData(LanguageType.French, "un\n7", "fr")]
    [InlineData(LanguageType.Russian, "last", "ru")]
    [InlineData(LanguageType.Korean, "", "ko")]
    internal void A_text_is_its_own_column_of_the_first_row_with_its_key(LanguageType language, string expected, string font)
    {
        using var game = new TestGame(new() { Language = language });
        // The first line counts as the header although it starts with One, and the later row for
        // One loses to the earlier. In the row used, the English field is empty, the French one
        // turns its written \n into a line break and {0} into 7, and Korean has no field, which
        // gives an empty text.
        game.Run.Assets.ReplaceText("Language", "\uFEFFOne\theader\r\n\r\nOne\t\tun\\n{0}\tlast\r\nOne\ta\tb\tc\n");
        var text = new Text(TextStyles.Body);

        text.Localize("One", 7);

        Assert.Equal((expected, font), (text.Content, text.Font));
    }

    [Fact]
    public void A_broken_placeholder_in_a_translation_shows_the_words_and_is_logged()
    {
        using var game = new TestGame();
        // Neither {NaN} nor the unclosed {0 can be filled in, so the raw words are shown.
        game.Run.Assets.ReplaceText("Language", "Key\tEnglish\nOne\t{NaN} of {0\n");
        game.ExpectError("The text of One has a broken placeholder");
        var text = new Text(TextStyles.Body);

        text.Localize("One", 7);

        Assert.Equal("{NaN} of {0", text.Content);
    }

    /// <summary>
    /// Region and script may follow a hyphen or an underscore; a language outside the table, such
    /// as pt-BR, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", LanguageType.German)]
    [InlineData("zh", LanguageType.SimplifiedChinese)]
    [InlineData("zh-Hans-HK", LanguageType.SimplifiedChinese)]
    [InlineData("zh_TW", LanguageType.TraditionalChinese)]
    [InlineData("pt-BR", LanguageType.English)]
    internal void The_system_language_picks_the_first_one(string tag, LanguageType expected)
    {
        using var run = new Run(new RunSetup { SystemLanguage = tag });

        Assert.Equal(expected, Utils.GetDefaultSystemType());
    }
}
