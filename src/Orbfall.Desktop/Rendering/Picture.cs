namespace Orbfall.Desktop;

/// <summary>
/// One drawing and the sizes at which it has been rasterised. Sizes come in levels, four to a doubling.
/// A size that is only passed through, as in a scale tween, borrows the nearest level instead of getting its own.
/// </summary>
internal sealed class Picture(Artwork artwork, Atlas atlas) : IDisposable
{
    private const int LevelsPerDoubling = 4;
    private const int NaturalLevel = 24;
    private const int Levels = 2 * NaturalLevel;

    /// <summary>For how many frames on end a level must be wanted to be worth rasterising.</summary>
    private const int Patience = 5;

    /// <summary>
    /// Small drawings get more pixels than they cover. Filtering then keeps them sharp between pixels and at any angle,
    /// so nothing needs snapping and slow movement stays smooth.
    /// </summary>
    private const float Oversampling = 1.4f;

    private const float LargestOversampledSide = 480;

    private readonly Level[] _levels = new Level[Levels];

    public Artwork Artwork => artwork;

    /// <param name="density">The window pixels that one unit of the drawing covers now.</param>
    /// <param name="restingDensity">The same if it were not scaled: the best guess for a drawing not seen before.</param>
    /// <param name="frame">The number of the frame being drawn.</param>
    /// <param name="isStill">Whether no later frame will come to sharpen it.</param>
    public Tile TileFor(float density, float restingDensity, int frame, bool isStill)
    {
        var wanted = LevelFor(density);
        var tile = TileAt(wanted) ?? TileAt(wanted + 1)
            ?? (isStill || HasLasted(ref _levels[wanted], frame)
                ? Rasterise(wanted)
                : StandInFor(wanted) ?? Rasterise(Math.Max(wanted, LevelFor(restingDensity))));
        tile.LastUsed = frame;
        return tile;
    }

    public void Dispose() => artwork.Dispose();

    private static bool HasLasted(ref Level level, int frame)
    {
        if (level.LastWanted < frame - 1)
            level.FirstWanted = frame;
        level.LastWanted = frame;
        return frame - level.FirstWanted >= Patience;
    }

    private int LevelFor(float density)
    {
        var side = Math.Max(artwork.Size.X, artwork.Size.Y);
        var oversampled = Math.Min(density * Oversampling, Math.Max(density, LargestOversampledSide * Oversampling / side));
        var level = MathF.Ceiling(MathF.Log2(Math.Min(oversampled, artwork.LongestSide / side)) * LevelsPerDoubling - 0.01f);
        return Math.Clamp((int)Math.Max(level, -NaturalLevel) + NaturalLevel, 0, Levels - 1);
    }

    private Tile? TileAt(int level) =>
        level is >= 0 and < Levels && _levels[level].Tile is { IsEvicted: false } tile ? tile : null;

    /// <summary>The nearest finer level, or one that is coarser by too little to look blurred.</summary>
    private Tile? StandInFor(int wanted)
    {
        for (var distance = 1; distance < Levels; distance++)
        {
            if ((TileAt(wanted + distance) ?? (distance <= LevelsPerDoubling ? TileAt(wanted - distance) : null)) is { } tile)
                return tile;
        }
        return null;
    }

    private Tile Rasterise(int level)
    {
        var size = artwork.Size * MathF.Pow(2, (float)(level - NaturalLevel) / LevelsPerDoubling);
        return _levels[level].Tile = atlas.Add(artwork, PixelSize.Of(Vector2.Min(size, new Vector2(Atlas.LongestSide))));
    }

    private struct Level
    {
        public Tile? Tile;
        public int FirstWanted;
        public int LastWanted;
    }
}
