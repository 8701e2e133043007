using System.Globalization;

namespace Orbfall.Desktop.Tests;

/// <summary>
/// A program that shows the real window with a scene made to be tested: a white screen with a lamp in its upper left quarter.
/// A click turns the lamp from red to green, keys, the wheel and where a held pointer moves are printed, and End quits;
/// the speaker says when it is let go of.
/// </summary>
internal sealed class Probe : Component, IUpdatable
{
    private Vector2? _heldAt;

    public void Update()
    {
        var heldAt = Input.IsHeld() ? Input.PointerPosition : (Vector2?)null;
        if (heldAt is { } point && heldAt != _heldAt)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"held {point.X:0} {point.Y:0}"));
        _heldAt = heldAt;
        if (Input.Wheel != 0)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wheel {Input.Wheel}"));
        foreach (var stroke in Input.Keystrokes)
            Console.WriteLine(stroke.Key == Key.Paste ? $"paste {Sdl.ReadClipboard()}" : $"key {NameOf(stroke)}");
        if (Input.WasStruck(Key.End))
            Run.Current.Quit();
    }

    private static string NameOf(Keystroke stroke) =>
        (stroke.Shift ? "Shift+" : "") + (stroke.Key?.ToString() ?? $"{stroke.Character}");

    private static void Main()
    {
        Display.Connect();
        using var director = new Director(new RunSetup { Speaker = new ToldSpeaker() }, _ => false);
        var lamp = Make.Fill("lamp", Color.Hex(0xff0000)).Sized(200).At(-180, 320);
        lamp.AddComponent<Button>().Clicked += () => lamp.Tinted(Color.Hex(0x00ff00));
        director.Game.Stage.Scene.Add(
            Make.Fill("screen", Color.White, lamp).Sized(720, 1280).At(360, 640).With<Canvas>().With<Raycaster>().With<Probe>());

        using var window = new MainWindow(director, new PixelSize(360, 640));
        window.Run();
    }

    private sealed class ToldSpeaker : ISpeaker, IDisposable
    {
        public void Play(AudioSource source)
        {
        }

        public void Stop(AudioSource source)
        {
        }

        public void Adjust(AudioSource source)
        {
        }

        public void Dispose() => Console.WriteLine("speaker disposed");
    }
}
