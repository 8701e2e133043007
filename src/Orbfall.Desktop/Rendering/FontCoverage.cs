using System.Text;
using System.Text.RegularExpressions;
using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>
/// Whether the system's fonts can write the game's texts. Without the letters of its first language nothing on the
/// screen could be read, so the game won't start; another language that lacks some is only drawn as well as they allow.
/// </summary>
internal static class FontCoverage
{
    /// <summary>The fonts that the game is drawn for, and the packages that hold them on Debian.</summary>
    private const string WhatToInstall =
        "install the fonts Comfortaa and Noto Sans CJK (on Debian, the packages fonts-comfortaa and fonts-noto-cjk)";

    public const string Refusal = $"Orbfall finds no font with the letters of its texts; {WhatToInstall}.";

    private const int Examples = 5;

    /// <summary>Reads the table of texts, one language to a column after the keys, the first of them the game's own.</summary>
    /// <param name="fonts">The font of each column, in their order.</param>
    /// <param name="lacking">The characters that no font has, in the font of a language.</param>
    /// <param name="everyLanguage">Whether to look at the other languages too, which takes a while.</param>
    /// <returns>Why the game can't start, or null, and a line for each language that lacks letters.</returns>
    public static (string? Refusal, List<string> Notes) Check(string table, IReadOnlyList<string> fonts,
        Func<IEnumerable<int>, string, List<int>> lacking, bool everyLanguage)
    {
        var rows = table.Split('\n').Select(line => line.TrimEnd('\r').Split('\t')).ToList();
        var last = Math.Min(everyLanguage ? rows[0].Length - 1 : 1, fonts.Count);
        List<string> notes = [];
        for (var column = 1; column <= last; column++)
        {
            var font = fonts[column - 1];
            var missing = lacking(LettersOf(rows.Skip(1), column), font);
            if (missing.Count == 0)
                continue;
            if (column == 1)
                return (Refusal, []);
            var examples = string.Join(' ', missing.Take(Examples).Select(letter => new Rune(letter).ToString()));
            var language = Regex.Replace(rows[0][column], "(?<=[a-z])(?=[A-Z])", " ");
            notes.Add($"The fonts lack {missing.Count} of the letters of {language}, such as {examples}; "
                + $"its texts are drawn as well as they allow; for all of them, {WhatToInstall}.");
        }
        return (null, notes);
    }

    /// <summary>The game's texts against the fonts of this system.</summary>
    public static (string? Refusal, List<string> Notes) OfInstalled(AssetLibrary library, bool everyLanguage) =>
        Check(library.Text("Language") ?? "", LanguageMgr.LanguageFonts, Typefaces.Installed.Lacking, everyLanguage);

    private static IEnumerable<int> LettersOf(IEnumerable<string[]> rows, int column) => rows
        .Select(row => row.ElementAtOrDefault(column) ?? "")
        .SelectMany(text => text.EnumerateRunes())
        .Where(Rune.IsLetterOrDigit)
        .Select(rune => rune.Value)
        .Distinct();
}
