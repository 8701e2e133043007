using Microsoft.Xna.Framework.Graphics;

namespace Orbfall.Desktop;

/// <summary>The resizable window: it steps the game in real time and shows it letterboxed.</summary>
internal sealed class MainWindow : Xna.Game
{
    private const string Title = "Orbfall";
    private const int IconSide = 128;

    private static Task<uint[]>? s_icon;

    private readonly Director _director;
    private readonly Pacer _pacer = new();
    private Renderer _renderer = null!;
    private Controls _controls = null!;
    private bool _hasDrawn, _hasIcon;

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
        _renderer = new Renderer(GraphicsDevice) { Complain = line => _director.Game.Setup.Log(LogLevel.Error, line) };
        _controls = new Controls(Window, _director, () => Box);
    }

    protected override void UnloadContent()
    {
        _controls.Dispose();
        _renderer.Dispose();
        // The sounds are let go of while the device that plays them is still open.
        (_director.Game.Setup.Speaker as IDisposable)?.Dispose();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        // The first frame shows without waiting for the icon, which is still being rasterised while the window opens.
        if (_hasDrawn && !_hasIcon)
        {
            _hasIcon = true;
            ShowIcon();
            _renderer.Foresee(_director.Game.Setup.Library);
        }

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
        _hasDrawn = true;
    }

    /// <summary>
    /// Rasterises the icon on a thread of its own. Being the program's first artwork, it also readies the code that
    /// draws artwork while the window opens, so the loading screen's first frame comes sooner.
    /// </summary>
    public static void PrepareIcon(AssetLibrary library) => s_icon ??= Task.Run(() =>
    {
        var pixels = new uint[IconSide * IconSide];
        using var icon = Artwork.Of(library.Sprites["app_icon"]);
        icon.Rasterise(pixels, new PixelSize(IconSide, IconSide), rim: 0);
        return pixels;
    });

    private unsafe void ShowIcon()
    {
        const int Side = IconSide;
        PrepareIcon(_director.Game.Setup.Library);

        // A damaged icon ends the game with its own line, as any damaged drawing does.
        var pixels = s_icon!.GetAwaiter().GetResult();
        fixed (uint* first = pixels)
        {
            var surface = Sdl.CreateSurface(first, Side, Side, 32, Side * sizeof(uint), 0xFF, 0xFF00, 0xFF0000, 0xFF000000);
            Sdl.SetIcon(Window.Handle, surface);
            Sdl.FreeSurface(surface);
        }
    }
}
