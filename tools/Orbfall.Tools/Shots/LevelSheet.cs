/*
 * Finds the levels that exist and draws their opening boards as one contact sheet. Levels supplies
 * the numbers, Write plays and photographs them in parallel, and Draw lays the photos out in a
 * grid on one thread. A level that fails keeps its place with a blank photo and a caption saying
 * so.
 */
using Orbfall.Desktop;
using Orbfall.Game;
using SkiaSharp;

namespace Orbfall.Tools;

/// <summary>Every level's opening board on one sheet, small, each under a line with its number, mode and goal.</summary>
internal static class LevelSheet
{
    private const int Columns = 10;
    private const int CaptionHeight = 26;
    private static readonly PixelSize Board = new(198, 352);

    /// <summary>The map levels, then the gold levels and the drills, as far as each range goes without a gap.</summary>
    public static List<int> Levels()
    {
        using var run = new Run(new RunSetup());
        var firsts = new[] { 1, DataMgr.FirstGoldLevel, DataMgr.FirstGameLevel };
        // Each range ends at its own first missing level, without affecting the other two. The
        // spread reads everything into the list while the run is still open; a lazy query would
        // load levels after its disposal.
        return [.. firsts.SelectMany(first => Enumerable.Range(first, 9999)
            .TakeWhile(level => ResRef.LoadLevelData(level, fromExternal: false) is not null))];
    }

    /// <summary>Writes the sheet; false, having said why, when a level could not be shown.</summary>
    public static bool Write(IReadOnlyList<int> levels, Func<GameOptions> options, string path)
    {
        var failed = false;
        // AsOrdered keeps the boards in the order of the levels, whichever finishes first. The
        // workers only ever set failed to true, and it is read after ToList has waited for them.
        var boards = levels.AsParallel().AsOrdered().Select(level =>
        {
            try
            {
                using var game = TestGame.InLevel(level, options());
                var caption = $"{level}  {game.Match.Mode}  {game.Match.CollectItem}";
                return (Photo: Photo.Of(game.Run, Board), Caption: caption);
            }
            catch (Exception failure) when (failure is InvalidOperationException or FormatException)
            {
                Console.Error.WriteLine($"Level {level}: {failure.Message}");
                failed = true;
                return (Photo: new SKBitmap(Board.Width, Board.Height), Caption: $"{level}  could not be shown");
            }
        }).ToList();
        Draw(boards).SaveAs(path);
        return !failed;
    }

    /// <summary>
    /// Takes over the photos and disposes each once it is drawn.
    /// </summary>
    private static SKBitmap Draw(List<(SKBitmap Photo, string Caption)> boards)
    {
        const int Gap = 8;
        // A cell is 198 + 8 = 206 wide and 352 + 26 + 8 = 386 high. Rows round up, so 23 boards
        // need (23 + 9) / 10 = 3, and the sheet is 8 + 10 * 206 = 2068 by 8 + 3 * 386 = 1166.
        // Fewer than ten boards make it narrower.
        var (width, height) = (Board.Width + Gap, Board.Height + CaptionHeight + Gap);
        var rows = (boards.Count + Columns - 1) / Columns;
        var sheet = new SKBitmap(Gap + Math.Min(Columns, boards.Count) * width, Gap + rows * height);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x1b, 0x1f, 0x3a));
        using var font = new SKFont(SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach (var (index, (photo, caption)) in boards.Index())
        {
            // Board 12 is the third of the second row: x = 8 + 2 * 206 = 420 and y = 8 + 386 =
            // 394.
            var (x, y) = (Gap + index % Columns * width, Gap + index / Columns * height);
            canvas.DrawText(caption, x + 2, y + CaptionHeight - 8, SKTextAlign.Left, font, ink);
            using (photo)
            using (var image = SKImage.FromBitmap(photo))
                canvas.DrawImage(image, x, y + CaptionHeight, SKSamplingOptions.Default);
        }
        return sheet;
    }
}
