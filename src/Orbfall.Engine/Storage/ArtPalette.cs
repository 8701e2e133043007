namespace Orbfall.Engine;

/// <summary>Named sets of values that turn one drawing with <c>var(--key)</c> blanks into several sprites.</summary>
internal sealed class ArtPalette(string file)
{
    private const string Blank = "var(--";

    private readonly Dictionary<string, Dictionary<string, string>> _variants = [];

    public IEnumerable<string> Variants => _variants.Keys;

    /// <summary>Reads "[variant]" headings, "key = value" lines and "#" comments.</summary>
    /// <param name="file">Where the lines come from, to name it when they prove incomplete.</param>
    public static ArtPalette Parse(string file, IEnumerable<string> lines)
    {
        var palette = new ArtPalette(file);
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

    /// <summary>Fills a drawing's blanks. One left over means that the palette was cut short or damaged.</summary>
    public string Apply(string variant, string drawing)
    {
        var filled = _variants[variant].Aggregate(drawing, (text, entry) => text.Replace($"{Blank}{entry.Key})", entry.Value));
        var left = filled.IndexOf(Blank, StringComparison.Ordinal);
        if (left < 0)
            return filled;
        var key = filled[(left + Blank.Length)..].Split(')', 2)[0];
        throw new DamagedFileException(file, $"lacks the value of {key} for [{variant}]");
    }
}
