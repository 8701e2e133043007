using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Orbfall.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Orbfall.Tools;

/// <summary>
/// The real renderer drawing a game's frames into a target of the game's own size, each frame waited for to the last pixel.
/// </summary>
internal sealed partial class BenchStage(GraphicsDevice device) : IDisposable
{
    public static readonly PixelSize Size = new(720, 1280);

    private readonly Renderer _renderer = Foreseeing(new Renderer(device));
    private readonly SpriteBatch _floor = new(device);
    private readonly Letterbox _box = new(new Vector2(Size.Width, Size.Height), Size);
    private readonly List<FloorQuad> _quads = [];

    /// <summary>The draw calls of the last frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>The quads that the last recorded frame sent.</summary>
    public int RecordedQuads => _quads.Count;

    /// <summary>As the game's window does, the stage reads the drawings ahead while it draws.</summary>
    private static Renderer Foreseeing(Renderer renderer)
    {
        renderer.Foresee(AssetLibrary.Shipped);
        return renderer;
    }

    /// <summary>Draws what a game shows now.</summary>
    public void Render(Run run)
    {
        _renderer.BeginFrame(_box);
        _renderer.Draw(run.Draw());
        Finish();
    }

    /// <summary>Draws what a game shows now, and keeps its quads for <see cref="RenderFloor"/>.</summary>
    public void Record(Run run)
    {
        _quads.Clear();
        _renderer.Flushed = Keep;
        Render(run);
        _renderer.Flushed = null;
    }

    /// <summary>The same quads as the recorded frame, each a plain sprite, through the framework's own sprite batch.</summary>
    public void RenderFloor()
    {
        device.Clear(ClearOptions.Target | ClearOptions.Stencil, Xna.Color.Black, 1, 0);
        _floor.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        foreach (var quad in _quads)
            _floor.Draw(quad.Texture, quad.Place, quad.Source, quad.Color, 0, Xna.Vector2.Zero, quad.Scale, SpriteEffects.None, 0);
        _floor.End();
        Finish();
    }

    public void Dispose()
    {
        _floor.Dispose();
        _renderer.Dispose();
    }

    // Waits until the graphics card, here the software one, has drawn everything; reading pixels back would allocate.
    private static void Finish() => GLFinish();

    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void GLFinish();

    private void Keep(Texture2D texture, ArraySegment<VertexPositionColorTexture> vertices)
    {
        for (var i = 0; i + 3 < vertices.Count; i += 4)
        {
            var (corner, opposite) = (vertices[i + 3], vertices[i + 1]);
            var (a, b) = (new Xna.Vector2(corner.Position.X, corner.Position.Y), new Xna.Vector2(opposite.Position.X, opposite.Position.Y));
            var (min, max) = (Xna.Vector2.Min(a, b), Xna.Vector2.Max(a, b));
            var uvMin = Xna.Vector2.Min(corner.TextureCoordinate, opposite.TextureCoordinate);
            var uvMax = Xna.Vector2.Max(corner.TextureCoordinate, opposite.TextureCoordinate);
            var source = new Xna.Rectangle((int)(uvMin.X * texture.Width), (int)(uvMin.Y * texture.Height),
                Math.Max(1, (int)((uvMax.X - uvMin.X) * texture.Width)), Math.Max(1, (int)((uvMax.Y - uvMin.Y) * texture.Height)));
            var scale = (max - min) / new Xna.Vector2(source.Width, source.Height);
            _quads.Add(new FloorQuad(texture, min, source, corner.Color, scale));
        }
    }

    private readonly record struct FloorQuad(
        Texture2D Texture, Xna.Vector2 Place, Xna.Rectangle Source, Xna.Color Color, Xna.Vector2 Scale);
}
