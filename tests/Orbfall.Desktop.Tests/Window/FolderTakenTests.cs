using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Orbfall.Desktop.Tests;

/// <summary>
/// The real program's lock, or its whole data folder, removed or moved away while it runs: a second copy must neither get
/// in beside it nor have its progress overwritten. The first copy is held still between the first two saves of its start,
/// so that what is removed, and when the second copy starts, fall between them whatever the machine's speed.
/// </summary>
public sealed class FolderTakenTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("orbfall").FullName;

    private string Folder => Path.Join(_root, "data");
    private string Save => Path.Join(Folder, "save.json");

    public enum Removal
    {
        Lock,
        Folder,
        FolderMoved,
    }

    [LinuxTheory]
    [InlineData(Removal.Lock)]
    [InlineData(Removal.Folder)]
    [InlineData(Removal.FolderMoved)]
    public void A_copy_that_saves_after_its_lock_is_removed_takes_it_again_and_turns_a_second_copy_away(Removal removal)
    {
        using var desktop = new VirtualDesktop();
        var first = new Copy(desktop, Folder);
        var saved = first.HoldAfterItsFirstSave(Save);
        Remove(removal);

        first.Resume();
        AwaitSave(since: removal == Removal.Lock ? saved : DateTime.MinValue);

        AssertTurnedAway(desktop, first);
    }

    /// <summary>As a player would: the lock removed while the game runs on, which saves again once its map is up.</summary>
    [LinuxFact]
    public void A_running_copy_whose_lock_is_removed_takes_it_again_at_its_next_save()
    {
        using var desktop = new VirtualDesktop();
        var first = new Copy(desktop, Folder);
        var saved = Copy.AwaitFirstSave(Save);
        File.Delete(Path.Join(Folder, "running.lock"));

        AwaitSave(since: saved);

        Assert.True(File.Exists(Path.Join(Folder, "running.lock")), "The copy saved without a lock.");
        AssertTurnedAway(desktop, first);
    }

    /// <summary>A second copy is refused in its one line while the first, which holds the folder again, says nothing.</summary>
    private void AssertTurnedAway(VirtualDesktop desktop, Copy first)
    {
        var second = desktop.LaunchWithoutDisplay(typeof(Launcher).Assembly, "--data-dir", Folder);
        Assert.True(second.WaitForExit(VirtualDesktop.Patience));
        Assert.Equal($"Orbfall is already running with the data folder {Folder}.", second.StandardError.ReadToEnd().TrimEnd('\n'));
        Assert.Equal(2, second.ExitCode);
        Assert.False(first.HasSaidAnything);
    }

    [LinuxTheory]
    [InlineData(Removal.Lock)]
    [InlineData(Removal.FolderMoved)]
    public void A_copy_whose_folder_another_copy_took_meanwhile_says_so_once_and_overwrites_nothing(Removal removal)
    {
        using var desktop = new VirtualDesktop();
        var first = new Copy(desktop, Folder);
        var saved = first.HoldAfterItsFirstSave(Save);
        Remove(removal);
        var second = new Copy(desktop, Folder);
        AwaitSave(since: removal == Removal.Lock ? saved : DateTime.MinValue);
        var secondsSave = File.ReadAllBytes(Save);

        first.Resume();

        var told = first.AwaitLine();
        Assert.Equal(
            $"Orbfall saves no more in {Folder}: another copy of the game uses that folder now, and this one would overwrite its progress.",
            told);
        // The second started on the first's save where the lock alone was removed, and on a folder of its own otherwise.
        Assert.Equal(removal == Removal.Lock ? 2 : 1, OpenTimes(secondsSave));
        Assert.True(OpenTimes(File.ReadAllBytes(Save)) >= OpenTimes(secondsSave), "The first copy overwrote the second's save.");
        Assert.False(second.HasSaidAnything);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static int OpenTimes(byte[] save) =>
        JsonDocument.Parse(save).RootElement.GetProperty("Integers").GetProperty("AppOpenTimes").GetInt32();

    private void Remove(Removal removal)
    {
        if (removal == Removal.Lock)
            File.Delete(Path.Join(Folder, "running.lock"));
        else if (removal == Removal.Folder)
            Directory.Delete(Folder, recursive: true);
        else
            Directory.Move(Folder, Path.Join(_root, "moved"));
    }

    /// <summary>Waits until a save newer than the one given stands at the folder's path.</summary>
    private void AwaitSave(DateTime since)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(Save) || File.GetLastWriteTimeUtc(Save) <= since)
        {
            Assert.True(waited.Elapsed < VirtualDesktop.Patience, "No copy saved.");
            Thread.Sleep(20);
        }
    }

    /// <summary>One run of the program on the data folder, with what it tells the player read as it comes.</summary>
    private sealed class Copy
    {
        private readonly Process _game;
        private readonly ConcurrentQueue<string> _lines = new();

        public Copy(VirtualDesktop desktop, string folder)
        {
            _game = desktop.Launch(typeof(Launcher).Assembly, "--data-dir", folder, "--size", "270x480");
            _game.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { Length: > 0 } said && !said.StartsWith("ALSA lib ", StringComparison.Ordinal))
                    _lines.Enqueue(said);
            };
            _game.BeginErrorReadLine();
        }

        public bool HasSaidAnything => !_lines.IsEmpty;

        /// <summary>
        /// Stops the program the moment that its start has first saved. Its start saves again once the map is up, seconds
        /// later, and that second save is the one that meets what the test does meanwhile.
        /// </summary>
        public DateTime HoldAfterItsFirstSave(string save)
        {
            AwaitFirstSave(save);
            Signal("STOP");
            return File.GetLastWriteTimeUtc(save);
        }

        /// <summary>Waits, without holding the program, for the first save of its start, and returns its time.</summary>
        public static DateTime AwaitFirstSave(string save)
        {
            var waited = Stopwatch.StartNew();
            while (!File.Exists(save))
            {
                Assert.True(waited.Elapsed < VirtualDesktop.Patience, "The game never saved.");
                Thread.Sleep(5);
            }
            return File.GetLastWriteTimeUtc(save);
        }

        public void Resume() => Signal("CONT");

        public string AwaitLine()
        {
            var waited = Stopwatch.StartNew();
            string? line;
            while (!_lines.TryDequeue(out line))
            {
                Assert.True(waited.Elapsed < VirtualDesktop.Patience, "The first copy never said that it stopped saving.");
                Thread.Sleep(50);
            }
            return line;
        }

        private void Signal(string signal)
        {
            // The tool reads a signal's name by the language's rules, and in some it reads none at all.
            var start = new ProcessStartInfo("kill", [$"-{signal}", _game.Id.ToString(CultureInfo.InvariantCulture)]);
            start.Environment["LC_ALL"] = "C";
            using var kill = Process.Start(start)!;
            kill.WaitForExit();
            Assert.Equal(0, kill.ExitCode);
        }
    }
}
