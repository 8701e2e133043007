namespace Orbfall.Game;

/// <summary>The short way to put translated words on a widget.</summary>
internal static class Localization
{
    /// <summary>
    /// Shows the text of a key in the player's language and font, with values in place of "{0}", "{1}" and so on.
    /// </summary>
    public static void Localize(this Text text, string key, params ReadOnlySpan<object?> values)
    {
        LanguageMgr.Instance.SetFontAndText(text, key);
        if (values.IsEmpty)
            return;
        try
        {
            text.Content = string.Format(LanguageMgr.Instance.Culture, text.Content, values);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder still shows its words; the values are lost, the window isn't.
            ZLog.e("The text of {0} has a broken placeholder: {1}", key, text.Content);
        }
    }

    /// <summary>Shows words that are already in the player's language, in that language's font.</summary>
    public static void ShowLocalized(this Text text, string words) =>
        (text.Font, text.Content) = (LanguageMgr.Instance.GetFont(), words);
}
