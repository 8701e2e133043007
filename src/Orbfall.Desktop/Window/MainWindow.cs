using Microsoft.Xna.Framework.Graphics;

namespace Orbfall.Desktop;

/// <summary>The resizable window: it steps the game in real time and shows it letterboxed.</summary>
internal sealed class MainWindow : Xna.Game
{
    private const string Title = "Orbfall";

    private readonly Director _director;
    private readonly Pacer _pacer = new();
    private Renderer _renderer = null!;
    private Controls _controls = null!;

    public MainWindow(Director director, PixelSize size)
    {
        _director = director;
        _ = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
        (IsMouseVisible, IsFixedTimeStep, InactiveSleepTime) = (true, false, TimeSpan.Zero);

        // The pacer must see a stall at its true length to know it for one.
        MaxElapsedTime = TimeSpan.FromMinutes(1);
        Window.AllowUserResizing = true;
    }

    private Letterbox Box => new(_director.Screen, new PixelSize(
        Math.Max(1, GraphicsDevice.PresentationParameters.BackBufferWidth),
        Math.Max(1, GraphicsDevice.PresentationParameters.BackBufferHeight)));

    protected override void LoadContent()
    {
        Window.Title = Title;
        Sdl.SetMinimumSize(Window.Handle, PixelSize.Smallest, PixelSize.Smallest);
        ShowIcon();
        _renderer = new Renderer(GraphicsDevice);
        _controls = new Controls(Window, _director, () => Box);
    }

    protected override void UnloadContent()
    {
        _controls.Dispose();
        _renderer.Dispose();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        var steps = _pacer.StepsFor(gameTime.ElapsedGameTime);
        if (steps == 0)
        {
            SuppressDraw();
            Thread.Sleep(1);
            return;
        }

        _controls.FollowPointer();
        for (var i = 0; i < steps && !_director.HasQuit; i++)
            _director.Step();
        if (_director.HasQuit)
            Exit();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        _renderer.BeginFrame(Box);
        foreach (var run in _director.Shown)
            _renderer.Draw(run.Draw());
    }

    private unsafe void ShowIcon()
    {
        const int Side = 128;
        var pixels = new uint[Side * Side];
        using var icon = Artwork.Of(AssetLibrary.Shipped.Sprites["app_icon"]);
        icon.Rasterise(pixels, new PixelSize(Side, Side), rim: 0);
        fixed (uint* first = pixels)
        {
            var surface = Sdl.CreateSurface(first, Side, Side, 32, Side * sizeof(uint), 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            Sdl.SetIcon(Window.Handle, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
