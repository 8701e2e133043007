using System.Diagnostics;
using System.Runtime.Versioning;

namespace Orbfall.Desktop.Tests;

/// <summary>
/// Runs play.sh in a small clone of its own, where a stand-in for the SDK "builds" a stand-in game that checks its own
/// files as the game does: whether play.sh builds, starts and builds again when it should.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class PlayScriptTests : IDisposable
{
    private static readonly string Repository = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    private readonly string _clone = Directory.CreateTempSubdirectory("orbfall-play").FullName;

    public PlayScriptTests()
    {
        // On Unix File.Copy keeps the permission bits, which matters because Play starts the
        // script directly.
        File.Copy(Path.Join(Repository, "play.sh"), Path.Join(_clone, "play.sh"));
        // Empties the package lists and makes need_packages do nothing, so the result doesn't
        // depend on what the machine has installed.
        Write("scripts/packages.sh", "FONTS= OPENGL=\nneed_packages() { :; }\n");
        Write("Directory.Build.props", "<Project />\n");
        Write("src/Orbfall.Desktop/Program.cs", "class Program;\n");
        Write("assets/levels/1.json", "{}\n");
        Write("assets/text/main.tsv", "key\ttext\n");
        // Has to come last, since it copies the assets written above and lists them.
        WriteTools();
    }

    private string Game => Path.Join(_clone, "artifacts", "game");

    /// <summary>
    /// Each name has its case in Change. A name without one would change nothing, and the test
    /// would fail for want of a second build.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "a source edited",
        "a source removed",
        "a source added",
        "an asset set back in time",
        "a source changed and given back its time",
        "the built program removed",
        "a built file replaced",
        "a built file set back in time",
        "a pipe in a built file's place",
        "the record of the last build removed",
    ];

    /// <summary>What damages the built game after play.sh looked at it, as the game starts.</summary>
    private static readonly Dictionary<string, string> DamageCommands = new()
    {
        ["an asset garbled"] = "printf '{]\\n' >assets/levels/1.json",
        ["an asset removed"] = "rm assets/text/main.tsv",
        ["a pipe in an asset's place"] = "rm assets/levels/1.json && mkfifo assets/levels/1.json",
        ["the list garbled"] = "sed -i 's/a/b/g' assets/manifest.tsv",
        ["the list counting one file less"] = "sed -i 's/^files\t2\t/files\t1\t/' assets/manifest.tsv",
        ["a hash in the list written in capitals"] = "sed -i '1s/^[0-9a-f]*/\\U&/' assets/manifest.tsv",
    };

    public static TheoryData<string> DamagesAsTheGameStarts => [.. DamageCommands.Keys];

    [Fact]
    public void A_built_game_with_nothing_changed_starts_at_once_whatever_other_builds_did_and_gets_the_options()
    {
        var first = Play("--size", "360x640");
        // Build output among the sources must not count as a changed source, or each build would
        // call for the next.
        Write("src/Orbfall.Desktop/obj/Release/made.txt", "made again by another build\n");
        var second = Play("--data-dir", "my folder");

        Assert.Equal((0, 1, 1), (first.Code, first.Builds, first.Starts));
        Assert.Contains("Building Orbfall", first.Errors);
        Assert.Equal((0, 1, 2), (second.Code, second.Builds, second.Starts));
        Assert.DoesNotContain("Building", second.Errors);
        // Each start logs its arguments on one line, joined by spaces.
        Assert.Equal(["--size 360x640", "--data-dir my folder"], File.ReadAllLines(Path.Join(_clone, "starts.log")));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_since_the_last_build_builds_again_before_the_start(string change)
    {
        Play();

        Change(change);
        var run = Play();

        Assert.Equal((0, 2, 2), (run.Code, run.Builds, run.Starts));
        // With the building notice taken out nothing may be left, so a complaint about a missing
        // or odd file fails the test even when the game starts.
        Assert.Equal("", run.Errors.Replace("Building Orbfall…\n", ""));
    }

    [Theory]
    [MemberData(nameof(DamagesAsTheGameStarts))]
    public void A_copy_that_the_game_finds_damaged_is_made_anew_and_started_once_more(string damage)
    {
        Play();

        // Written after the first run, so the damage strikes the second. The counts then follow:
        // start 1 is clean, start 2 is damaged and ends with code 2, build 2 replaces the copy,
        // and start 3 is clean because the damage file was deleted once used.
        Write("damage", DamageCommands[damage] + "\n");
        var run = Play();

        Assert.Equal((0, 2, 3), (run.Code, run.Builds, run.Starts));
        Assert.Contains("is damaged", run.Errors);
        Assert.Contains("Copying the game's files anew", run.Errors);
    }

    [Fact]
    public void A_refusal_that_is_no_damage_ends_the_start_without_building()
    {
        Play();

        var run = Play("--refuse");

        // A damaged copy ends with code 2 as well, so play.sh can't go by the exit code alone when
        // it decides whether to build again.
        Assert.Equal((2, 1, 2), (run.Code, run.Builds, run.Starts));
        Assert.Equal("The data folder can't be used.\n", run.Errors);
    }

    [Fact]
    public void A_failed_build_says_why_and_starts_nothing()
    {
        Write("src/Orbfall.Desktop/Program.cs", "broken\n");

        var run = Play();

        Assert.Equal((1, 1, 0), (run.Code, run.Builds, run.Starts));
        Assert.Contains("error: the code doesn't compile", run.Errors);
    }

    public void Dispose() => Directory.Delete(_clone, recursive: true);

    /// <summary>
    /// Some cases touch the sources in the clone, others the built copy under Game.
    /// </summary>
    private void Change(string change)
    {
        var asset = Path.Join(Game, "assets", "levels", "1.json");
        switch (change)
        {
            case "a source edited":
                File.AppendAllText(Path.Join(_clone, "src/Orbfall.Desktop/Program.cs"), "// more\n");
                break;
            // A removed file leaves no newer time of its own behind, so comparing the times of the
            // files that remain would miss it.
            case "a source removed":
                File.Delete(Path.Join(_clone, "assets/text/main.tsv"));
                break;
            case "a source added":
                Write("src/Orbfall.Desktop/More.cs", "class More;\n");
                break;
            case "an asset set back in time":
                // The content stays the same and the time moves backwards, which a test for "newer
                // than the build" would not see.
                File.SetLastWriteTimeUtc(Path.Join(_clone, "assets/levels/1.json"), new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
            case "a source changed and given back its time":
                var source = Path.Join(_clone, "src/Orbfall.Desktop/Program.cs");
                // "Progran" is as long as "Program", so size and time both stay the same and only
                // the content differs.
                KeepingTime(source, () => File.WriteAllText(source, "class Progran;\n"));
                break;
            case "the built program removed":
                File.Delete(Path.Join(Game, "Orbfall.Desktop"));
                break;
            case "a built file replaced":
                // Also the same size as before, three bytes, and the same time, but a new file in
                // the old one's place.
                KeepingTime(asset, () => { File.Delete(asset); File.WriteAllText(asset, "{]\n"); });
                break;
            case "a built file set back in time":
                File.SetLastWriteTimeUtc(asset, new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc));
                break;
            case "a pipe in a built file's place":
                File.Delete(asset);
                // Opening a pipe to read waits until someone writes to it, so a check that simply
                // reads the file would hang until Play's time limit.
                Run("mkfifo", asset);
                break;
            case "the record of the last build removed":
                File.Delete(Path.Join(_clone, "artifacts", "game.built"));
                break;
        }
    }

    /// <summary>Changes a file in place and gives it back its time, as a failing disk or a careless copy may.</summary>
    private void KeepingTime(string path, Action change)
    {
        // The time is parked on a second file: touch -r copies it there before the change and back
        // again after it.
        var time = Path.Join(_clone, "time");
        Run("touch", "-r", path, time);
        change();
        Run("touch", "-r", time, path);
    }

    /// <summary>
    /// The stand-in SDK makes its folders among the sources and copies a finished game, with its list of files as the
    /// build writes it, and fails on a source that says "broken". The stand-in game first does the damage that a test
    /// left for it, and ends with exit code 2 on a damaged copy or when told to refuse its folder.
    /// </summary>
    private void WriteTools()
    {
        var made = Path.Join(_clone, "made");
        var assets = Path.Join(made, "assets");
        Directory.CreateDirectory(assets);
        // The "/." copies what the folder holds rather than the folder itself, as the target
        // exists already.
        Run("cp", "-R", Path.Join(_clone, "assets") + "/.", assets);
        // Comes after the copy, so the list covers the two assets. The damage command that lowers
        // the count relies on there being two.
        ShippedList.Write(assets);

        // With two dollar signs only double braces are filled in by C#, and single ones stay with
        // the shell. The start is logged before any check, so a damaged start counts too. Each
        // file must be an ordinary one before cmp opens it, which keeps a pipe from blocking the
        // script, and must then match byte for byte, the list included.
        Executable("made/Orbfall.Desktop", $$"""
            #!/bin/sh
            here=$(dirname "$0")
            echo "$*" >>'{{_clone}}/starts.log'
            [ ! -f '{{_clone}}/damage' ] || { (cd "$here" && sh '{{_clone}}/damage') && rm '{{_clone}}/damage'; }
            for name in $(cd '{{assets}}' && find . -type f); do
              [ -f "$here/assets/$name" ] && cmp -s "$here/assets/$name" '{{assets}}'/$name ||
                { echo "Orbfall's own file $name is damaged."; exit 2; } >&2
            done
            [ "${1:-}" != --refuse ] || { echo "The data folder can't be used." >&2; exit 2; }
            """);
        // Logs first, so a failed build is counted. It writes a new date under obj at each build,
        // which play.sh must not take for a change, then skips its arguments up to -o and copies
        // the finished game into the folder named after it.
        Executable("bin/dotnet", $$"""
            #!/bin/sh
            echo "$*" >>'{{_clone}}/builds.log'
            ! grep -q broken '{{_clone}}/src/Orbfall.Desktop/Program.cs' || { echo "error: the code doesn't compile"; exit 1; }
            mkdir -p '{{_clone}}/src/Orbfall.Desktop/obj/Release' && date >'{{_clone}}/src/Orbfall.Desktop/obj/Release/made.txt'
            while [ "$1" != -o ]; do shift; done
            mkdir -p "$2" && cp -R '{{made}}'/. "$2"
            """);
    }

    private (int Code, int Builds, int Starts, string Errors) Play(params string[] options)
    {
        var start = new ProcessStartInfo(Path.Join(_clone, "play.sh"), options) { RedirectStandardError = true, RedirectStandardOutput = true };
        // The usual PATH stays behind the clone's folder, as the scripts still need the system's
        // own tools.
        start.Environment["PATH"] = $"{Path.Join(_clone, "bin")}:{Environment.GetEnvironmentVariable("PATH")}";
        using var play = Process.Start(start)!;
        // Both streams are read while the script runs; a full pipe that nobody empties would stop
        // it.
        var errors = play.StandardError.ReadToEndAsync();
        _ = play.StandardOutput.ReadToEndAsync();
        if (!play.WaitForExit(TimeSpan.FromSeconds(60)))
            play.Kill(entireProcessTree: true);
        Assert.True(play.HasExited, "play.sh waited on something.");
        return (play.ExitCode, Count("builds.log"), Count("starts.log"), errors.Result);
    }

    /// <summary>
    /// A log that doesn't exist yet means no run, which is how a failed first build gives 0 starts.
    /// </summary>
    private int Count(string log) => File.Exists(Path.Join(_clone, log)) ? File.ReadAllLines(Path.Join(_clone, log)).Length : 0;

    private void Write(string name, string content)
    {
        var path = Path.Join(_clone, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content);
    }

    private void Executable(string name, string content)
    {
        Write(name, content + "\n");
        // A newly written text file can't be executed, so the owner's right to run it is added
        // here.
        File.SetUnixFileMode(Path.Join(_clone, name), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>
    /// Climbs from the test's own folder until one holds play.sh, and throws once there is no
    /// parent left.
    /// </summary>
    private static string FindRoot(DirectoryInfo directory) => File.Exists(Path.Join(directory.FullName, "play.sh"))
        ? directory.FullName
        : FindRoot(directory.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository."));
}
