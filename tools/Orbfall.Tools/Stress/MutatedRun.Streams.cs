using System.Diagnostics;
using System.Text.Json;
using Orbfall.Game;

namespace Orbfall.Tools;

// What a player's shell or launcher can hand the program in place of a console: its output, its errors or both closed, or
// on a disk that is full. The program is told something at once, a save it must set aside or its log, and must play on.
internal sealed partial class MutatedRun
{
    private static readonly (string Story, string Redirections)[] Streams =
    [
        ("errors closed", "2>&-"),
        ("output closed", ">&-"),
        ("output and errors closed", ">&- 2>&-"),
        ("every standard stream closed", "<&- >&- 2>&-"),
        ("errors on a full disk", "2>/dev/full"),
        ("output on a full disk", ">/dev/full"),
        ("output and errors on a full disk", ">/dev/full 2>/dev/full"),
    ];

    private static readonly string[] Telling = ["a damaged save", "--log", "a damaged save and --log"];

    /// <summary>Starts the program with its streams so changed on a played folder and judges it from outside.</summary>
    private void PlayStreams(Random random)
    {
        // Each change of the streams meets each thing told before the next change is taken.
        var (story, redirections) = Streams[Name.Number / Telling.Length % Streams.Length];
        var telling = IsClean ? "--log" : Telling[Name.Number % Telling.Length];
        Story = IsClean ? "clean" : $"{story}, {telling}";
        using var folder = new DiskFolder(Real.Value.Save, Real.Value.Of(MutatedInput.Save));
        var save = Path.Join(folder.Data, Preferences.FileName);
        var damaged = telling.Contains("save", StringComparison.Ordinal) ? CutShort(random, save) : null;
        // Where the save is damaged, the game plays on from its previous copy, and so must keep what that holds.
        var held = SavedProgress.Of(new DiskFiles(folder.Data));
        var before = File.ReadAllBytes(save);
        var start = new ProcessStartInfo("/bin/sh", ["-c", $"exec \"$0\" \"$@\" {(IsClean ? "" : redirections)}", GameProcess.Program]);
        if (telling.Contains("--log", StringComparison.Ordinal))
            start.ArgumentList.Add("--log");

        var outcome = GameProcess.Start(folder.Data, () => HasChanged(save, before), start);

        if (outcome.Fault is { } fault)
            throw new InvalidOperationException($"{fault}.");
        if (outcome.ExitCode is not null)
            throw new InvalidOperationException($"The program ended before it saved: {outcome}.");
        JudgeStreamsSave(folder, held, damaged);
    }

    /// <summary>Whether the save holds other bytes than it did; the game may be moving it aside or into place meanwhile.</summary>
    private static bool HasChanged(string save, byte[] before)
    {
        try
        {
            return !File.ReadAllBytes(save).SequenceEqual(before);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The save cut to at most half, as a write that stopped part way leaves it; returns what it then holds.</summary>
    private static byte[] CutShort(Random random, string save)
    {
        var whole = File.ReadAllBytes(save);
        var cut = whole[..random.Next(1, whole.Length / 2)];
        File.WriteAllBytes(save, cut);
        return cut;
    }

    /// <summary>The save is whole and holds what it held, and a damaged one was set aside as it was, no line written into it.</summary>
    private static void JudgeStreamsSave(DiskFolder folder, SavedProgress held, byte[]? damaged)
    {
        var files = new DiskFiles(folder.Data);
        var save = Path.Join(folder.Data, Preferences.FileName);
        try
        {
            using var _ = JsonDocument.Parse(File.ReadAllBytes(save));
        }
        catch (JsonException failure)
        {
            throw new InvalidOperationException($"The save the start wrote is no JSON: {failure.Message}", failure);
        }
        if (held.LostIn(SavedProgress.Of(files)) is { } lost)
            throw new InvalidOperationException($"The start lost progress that the save held: {lost}.");
        var aside = save + ".damaged-1";
        if (damaged is not null && !(File.Exists(aside) && File.ReadAllBytes(aside).SequenceEqual(damaged)))
            throw new InvalidOperationException("The damaged save was not set aside as it was.");
    }
}
