namespace Orbfall.Engine;

/// <summary>
/// What text layout needs to know of the fonts. A font is named by its language tag, such as "en" or "zh-Hant".
/// </summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves for a character, as a share of the font size.</summary>
    float Advance(int codePoint, string font);
}

/// <summary>Typical widths, for runs that load no fonts.</summary>
public sealed class EstimatedGlyphMetrics : IGlyphMetrics
{
    public float Advance(int codePoint, string font) => codePoint switch
    {
        ' ' => 0.3f,
        >= 0x2E80 => 1,
        _ => 0.6f,
    };
}
