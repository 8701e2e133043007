using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Orbfall.Game;

namespace Orbfall.Desktop;

/// <summary>The program: it joins the game to this computer's files, fonts, sound and display.</summary>
internal static class Launcher
{
    private const int CannotStart = 1;

    /// <summary>A folder that another copy holds or that can't take a save, told apart from a missing display.</summary>
    private const int CannotUseFolder = 2;

    /// <summary>A copy of the game with a file missing or damaged, or a system without fonts: mended by installing.</summary>
    private const int CannotUseInstall = 2;

    private static int Main(string[] arguments) => Options.Apply(arguments, Play, Console.Out, Console.Error);

    private static int Play(Options options)
    {
        var (damage, check) = ShippedFiles.Inspect(ShippedFiles.Root);
        if (damage is not null)
            return Refuse(damage, CannotUseInstall);
        try
        {
            var library = new AssetLibrary(ShippedFiles.Root, check);

            // The fonts are judged while the game and its window are made, which need neither the verdict nor its wait.
            var fonts = Task.Run(() => FontCoverage.OfInstalled(library, everyLanguage: options.Log));
            var claim = DataFolder.Claim(options.DataFolder);
            using var folderLock = claim.Lock;
            if (claim.Refusal is { } refusal)
                return Refuse(NoFonts(fonts) ?? refusal, CannotUseFolder);
            foreach (var note in claim.Notes)
                Console.Error.WriteLine(note);
            if (Display.Connect() is { } problem)
                return NoFonts(fonts) is { } noFonts ? Refuse(noFonts, CannotUseInstall) : Refuse(problem, CannotStart);
            return Open(options, library, fonts);
        }
        catch (DamagedFileException failure)
        {
            return Refuse(DamagedCopy.Say(failure), CannotUseInstall);
        }
    }

    private static int Open(Options options, AssetLibrary library, Task<(string? Refusal, List<string> Notes)> fonts)
    {
        MainWindow.PrepareIcon(library);
        Director director;
        try
        {
            director = new Director(SetupFor(options, library), OpenAddress);
        }
        catch (UnreadableSaveException failure)
        {
            return Refuse($"Orbfall can't keep its save in {options.DataFolder}: {failure.Message}", CannotUseFolder);
        }
        using var _ = director;
        using var window = new MainWindow(director, WindowSize(options, director.Screen));
        if (NoFonts(fonts) is { } noFonts)
            return Refuse(noFonts, CannotUseInstall);
        foreach (var note in fonts.Result.Notes)
            Console.WriteLine($"[{LogLevel.Warning}] {note}");
        ZLog.EnableConsole = options.Log;
        Boot.Start();
        window.Run();
        return 0;
    }

    /// <summary>Waits for the fonts' verdict: why the game can't start without others, or null.</summary>
    private static string? NoFonts(Task<(string? Refusal, List<string> Notes)> fonts) => fonts.GetAwaiter().GetResult().Refusal;

    private static PixelSize WindowSize(Options options, Vector2 screen)
    {
        if (options.Size is not { } asked)
            return Display.LargestFit(screen);
        var size = Display.Fitting(asked);
        if (size != asked)
            Console.Error.WriteLine($"The window is {size} rather than {asked}, to fit the display.");
        return size;
    }

    private static RunSetup SetupFor(Options options, AssetLibrary library) => new()
    {
        Library = library,
        Files = new DiskFiles(options.DataFolder),
        SavedNames = Boot.SavedNames.Union(DesktopHost.SavedNames).ToHashSet(StringComparer.Ordinal),
        SystemLanguage = CultureInfo.CurrentUICulture.Name,
        Glyphs = Typefaces.Installed,
        Speaker = new Speaker(),
        ReadClipboard = Sdl.ReadClipboard,
        Alert = Console.Error.WriteLine,
        Log = (level, message) =>
        {
            if (options.Log)
                Console.WriteLine($"[{level}] {message}");
        },
    };

    private static int Refuse(string reason, int exitCode)
    {
        Console.Error.WriteLine(reason);
        return exitCode;
    }

    private static bool OpenAddress(Uri address)
    {
        try
        {
            System.Diagnostics.Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
