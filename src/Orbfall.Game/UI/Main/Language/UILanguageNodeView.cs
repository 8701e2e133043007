/*
 * Shows one language as a button that UILanguageView fills through SetLanguage and marks through
 * Select.
 */
namespace Orbfall.Game;

/// <summary>One language, labelled in its own words so that anyone can find theirs.</summary>
internal sealed class UILanguageNodeView : UIWidgetBase
{
    /// <summary>In the order of <see cref="LanguageType"/>.</summary>
    private static readonly string[] _labels =
        ["English", "français", "русский", "中文简体", "Deutsche", "Italiano", "Español", "中文繁體", "日本語", "한국어"];

    public LanguageType Type { get; private set; }

    private Node NormalBg => field ??= Bind("normal_bg");
    private Node SelectBg => field ??= Bind("select_bg");
    private Node Check => field ??= Bind("check");
    private Text LanguageTxt => field ??= Bind<Text>("language_txt");

    /// <summary>
    /// The enum's value is the index into _labels, so the two must keep the same order. A value
    /// past the end gives an empty label.
    /// </summary>
    public void SetLanguage(LanguageType type) => (Type, LanguageTxt.Content) = (type, _labels.ElementAtOrDefault((int)type) ?? "");

    public void Select(bool selected)
    {
        NormalBg.Active = !selected;
        SelectBg.Active = Check.Active = selected;
        // Makes a changed copy of the style, so other texts with that style keep their outline.
        LanguageTxt.Style = LanguageTxt.Style with { OutlineColor = (selected ? Palette.Go : Palette.Plain).Ink };
    }
}
