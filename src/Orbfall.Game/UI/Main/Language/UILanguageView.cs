/*
 * Builds a row per language in OnInit and handles the taps on them. _choose stores the language,
 * reports it, moves the mark and then tells UIMgr; Current reads the stored value, so storing must
 * come before marking.
 */
namespace Orbfall.Game;

/// <summary>Lists the languages, and switches every window to the one that is tapped.</summary>
internal sealed class UILanguageView : UiLanguageViewBase
{
    private readonly List<UILanguageNodeView> _rows = [];

    private static LanguageType Current => (LanguageType)PlayerDataMgr.Instance.CurrentLanguage;

    public override void OnInit()
    {
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            var row = node_group_rect.Attach(LanguageTemplate.Row()).Get<UILanguageNodeView>();
            row.SetLanguage(language);
            _rows.Add(row);
            OnClick(row, () => _choose(language));
        }

        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
    }

    public override void SetText() => tittle_txt.Localize("Language");

    /// <summary>
    /// Marks again at each opening, as the language may have changed since.
    /// </summary>
    public override void OnOpen() => _markRows();

    private void _markRows() => _rows.ForEach(row => row.Select(row.Type == Current));

    private void _choose(LanguageType language)
    {
        // Tapping the language in use does nothing, not even a report.
        if (language == Current)
            return;

        PlayerDataMgr.Instance.CurrentLanguage = (int)language;
        SdkInterface.SetUserProperties(new() { ["language"] = $"{language}" });
        _markRows();
        UIMgr.Instance.OnLanguageChanged();
    }
}
