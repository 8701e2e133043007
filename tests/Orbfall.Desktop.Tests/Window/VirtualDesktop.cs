using System.Buffers.Binary;
using System.Diagnostics;
using System.Reflection;

namespace Orbfall.Desktop.Tests;

/// <summary>An X server of the test's own, with programs on it, a pointer to move and pixels to read.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly List<Process> _processes = [];
    private readonly string _display = "";
    private readonly string _cache = Directory.CreateTempSubdirectory("orbfall-cache").FullName;

    public VirtualDesktop(params string[] serverOptions)
    {
        var server = Start(
            "Xvfb", ["-displayfd", "1", "-screen", "0", "1000x1000x24", "-fbdir", Folder, "-noreset", .. serverOptions]);
        _display = ":" + server.StandardOutput.ReadLine();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("orbfall").FullName;

    public Process Launch(Assembly program, params string[] arguments) => Launch(program.Location, arguments);

    /// <summary>Starts a program's assembly by its path, such as one of a copy of the game.</summary>
    public Process Launch(string program, params string[] arguments) => Start("dotnet", [program, .. arguments]);

    /// <summary>Starts a program as a user of its own, who owns nothing here.</summary>
    public Process LaunchAsAnotherUser(Assembly program, params string[] arguments) =>
        Start("setpriv", ["--reuid=65534", "--regid=65534", "--clear-groups", "dotnet", program.Location, .. arguments]);

    /// <summary>Starts a program with its standard streams changed by a shell's redirections, such as "2>&amp;-".</summary>
    public Process LaunchRedirected(string redirections, Assembly program, params string[] arguments) =>
        Start("/bin/sh", ["-c", $"exec \"$0\" \"$@\" {redirections}", "dotnet", program.Location, .. arguments]);

    public Process LaunchWithoutDisplay(Assembly program, params string[] arguments) =>
        Start("env", ["-u", "DISPLAY", "dotnet", program.Location, .. arguments]);

    /// <summary>Waits for the game's window, moves it to the top left corner and returns its id.</summary>
    public string AwaitWindow()
    {
        var window = Do("search --sync --onlyvisible --name ^Orbfall$");
        Do($"windowmove {window} 0 0 windowfocus {window}");
        return window;
    }

    /// <summary>Runs xdotool commands and returns what they print.</summary>
    public string Do(string commands)
    {
        var tool = Start("xdotool", commands.Split(' '));
        Assert.True(tool.WaitForExit(Patience), $"xdotool {commands} never finished.");
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    public void Copy(string text)
    {
        var file = Path.Join(Folder, "clipboard.txt");
        File.WriteAllText(file, text);

        // It speaks once it holds the selection.
        Start("xclip", ["-quiet", "-selection", "clipboard", file]).StandardError.ReadLine();
    }

    public void AwaitPixel(int x, int y, int rgb) => AwaitPixel(x, y, pixel => pixel == rgb);

    public void AwaitPixel(int x, int y, Func<int, bool> fits)
    {
        var waited = Stopwatch.StartNew();
        for (; !fits(PixelAt(x, y)); Thread.Sleep(50))
            Assert.True(waited.Elapsed < Patience, $"The pixel at {x}, {y} stayed {PixelAt(x, y):x6}.");
    }

    private int PixelAt(int x, int y) => Screenshot().At(x, y);

    /// <summary>The whole screen as it stands now.</summary>
    public Picture Screenshot() => new(File.ReadAllBytes(Path.Join(Folder, "Xvfb_screen0")));

    /// <summary>The server keeps its screen in a file: a header, a colour table, then rows of 32-bit pixels.</summary>
    public sealed class Picture(byte[] dump)
    {
        private const int HeaderSize = 0, BytesPerRow = 48, Colours = 76, BytesPerColour = 12;

        /// <summary>The colour as 0xRRGGBB.</summary>
        public int At(int x, int y)
        {
            var offset = Field(HeaderSize) + Field(Colours) * BytesPerColour + y * Field(BytesPerRow) + x * sizeof(int);
            return BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(offset)) & 0xffffff;
        }

        private int Field(int at) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(at));
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_processes))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(Folder, recursive: true);
        Directory.Delete(_cache, recursive: true);
    }

    private Process Start(string program, string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = _display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["ALSOFT_DRIVERS"] = "none";
        Surroundings.GiveCache(start, _cache);
        // The tests read and click the game's English words.
        Surroundings.SpeakAs(start, "en_US.UTF-8");
        _processes.Add(Process.Start(start)!);
        return _processes[^1];
    }
}

/// <summary>A test that needs an X server of its own, which only Linux has.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
}

/// <summary>A table of cases that each need an X server of its own, which only Linux has.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
}

/// <summary>A test that runs a program on its own X server as another user, which only the administrator may.</summary>
internal sealed class AnotherUserFactAttribute : FactAttribute
{
    public AnotherUserFactAttribute() =>
        Skip = OperatingSystem.IsLinux() && Environment.UserName == "root" ? null : "It needs Xvfb and to run as another user.";
}
