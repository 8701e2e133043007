using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Orbfall.Desktop;
using SkiaSharp;
using Xna = Microsoft.Xna.Framework;

namespace Orbfall.Tools;

/// <summary>
/// The real renderer behind a window that is never shown. A process can have one graphics device, tied to one thread,
/// so there is one darkroom and it does its callers' work on that thread.
/// </summary>
internal sealed class Darkroom
{
    private readonly BlockingCollection<Task> _jobs = [];
    private readonly Lazy<GraphicsDevice> _device = new(OpenDevice);
    private Renderer? _renderer;

    private Darkroom() => new Thread(Work) { IsBackground = true, Name = nameof(Darkroom) }.Start();

    public static Darkroom Shared { get; } = new();

    /// <summary>Draws lists over one another, as a window of a size would show them.</summary>
    public SKBitmap Develop(Vector2 screen, PixelSize size, params DrawList[] lists) => OnTarget(size, (device, target) =>
    {
        _renderer ??= new Renderer(device) { DrawsStills = true };
        _renderer.BeginFrame(new Letterbox(screen, size));
        foreach (var list in lists)
            _renderer.Draw(list);

        var pixels = new byte[size.Area * sizeof(uint)];
        target.GetData(pixels);
        var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        return bitmap;
    });

    /// <summary>Does something on the graphics thread while a render target of a size is current.</summary>
    public T OnTarget<T>(PixelSize size, Func<GraphicsDevice, RenderTarget2D, T> work)
    {
        var job = new Task<T>(() =>
        {
            var device = _device.Value;
            using var target =
                new RenderTarget2D(device, size.Width, size.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8);
            device.SetRenderTarget(target);
            try
            {
                return work(device, target);
            }
            finally
            {
                device.SetRenderTarget(null);
            }
        }, TaskCreationOptions.RunContinuationsAsynchronously);
        _jobs.Add(job);
        return job.GetAwaiter().GetResult();
    }

    private static GraphicsDevice OpenDevice()
    {
        var owner = new Xna.Game();
        _ = new Xna.GraphicsDeviceManager(owner) { GraphicsProfile = GraphicsProfile.HiDef };
        owner.RunOneFrame();
        return owner.GraphicsDevice;
    }

    private void Work()
    {
        foreach (var job in _jobs.GetConsumingEnumerable())
            job.RunSynchronously();
    }
}
