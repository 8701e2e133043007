using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Orbfall.Desktop;
using Orbfall.Engine;

namespace Orbfall.Tools;

// The lock or the whole data folder removed or moved away while the real program runs, and a second copy started on the
// folder before the first saves again or after: the two must never both save there, nor one overwrite the other's save.
// The first copy, a new player's, is held still between the first two saves of its start, so that the removal and the second start fall
// between them whatever the machine's load.
internal sealed partial class MutatedRun
{
    private static readonly string[] Removals = ["the lock removed", "the lock moved aside", "the folder removed", "the folder moved away"];

    private void PlayTakenFolder()
    {
        // A new player's start saves several times, seconds apart, where a played one may save only once.
        using var folder = new DiskFolder(new MemoryFiles(), Real.Value.Of(MutatedInput.Save));
        var removal = Removals[Name.Number % Removals.Length];
        var isBefore = Name.Number / Removals.Length % 2 == 0;
        Story = IsClean ? "clean" : $"{removal}, the second copy started {(isBefore ? "before" : "after")} the first saved again";
        var save = Path.Join(folder.Data, Preferences.FileName);

        using var first = new RivalCopy(folder.Data);
        first.AwaitSave(save, SavedAt(save));
        first.Signal("STOP");
        if (!IsClean)
            Remove(removal, folder);
        if (!isBefore)
        {
            // The first copy saves on as its start goes on, so only the second's end tells whether it got in.
            first.Signal("CONT");
            first.AwaitSave(save, SavedAt(save));
            using var late = new RivalCopy(folder.Data);
            late.AssertRefused();
            return;
        }

        // The first copy is held still, so a save that comes now is the second's.
        using var second = new RivalCopy(folder.Data);
        if (!second.AwaitSave(save, SavedAt(save), mayEnd: true))
        {
            second.AssertRefused();
            first.Signal("CONT");
            return;
        }
        if (IsClean)
            throw new InvalidOperationException($"A second copy got in beside the first, which holds the folder: {second}.");
        var rival = SavedProgress.Of(new DiskFiles(folder.Data));
        first.Signal("CONT");
        first.AwaitLine("saves no more");
        if (rival.LostIn(SavedProgress.Of(new DiskFiles(folder.Data))) is { } lost)
            throw new InvalidOperationException($"The second copy's save lost progress: {lost}.");
    }

    private static DateTime SavedAt(string path) => File.Exists(path) ? File.GetLastWriteTimeUtc(path) : DateTime.MinValue;

    private static void Remove(string removal, DiskFolder folder)
    {
        var lockPath = Path.Join(folder.Data, FolderLock.FileName);
        if (removal == Removals[0])
            File.Delete(lockPath);
        else if (removal == Removals[1])
            File.Move(lockPath, lockPath + ".aside");
        else if (removal == Removals[2])
            Directory.Delete(folder.Data, recursive: true);
        else
            Directory.Move(folder.Data, folder.Data + ".moved");
    }

    /// <summary>One copy of the real program on the folder, with what it tells the player read as it comes.</summary>
    private sealed class RivalCopy : IDisposable
    {
        private readonly Process _game;
        private readonly ConcurrentQueue<string> _lines = new();

        public RivalCopy(string folder)
        {
            var start = new ProcessStartInfo(GameProcess.Program)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var argument in new[] { "--data-dir", folder, "--size", "270x480" })
                start.ArgumentList.Add(argument);
            VirtualDisplay.Lend(start, null);
            start.Environment["ALSOFT_DRIVERS"] = "none";
            _game = Process.Start(start)!;
            _game.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { Length: > 0 } said && !said.StartsWith("ALSA lib ", StringComparison.Ordinal))
                    _lines.Enqueue(said);
            };
            _game.OutputDataReceived += (_, _) => { };
            _game.BeginErrorReadLine();
            _game.BeginOutputReadLine();
        }

        /// <summary>Waits until a save newer than the one given stands at the path; false where the copy ended first.</summary>
        public bool AwaitSave(string save, DateTime since, bool mayEnd = false)
        {
            var waited = Stopwatch.StartNew();
            while (SavedAt(save) <= since)
            {
                if (_game.HasExited)
                    return mayEnd ? false : throw new InvalidOperationException($"The first copy ended: {this}.");
                if (waited.Elapsed > GameProcess.SaveLimit)
                    throw new InvalidOperationException(string.Create(
                        CultureInfo.InvariantCulture, $"No save came within {GameProcess.SaveLimit.TotalSeconds} s: {this}."));
                Thread.Sleep(5);
            }
            return true;
        }

        public void AssertRefused()
        {
            if (!_game.WaitForExit(GameProcess.SaveLimit))
                throw new InvalidOperationException($"A second copy got in beside the first, which holds the folder: {this}.");
            // Only the wait without a bound waits for the last of the lines that are read as they come.
            _game.WaitForExit();
            var lines = _lines.ToList();
            if (_game.ExitCode != 2 || lines.Count != 1 || !lines[0].Contains("already running", StringComparison.Ordinal))
                throw new InvalidOperationException($"The second copy was not refused in one line with exit code 2: {this}.");
        }

        public void AwaitLine(string words)
        {
            var waited = Stopwatch.StartNew();
            while (!_lines.Any(line => line.Contains(words, StringComparison.Ordinal)))
            {
                if (waited.Elapsed > GameProcess.SaveLimit || _game.HasExited)
                    throw new InvalidOperationException($"The first copy never said that it stopped saving: {this}.");
                Thread.Sleep(50);
            }
        }

        public void Signal(string signal)
        {
            // The tool reads a signal's name by the language's rules, and in some it reads none at all.
            var start = new ProcessStartInfo("kill", [$"-{signal}", _game.Id.ToString(CultureInfo.InvariantCulture)]);
            start.Environment["LC_ALL"] = "C";
            using var kill = Process.Start(start)!;
            kill.WaitForExit();
            if (kill.ExitCode != 0)
                throw new InvalidOperationException($"The copy could not be sent {signal}: {this}.");
        }

        public override string ToString() =>
            $"exit code {(_game.HasExited ? _game.ExitCode.ToString(CultureInfo.InvariantCulture) : "none")}, said: {string.Join(" | ", _lines.Take(3))}";

        public void Dispose()
        {
            if (!_game.HasExited)
            {
                Signal("CONT");
                _game.Kill(entireProcessTree: true);
            }
            _game.WaitForExit();
            _game.Dispose();
        }
    }
}
