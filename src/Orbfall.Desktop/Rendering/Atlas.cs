using Microsoft.Xna.Framework.Graphics;

namespace Orbfall.Desktop;

/// <summary>A drawing's pixels on the graphics card. Its area is in shares of the texture, y down.</summary>
internal sealed class Tile(Texture2D texture, Rect area)
{
    public Texture2D Texture => texture;
    public Rect Area => area;
    public bool IsEvicted => texture.IsDisposed;
    public int LastUsed { get; set; }
}

/// <summary>
/// Keeps rasterised drawings on the graphics card within a budget. Small ones share pages, so that they are drawn in one batch;
/// a backdrop gets a texture of its own.
/// </summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    public const int LongestSide = Sprite.LongestBitmapSide;

    /// <summary>A page holds the largest drawing inside its rim.</summary>
    private const int PageSide = LongestSide + 2 * Rim;
    private const int MostPages = 2;
    private const int Rim = 1;
    private const int LongestSharedSide = 1024;
    private const int LargestSharedArea = 640 * 640;
    private const long BackdropBudget = 20_000_000;

    private readonly List<Page> _pages = [];
    private readonly List<Tile> _backdrops = [];
    private uint[] _pixels = [];

    /// <summary>How many drawings have been rasterised so far.</summary>
    public int Rasterised { get; private set; }

    public long Bytes => sizeof(uint) * ((long)_pages.Count * PageSide * PageSide + BackdropArea);

    private long BackdropArea
    {
        get
        {
            var area = 0L;
            foreach (var tile in _backdrops)
                area += tile.Texture.Width * tile.Texture.Height;
            return area;
        }
    }

    public Tile Add(Artwork artwork, PixelSize size)
    {
        var padded = new PixelSize(size.Width + 2 * Rim, size.Height + 2 * Rim);
        var count = (int)padded.Area;
        if (_pixels.Length < count)
            _pixels = new uint[count];
        artwork.Rasterise(_pixels.AsSpan(0, count), size, Rim);
        Rasterised++;

        var isBackdrop = count > LargestSharedArea || Math.Max(padded.Width, padded.Height) > LongestSharedSide;
        var (texture, corner) = isBackdrop ? (new Texture2D(device, padded.Width, padded.Height), default) : Reserve(padded);
        texture.SetData(0, new Xna.Rectangle(corner.X, corner.Y, padded.Width, padded.Height), _pixels, 0, count);

        var (inner, whole) = (new Vector2(corner.X + Rim, corner.Y + Rim), new Vector2(texture.Width, texture.Height));
        var tile = new Tile(texture, new Rect(inner / whole, (inner + size.ToVector()) / whole));
        if (isBackdrop)
            _backdrops.Add(tile);
        return tile;
    }

    /// <summary>Returns to the budget. Called between frames, so that nothing that waits to be drawn loses its texture.</summary>
    public void Trim(int lastFrame)
    {
        // Every page holds something in use, so all of them go; what is still needed comes back tightly packed.
        if (_pages.Count > MostPages)
            DropPages();

        while (BackdropArea > BackdropBudget && _backdrops.MinBy(static tile => tile.LastUsed) is { } oldest
            && oldest.LastUsed < lastFrame)
        {
            oldest.Texture.Dispose();
            _backdrops.Remove(oldest);
        }
    }

    public void Dispose()
    {
        DropPages();
        _backdrops.ForEach(tile => tile.Texture.Dispose());
    }

    private void DropPages()
    {
        _pages.ForEach(page => page.Texture.Dispose());
        _pages.Clear();
    }

    private (Texture2D Texture, Xna.Point Corner) Reserve(PixelSize size)
    {
        for (var i = 0; ; i++)
        {
            if (i == _pages.Count)
                _pages.Add(new Page(new Texture2D(device, PageSide, PageSide)));
            if (_pages[i].Reserve(size) is { } corner)
                return (_pages[i].Texture, corner);
        }
    }

    /// <summary>
    /// Packs rectangles on shelves. Shelf heights come in coarse steps, so that similar drawings stand together.
    /// </summary>
    private sealed class Page(Texture2D texture)
    {
        private readonly Dictionary<int, Xna.Point> _shelfEnds = [];
        private int _bottom;

        public Texture2D Texture => texture;

        public Xna.Point? Reserve(PixelSize size)
        {
            var step = Math.Max(8, (int)BitOperations.RoundUpToPowerOf2((uint)size.Height) / 4);
            var height = (size.Height + step - 1) / step * step;
            if (!_shelfEnds.TryGetValue(height, out var corner) || corner.X + size.Width > PageSide)
            {
                if (_bottom + height > PageSide)
                    return null;
                corner = new Xna.Point(0, _bottom);
                _bottom += height;
            }
            _shelfEnds[height] = new Xna.Point(corner.X + size.Width, corner.Y);
            return corner;
        }
    }
}
