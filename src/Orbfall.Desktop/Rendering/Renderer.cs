using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;

namespace Orbfall.Desktop;

/// <summary>Draws the engine's draw lists at the real resolution of the current render target, which needs a stencil.</summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>
    /// Outlines of nearly the same thickness share one drawing; this is the step, in units of <see cref="Typefaces.Em"/>.
    /// </summary>
    private const float StrokeStep = 0.25f;

    private const string EffectPrefix = "fx_";

    private readonly GraphicsDevice _device;
    private readonly QuadBatch _batch;
    private readonly Dictionary<Sprite, Picture> _sprites = [];

    /// <summary>Read from their sources once, by whichever thread needs one first; see <see cref="Foresee"/>.</summary>
    private readonly ConcurrentDictionary<Sprite, Lazy<Artwork>> _artworks = new();

    private readonly CancellationTokenSource _closing = new();
    private Task _foresight = Task.CompletedTask;
    private volatile DamagedFileException? _foreseenDamage;
    private readonly Dictionary<(int CodePoint, string Font, int Stroke), Picture> _glyphs = [];
    private Letterbox _box;
    private int _frame;

    public Renderer(GraphicsDevice device) => (_device, _batch, Atlas) = (device, new QuadBatch(device), new Atlas(device));

    public Atlas Atlas { get; }

    /// <summary>The draw calls since the frame began.</summary>
    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Hears of each batch as it is sent; see <see cref="QuadBatch.Flushed"/>.</summary>
    public Action<Texture2D, ArraySegment<VertexPositionColorTexture>>? Flushed { set => _batch.Flushed = value; }

    /// <summary>Hears, once for each, of a player's picture that can't be read and stays blank.</summary>
    public Action<string> Complain { get; init; } = _ => { };

    /// <summary>Makes every frame perfectly sharp, at the price of rasterising sizes that a tween only passes through.</summary>
    public bool DrawsStills { get; set; }

    public void BeginFrame(Letterbox box)
    {
        // A shipped drawing found damaged ahead of time ends the game as it would where it is drawn, seen or not.
        if (_foreseenDamage is { } damage)
            throw damage;
        Atlas.Trim(_frame++);
        (_box, _batch.DrawCalls) = (box, 0);
        _device.Clear(ClearOptions.Target, Xna.Color.Black, 1, 0);
    }

    /// <summary>Draws a list over whatever this frame already shows.</summary>
    public void Draw(DrawList list)
    {
        Prepare(list);
        _device.Clear(ClearOptions.Stencil, Xna.Color.Black, 1, 0);
        DrawRuns(list, stamps: true);
        DrawRuns(list, stamps: false);
        _batch.Flush();
    }

    /// <summary>
    /// Reads every drawing of a library on a worker thread, the effects first, so that the frame that first shows one
    /// only has to rasterise it: reading a large drawing, and the very first reading of any, takes longer than a frame.
    /// </summary>
    public void Foresee(AssetLibrary library)
    {
        var token = _closing.Token;
        var sprites = library.Sprites.Values.Where(sprite => sprite.ReadSvg is not null)
            .OrderBy(sprite => !sprite.Name.StartsWith(EffectPrefix, StringComparison.Ordinal)).ToList();
        _foresight = Task.Run(() =>
        {
            foreach (var sprite in sprites.TakeWhile(_ => !token.IsCancellationRequested))
            {
                try
                {
                    _ = ArtworkOf(sprite);
                }
                catch (DamagedFileException failure)
                {
                    _foreseenDamage ??= failure;
                }
                catch (Exception failure) when (failure is not OutOfMemoryException)
                {
                    // A drawing that can't be read fails where it is drawn, just as it would without foresight.
                }
            }
        }, token);
    }

    public void Dispose()
    {
        _closing.Cancel();
        _foresight.ContinueWith(static _ => { }).Wait();
        _closing.Dispose();
        foreach (var artwork in _artworks.Values.Where(artwork => artwork.IsValueCreated))
            artwork.Value.Dispose();
        foreach (var picture in _glyphs.Values)
            picture.Dispose();
        Atlas.Dispose();
        _batch.Dispose();
    }

    /// <summary>
    /// With premultiplied colours, light that hides nothing is simply added, so glows need no batch of their own.
    /// </summary>
    private static Xna.Color Premultiplied(Color color, bool additive)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha);
    }

    private void DrawRuns(DrawList list, bool stamps)
    {
        foreach (ref readonly var run in list.Runs)
        {
            if (run.Mask == MaskRole.Stamp != stamps)
                continue;
            _batch.Use(_box.ToWindow(run.Clip), run.Mask, run.Layer);
            foreach (ref readonly var quad in list.QuadsOf(run))
            {
                if (quad.Sprite is { } sprite)
                    DrawSprite(quad, sprite);
                else
                    DrawGlyph(quad);
            }
        }
    }

    /// <summary>
    /// Rasterises whatever the list shows that the atlas lacks, before the list's first draw call. A software driver waits
    /// for every queued draw that uses a texture before it lets the texture change, so a tile added between two draws of a
    /// frame would cost as much as the frame drawn so far.
    /// </summary>
    private void Prepare(DrawList list)
    {
        foreach (ref readonly var run in list.Runs)
        {
            foreach (ref readonly var quad in list.QuadsOf(run))
                _ = quad.Sprite is { } sprite ? SpriteTile(quad, sprite) : GlyphTile(quad, out _);
        }
    }

    private void DrawSprite(in Quad quad, Sprite sprite) => Emit(quad, SpriteTile(quad, sprite));

    private Tile SpriteTile(in Quad quad, Sprite sprite)
    {
        if (!_sprites.TryGetValue(sprite, out var picture))
            _sprites[sprite] = picture = new Picture(ArtworkOf(sprite), Atlas);

        var scale = sprite == Sprite.Solid ? 1
            : quad.SliceScale > 0 ? quad.SliceScale : Magnification(quad, sprite.Size * quad.Source.Size);
        // A bitmap's units are its own pixels, so unscaled says nothing of how large it is drawn: as now is the best guess.
        var resting = picture.Artwork.IsBitmap ? scale * _box.Scale : _box.Scale;
        return picture.TileFor(scale * _box.Scale, resting, _frame, DrawsStills);
    }

    private Artwork ArtworkOf(Sprite sprite) =>
        _artworks.GetOrAdd(
            sprite, static (sprite, complain) => new Lazy<Artwork>(() => Artwork.Of(sprite, complain)), Complain).Value;

    private Tile GlyphTile(in Quad quad, out Picture picture)
    {
        var glyph = quad.Glyph;
        var unit = glyph.Size / Typefaces.Em;
        var key = (glyph.CodePoint, glyph.Font, Stroke: (int)MathF.Round(glyph.Stroke / unit / StrokeStep));
        if (!_glyphs.TryGetValue(key, out picture!))
            _glyphs[key] = picture = new Picture(Artwork.Of(key.CodePoint, key.Font, key.Stroke * StrokeStep), Atlas);

        var resting = unit * _box.Scale;
        return picture.TileFor(Magnification(quad, Vector2.One) * resting, resting, _frame, DrawsStills);
    }

    private void DrawGlyph(Quad quad)
    {
        var unit = quad.Glyph.Size / Typefaces.Em;
        var tile = GlyphTile(quad, out var picture);
        var (pen, bounds) = (quad.BottomLeft, picture.Artwork.Bounds);
        var (right, down) = ((quad.BottomRight - pen) * unit, (pen - quad.TopLeft) * unit);
        quad.BottomLeft = pen + right * bounds.Left + down * bounds.Bottom;
        quad.BottomRight = pen + right * bounds.Right + down * bounds.Bottom;
        quad.TopRight = pen + right * bounds.Right + down * bounds.Top;
        quad.TopLeft = pen + right * bounds.Left + down * bounds.Top;
        quad.Source = Rect.Unit;
        Emit(quad, tile);
    }

    /// <summary>How much larger than a size a quad is; for one that is stretched unevenly, the mean of both ways.</summary>
    private static float Magnification(in Quad quad, Vector2 size)
    {
        var width = Vector2.Distance(quad.BottomLeft, quad.BottomRight);
        var height = Math.Max(Vector2.Distance(quad.BottomLeft, quad.TopLeft), Vector2.Distance(quad.BottomRight, quad.TopRight));
        return size is { X: > 0, Y: > 0 } ? MathF.Sqrt(width * height / (size.X * size.Y)) : 1;
    }

    private void Emit(in Quad quad, Tile tile)
    {
        var topLeft = tile.Area.At(new Vector2(quad.Source.Min.X, 1 - quad.Source.Max.Y));
        var bottomRight = tile.Area.At(new Vector2(quad.Source.Max.X, 1 - quad.Source.Min.Y));
        var (left, right) = (Premultiplied(quad.LeftColor, quad.Additive), Premultiplied(quad.RightColor, quad.Additive));
        var vertices = _batch.Add(tile.Texture);
        vertices[0] = Vertex(quad.BottomLeft, left, topLeft.X, bottomRight.Y);
        vertices[1] = Vertex(quad.BottomRight, right, bottomRight.X, bottomRight.Y);
        vertices[2] = Vertex(quad.TopRight, right, bottomRight.X, topLeft.Y);
        vertices[3] = Vertex(quad.TopLeft, left, topLeft.X, topLeft.Y);
    }

    private VertexPositionColorTexture Vertex(Vector2 point, Xna.Color color, float u, float v)
    {
        var place = _box.ToWindow(point);
        return new VertexPositionColorTexture(new Xna.Vector3(place.X, place.Y, 0), color, new Xna.Vector2(u, v));
    }
}
