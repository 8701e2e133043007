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

    /// <summary>Taken before anything opens a file, so that no file can take the number of a stream that was closed.</summary>
    private static readonly StandardLines Lines = StandardLines.Open();

    private static int Main(string[] arguments) => Options.Apply(arguments, Play, Lines.Out, Lines.Error);

    private static int Play(Options options)
    {
        // The copy's files and the fonts are judged beside the display's start, which takes longest of all, and the window's.
        var root = ShippedFiles.Root;
        var inspection = Task.Run(() => ShippedFiles.Inspect(root));
        var library = inspection.ContinueWith(judged => judged.Result is (null, var check) ? new AssetLibrary(root, check) : null,
            TaskScheduler.Default);
        var fonts = library.ContinueWith(made => Wait(made) is { } shipped
            ? FontCoverage.OfInstalled(shipped, everyLanguage: options.Log) : (null, []), TaskScheduler.Default);
        var display = Display.Connect();
        try
        {
            if (Wait(inspection).Damage is { } damage)
                return Refuse(damage, CannotUseInstall);
            var claim = DataFolder.Claim(options.DataFolder);
            using var folderLock = claim.Lock;
            if (claim.Refusal is { } refusal)
                return Refuse(NoFonts(fonts) ?? refusal, CannotUseFolder);
            foreach (var note in claim.Notes)
                Lines.Error.WriteLine(note);
            if (display is { } problem)
                return NoFonts(fonts) is { } noFonts ? Refuse(noFonts, CannotUseInstall) : Refuse(problem, CannotStart);
            return Open(options, folderLock!, Wait(library)!, fonts);
        }
        catch (DamagedFileException failure)
        {
            return Refuse(DamagedCopy.Say(failure), CannotUseInstall);
        }
    }

    private static int Open(
        Options options, FolderLock folderLock, AssetLibrary library, Task<(string? Refusal, List<string> Notes)> fonts)
    {
        MainWindow.PrepareIcon(library);
        Director director;
        try
        {
            director = new Director(SetupFor(options, folderLock, library), OpenAddress);
        }
        catch (UnreadableSaveException failure)
        {
            return Refuse($"Orbfall can't keep its save in {options.DataFolder}: {failure.Message}", CannotUseFolder);
        }
        using var _ = director;
        using var window = new MainWindow(director, WindowSize(options, director.Screen));
        if (NoFonts(fonts) is { } noFonts)
            return Refuse(noFonts, CannotUseInstall);
        foreach (var note in Wait(fonts).Notes)
            Lines.Out.WriteLine($"[{LogLevel.Warning}] {note}");
        ZLog.EnableConsole = options.Log;
        Boot.Start();
        window.Run();
        return 0;
    }

    /// <summary>Waits for the fonts' verdict: why the game can't start without others, or null.</summary>
    private static string? NoFonts(Task<(string? Refusal, List<string> Notes)> fonts) => Wait(fonts).Refusal;

    /// <summary>A task's result, or the very exception that it ended with, so that a damaged file is told as such.</summary>
    private static T Wait<T>(Task<T> task) => task.GetAwaiter().GetResult();

    private static PixelSize WindowSize(Options options, Vector2 screen)
    {
        if (options.Size is not { } asked)
            return Display.LargestFit(screen);
        var size = Display.Fitting(asked);
        if (size != asked)
            Lines.Error.WriteLine($"The window is {size} rather than {asked}, to fit the display.");
        return size;
    }

    private static RunSetup SetupFor(Options options, FolderLock folderLock, AssetLibrary library) => new()
    {
        Library = library,
        Files = new LockedFiles(new DiskFiles(options.DataFolder), folderLock, options.DataFolder),
        SavedNames = Boot.SavedNames.Union(DesktopHost.SavedNames).ToHashSet(StringComparer.Ordinal),
        SystemLanguage = CultureInfo.CurrentUICulture.Name,
        Glyphs = Typefaces.Installed,
        LargestWindowScale = Display.LargestScale(new RunSetup().ScreenSize),
        Speaker = new Speaker(),
        ReadClipboard = Sdl.ReadClipboard,
        Alert = Lines.Error.WriteLine,
        Log = (level, message) =>
        {
            if (options.Log)
                Lines.Out.WriteLine($"[{level}] {message}");
        },
    };

    private static int Refuse(string reason, int exitCode)
    {
        Lines.Error.WriteLine(reason);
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
