using Orbfall.Game;
using SkiaSharp;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// A bar chart of the win rate by level, drawn as a picture beside a Markdown file, which gets a link to it between two
/// marker lines: the section is added at the end the first time and replaced from then on.
/// </summary>
internal static class WinRatePlot
{
    public const string Begin = "<!-- win rate by level -->";
    public const string End = "<!-- end of win rate by level -->";

    /// <summary>Where the picture is drawn, from the folder of the Markdown file.</summary>
    public const string Picture = "pictures/win-rate.png";

    private const int BarWidth = 9;
    private const int Height = 200;
    private const int Left = 44;
    private const int Right = 12;
    private const int Top = 34;
    private const int Bottom = 44;

    /// <summary>The bars left out between one run of levels and the next, such as the map levels and the gold levels.</summary>
    private const int RangeGap = 3;

    private static readonly SKColor Paper = SKColors.White;
    private static readonly SKColor Rule = new(0xdd, 0xdd, 0xdd);
    private static readonly SKColor BandShade = new(0xe4, 0xe8, 0xee);
    private static readonly SKColor Ink = new(0x33, 0x33, 0x33);
    private static readonly SKColor Outside = new(0xd0, 0x43, 0x3b);

    private static readonly Dictionary<GameDifficulty, SKColor> Bars = new()
    {
        [GameDifficulty.Normal] = new(0x3b, 0x7d, 0xd8),
        [GameDifficulty.Hard] = new(0xe0, 0x9b, 0x2d),
        [GameDifficulty.VeryHard] = new(0x8e, 0x44, 0xad),
    };

    /// <summary>The band that a level of each kind should lie in, from the table that budgets are tuned by.</summary>
    public static (double Low, double High) Band(int level, GameDifficulty difficulty) => difficulty switch
    {
        _ when level is >= DataMgr.FirstGoldLevel and < DataMgr.FirstGameLevel => (1, 1),
        _ when level is <= 10 or DataMgr.FirstGameLevel => (0.9, 1),
        GameDifficulty.Hard => (0.25, 0.6),
        GameDifficulty.VeryHard => (0.1, 0.35),
        _ => (0.55, 1),
    };

    /// <summary>Writes the picture and puts the section that shows it into the Markdown file.</summary>
    /// <param name="rows">Each level played, in order, with its difficulty and win rate.</param>
    public static void Write(string markdown, IReadOnlyList<(int Level, GameDifficulty Difficulty, double Rate)> rows, int seeds)
    {
        Draw(rows).SaveAs(Path.Join(Path.GetDirectoryName(Path.GetFullPath(markdown)), Picture));

        var section = $"{Begin}\n![The bot's win rate by level, against the band for each kind of level]({Picture})\n\n"
            + $"The bot's wins out of {seeds} plays a level. The grey box behind each bar is the band that its kind of level\n"
            + $"should lie in, and the dark line its floor; {rows.Count(IsInBand)} of {rows.Count} levels lie in theirs.\n{End}";
        var text = File.Exists(markdown) ? File.ReadAllText(markdown).ReplaceLineEndings("\n") : "";
        var (begin, end) = (text.IndexOf(Begin, StringComparison.Ordinal), text.IndexOf(End, StringComparison.Ordinal));
        text = begin >= 0 && end > begin
            ? text[..begin] + section + text[(end + End.Length)..]
            : text.TrimEnd('\n') + (text.Length > 0 ? "\n\n" : "") + section + "\n";
        File.WriteAllText(markdown, text);
    }

    private static bool IsInBand((int Level, GameDifficulty Difficulty, double Rate) row) =>
        Band(row.Level, row.Difficulty) is var (low, high) && row.Rate >= low && row.Rate <= high;

    private static SKBitmap Draw(IReadOnlyList<(int Level, GameDifficulty Difficulty, double Rate)> rows)
    {
        var starts = rows.Index().Where(row => row.Index > 0 && rows[row.Index - 1].Level != row.Item.Level - 1)
            .Select(row => row.Index).ToHashSet();
        var width = Left + Math.Max((rows.Count + starts.Count * RangeGap) * BarWidth, 360) + Right;
        var plot = new SKBitmap(width, Top + Height + Bottom);
        using var canvas = new SKCanvas(plot);
        canvas.Clear(Paper);
        using var font = new SKFont(SKFontManager.Default.MatchFamily("DejaVu Sans") ?? SKTypeface.Default, 11);
        using var paint = new SKPaint { IsAntialias = true };

        canvas.DrawText("Win rate by level", Left, 20, SKTextAlign.Left, font, Painted(Ink));
        foreach (var share in (double[])[0, 0.25, 0.5, 0.75, 1])
        {
            canvas.DrawLine(Left, Y(share), width - Right, Y(share), Painted(Rule));
            canvas.DrawText(string.Create(CultureInfo.InvariantCulture, $"{share * 100:0}%"), Left - 5, Y(share) + 4, SKTextAlign.Right, font, Painted(Ink));
        }

        var x = Left - BarWidth;
        foreach (var (index, row) in rows.Index())
        {
            x += (starts.Contains(index) ? RangeGap + 1 : 1) * BarWidth;
            var (low, high) = Band(row.Level, row.Difficulty);
            canvas.DrawRect(x, Y(high) - 1, BarWidth, Y(low) - Y(high) + 2, Painted(BandShade));
            var colour = IsInBand(row) ? Bars.GetValueOrDefault(row.Difficulty, Bars[GameDifficulty.Normal]) : Outside;
            canvas.DrawRect(x + 1, Y(row.Rate), BarWidth - 2, Y(0) - Y(row.Rate), Painted(colour));
            canvas.DrawLine(x, Y(low), x + BarWidth, Y(low), Painted(Ink));
            if (index == 0 || starts.Contains(index) || row.Level % 10 == 0 && row.Level < DataMgr.LastMapLevel)
            {
                canvas.DrawLine(x + BarWidth / 2f, Y(0), x + BarWidth / 2f, Y(0) + 4, Painted(Ink));
                canvas.DrawText($"{row.Level}", x + BarWidth / 2f, Y(0) + 16, SKTextAlign.Center, font, Painted(Ink));
            }
        }

        var keyX = (float)Left;
        foreach (var (name, colour) in Bars.Select(bar => ($"{bar.Key}", bar.Value)).Append(("outside its band", Outside)))
        {
            canvas.DrawRect(keyX, Top + Height + 28, 10, 10, Painted(colour));
            canvas.DrawText(name, keyX + 14, Top + Height + 37, SKTextAlign.Left, font, Painted(Ink));
            keyX += 24 + font.MeasureText(name);
        }
        return plot;

        SKPaint Painted(SKColor colour)
        {
            paint.Color = colour;
            return paint;
        }
    }

    private static float Y(double share) => (float)(Top + (1 - share) * Height);
}
