namespace Orbfall.Engine;

/// <summary>Named sets of values that turn one drawing with <c>var(--key)</c> blanks into several sprites.</summary>
internal sealed class ArtPalette
{
    private readonly Dictionary<string, Dictionary<string, string>> _variants = [];

    public IEnumerable<string> Variants => _variants.Keys;

    /// <summary>Reads "[variant]" headings, "key = value" lines and "#" comments.</summary>
    public static ArtPalette Parse(IEnumerable<string> lines)
    {
        var palette = new ArtPalette();
        Dictionary<string, string> values = [];
        foreach (var line in lines.Select(line => line.Trim()).Where(line => !line.StartsWith('#')))
        {
            if (line is ['[', .. var variant, ']'])
                palette._variants[variant] = values = [];
            else if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var value])
                values[key] = value;
        }
        return palette;
    }

    public string Apply(string variant, string drawing) =>
        _variants[variant].Aggregate(drawing, (text, entry) => text.Replace($"var(--{entry.Key})", entry.Value));
}
