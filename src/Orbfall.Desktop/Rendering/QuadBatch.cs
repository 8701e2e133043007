/*
 * Collects quads in one vertex array and draws them together once the texture or state changes or
 * the array is full. Callers first set the state with Use, then fill the four vertices that each
 * Add hands out before calling anything else here. The last quads wait until the caller calls
 * Flush itself.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Orbfall.Desktop;

/// <summary>
/// Gathers quads and sends them to the graphics card in one call for as long as texture, clip and stencil use stay the same.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    private const int Capacity = 4096;

    private static readonly short[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly GraphicsDevice _device;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[Capacity * 4];
    /// <summary>
    /// Quad 1 gets 4, 5, 6, 4, 6, 7. The highest index is 4 * 4095 + 3 = 16383, which a short still
    /// holds.
    /// </summary>
    private readonly short[] _indices =
        [.. Enumerable.Range(0, Capacity * 6).Select(i => (short)(i / 6 * 4 + QuadCorners[i % 6]))];
    private readonly SpriteEffect _plain;
    /// <summary>
    /// Drops pixels whose alpha is 127 or less, so they leave the stencil untouched and a stamp
    /// follows the drawing's shape, not its quad.
    /// </summary>
    private readonly AlphaTestEffect _opaqueOnly;
    private readonly BlendState _unseen = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    /// <summary>
    /// Indexed by the enums' numeric values, which must therefore run from 0 without gaps.
    /// </summary>
    private readonly DepthStencilState[,] _stencils =
        new DepthStencilState[Enum.GetValues<MaskRole>().Length, Enum.GetValues<RenderLayer>().Length];
    private (Xna.Rectangle Clip, MaskRole Mask, DepthStencilState? Stencil) _state;
    private Texture2D? _texture;
    private int _count;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _plain = new SpriteEffect(device);
        _opaqueOnly = new AlphaTestEffect(device) { VertexColorEnabled = true, ReferenceAlpha = 127 };
        foreach (var mask in Enum.GetValues<MaskRole>())
        {
            // Each layer owns one stencil bit, layer 2 having bit 4, so layers mask independently
            // without clearing the stencil in between.
            foreach (var layer in Enum.GetValues<RenderLayer>())
                _stencils[(int)mask, (int)layer] = Stencil(mask, bit: 1 << (int)layer);
        }
    }

    public int DrawCalls { get; set; }

    /// <summary>Hears of each batch as it is sent: its texture and its quads' vertices, valid only during the call.</summary>
    public Action<Texture2D, ArraySegment<VertexPositionColorTexture>>? Flushed { get; set; }

    public void Use(Xna.Rectangle clip, MaskRole mask, RenderLayer layer)
    {
        // Unmasked quads ignore the stencil, so they share entry 0 and a change of layer alone
        // doesn't split their batch.
        var state = (clip, mask, _stencils[(int)mask, mask == MaskRole.None ? 0 : (int)layer]);
        // Waiting quads belong to the old state and must go out before it is replaced.
        if (state != _state)
            Flush();
        _state = state;
    }

    /// <summary>Room for one quad's four vertices, in order round its edge.</summary>
    public Span<VertexPositionColorTexture> Add(Texture2D texture)
    {
        // Flushing resets the count, so a full array is filled again from its start.
        if (texture != _texture || _count == Capacity)
            Flush();
        _texture = texture;
        return _vertices.AsSpan(4 * _count++, 4);
    }

    public void Flush()
    {
        if (_count == 0)
            return;
        var stamps = _state.Mask == MaskRole.Stamp;
        // The plain effect works out its projection from the viewport by itself; this one has to
        // be given it, with y running down.
        if (stamps)
            _opaqueOnly.Projection = Xna.Matrix.CreateOrthographicOffCenter(_device.Viewport.Bounds, 0, -1);
        (stamps ? _opaqueOnly.CurrentTechnique : _plain.CurrentTechnique).Passes[0].Apply();
        _device.BlendState = stamps ? _unseen : BlendState.AlphaBlend;
        _device.DepthStencilState = _state.Stencil;
        _device.RasterizerState = _clipped;
        _device.ScissorRectangle = _state.Clip;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.Textures[0] = _texture;
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, 4 * _count, _indices, 0, 2 * _count);
        DrawCalls++;
        // Must run before the next Add, which overwrites these vertices.
        Flushed?.Invoke(_texture!, new ArraySegment<VertexPositionColorTexture>(_vertices, 0, 4 * _count));
        _count = 0;
    }

    public void Dispose()
    {
        foreach (var resource in _stencils.Cast<GraphicsResource>().Concat([_plain, _opaqueOnly, _unseen, _clipped]))
            resource.Dispose();
    }

    /// <summary>
    /// A stamp sets the layer's bit wherever a pixel survives; Inside then draws where that bit is
    /// set, Outside where it is clear, and neither changes it.
    /// </summary>
    private static DepthStencilState Stencil(MaskRole mask, int bit) => new()
    {
        DepthBufferEnable = false,
        DepthBufferWriteEnable = false,
        StencilEnable = mask != MaskRole.None,
        ReferenceStencil = bit,
        StencilMask = bit,
        StencilWriteMask = bit,
        StencilPass = mask == MaskRole.Stamp ? StencilOperation.Replace : StencilOperation.Keep,
        StencilFunction = mask switch
        {
            MaskRole.Inside => CompareFunction.Equal,
            MaskRole.Outside => CompareFunction.NotEqual,
            _ => CompareFunction.Always,
        },
    };
}
