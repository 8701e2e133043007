/*
 * Fills the weight and seed lists of the editor window and the drop-down of countries. Both lists
 * work alike: rows are created until there are enough, filled from the editor's data by position,
 * and switched off when there are more rows than data. The data lives in EditorMgr, so a change is
 * made there first and a refresh then shows it. Picking a country sets the editor's current
 * country, which decides the seeds that are listed and where a new seed goes.
 */
namespace Orbfall.Game;

// The weight panel lists the shooter's colour-weight sets, the seed panel the seeds of one country.
internal sealed partial class UIEditorView
{
    /// <summary>
    /// Used for both the rows' offsets and the content's height, which have to agree for the last
    /// row to be reachable by scrolling.
    /// </summary>
    private const float WeightRowStep = 100;
    private const float SeedRowStep = 50;

    /// <summary>The countries of the seed policy, shared by every editor window of the run.</summary>
    private static List<string> _countries => Run.Shared<CountryList>();

    /// <summary>
    /// Row i shows set i. The list grows but never shrinks; spare rows stay inactive until they are
    /// needed again.
    /// </summary>
    private readonly List<UIEditorConfigItem> _configs = [];
    private readonly List<EditorSeedItem> _seedItems = [];

    public static IReadOnlyList<string> Countries => _countries;

    public void RefreshConfigs()
    {
        var sets = Editor.ShootConfig;
        while (_configs.Count < sets.Count)
            _configs.Add(_makeRow<UIEditorConfigItem>(EditorTemplate.WeightRow(), config_content_rect, config_sr));
        foreach (var (i, row) in _configs.Index())
        {
            row.Node.Active = i < sets.Count;
            if (!row.Node.Active)
                continue;
            // Rows are reused, so a row may still show another set from before and is filled on
            // every refresh.
            row.Init(sets[i]);
            row.Node.AnchoredPosition = new Vector2(0, -WeightRowStep * i);
        }
        // Three sets make the content 300 high, and none make it 0.
        config_content_rect.SizeDelta = config_content_rect.SizeDelta with { Y = WeightRowStep * sets.Count };
    }

    public void RefreshSeeds()
    {
        country_txt.Content = Editor.CurCountry;
        // A country without an entry gets a temporary empty list: no rows are shown and nothing is
        // added to SeedConfig.
        var seeds = Editor.SeedConfig.GetValueOrDefault(Editor.CurCountry) ?? [];
        // ToList must run before Clear, because OrderBy reads its source lazily and would find it
        // empty. The sort is stable, so seeds with equal Times keep their order.
        var sorted = seeds.OrderBy(seed => seed.Times).ToList();
        seeds.Clear();
        // The sorted seeds go back into the same list, so that row i and the editor's seed i are
        // the same one.
        seeds.AddRange(sorted);

        while (_seedItems.Count < seeds.Count)
            _seedItems.Add(_makeRow<EditorSeedItem>(EditorTemplate.SeedRow(), seed_content_rect, seed_sr));
        seed_content_rect.SizeDelta = seed_content_rect.SizeDelta with { Y = SeedRowStep * seeds.Count };
        foreach (var (i, row) in _seedItems.Index())
        {
            row.Node.Active = i < seeds.Count;
            if (!row.Node.Active)
                continue;
            row.Init(seeds[i]);
            row.Node.AnchoredPosition = new Vector2(0, -SeedRowStep * i);
        }
    }

    private void _bindPanels()
    {
        OnSilentClick(config_add_btn, () =>
        {
            Editor.ShootConfig.Add(new EditorShootWeightConfig { Serial = 1 });
            RefreshConfigs();

            // The new set is the last row: bring it into view.
            config_sr.NormalizedPosition = Vector2.Zero;
        });
        OnSilentClick(seed_add_btn, () =>
        {
            // Without an entry for the current country no seed is added, though the list is still
            // refreshed.
            if (Editor.SeedConfig.TryGetValue(Editor.CurCountry, out var seeds))
                seeds.Insert(0, new EditorSeedConfig(0, 0));
            // UIEditorCtrl listens for this event and calls RefreshSeeds, which sorts the new seed
            // into place.
            ZEventSystem.Dispatch(EventConst.OnEditorRefreshSeeds);
        });
    }

    private void _buildCountrySelector()
    {
        // The list outlives this window, so countries from an earlier one are dropped first or
        // they would appear twice.
        _countries.Clear();
        if (SdkInterface.GetRandomSeedData() is { } policy)
            _countries.AddRange(policy.country.Select(land => land.country));
        var template = EditorTemplate.CountryEntry();
        var (w, h, count) = (template.Size.X, template.Size.Y, _countries.Count);
        country_selector_rect.SizeDelta = new Vector2(w, h * count);
        foreach (var (i, country) in _countries.Index())
        {
            var entry = country_selector_rect.Attach(EditorTemplate.CountryEntry());
            // Spreads the entries evenly around the middle, the first at the top: with h = 40 and
            // three countries the offsets are 40, 0 and -40.
            entry.AnchoredPosition = new Vector2(0, h * count * 0.5f - h * (i + 0.5f));
            entry["name"].Get<Text>().Content = country;
            OnSilentClick(entry, () =>
            {
                Editor.CurCountry = country;
                RefreshSeeds();
                country_selector_rect.Active = false;
            });
        }
        OnSilentClick(country_btn, () => country_selector_rect.Active = !country_selector_rect.Active);
    }

    /// <summary>
    /// Run.Shared is given nothing but a type, so this list has a type of its own to tell it from
    /// other string lists.
    /// </summary>
    private sealed class CountryList : List<string>;

    /// <summary>A new row of a panel's list; drags that start on it scroll the list.</summary>
    private static T _makeRow<T>(Node template, Node content, ScrollView scroll) where T : Component
    {
        var row = content.Attach(template);
        var listener = ZEventListener.Get(row)!;
        (listener.OnStartDrag, listener.OnDraging, listener.OnStopDrag) = (scroll.OnBeginDrag, scroll.OnDrag, scroll.OnEndDrag);
        return row.Get<T>();
    }
}
