using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

// A save cut off between keeping the old save as the previous copy and its rename leaves the new one whole under the
// temporary name. Which of the two is later, the start must tell by more than the files' times.
internal sealed partial class MutatedRun
{
    /// <summary>How much older than the save the left one's file is: the same second first, then a clock set back.</summary>
    private static readonly (TimeSpan Older, string Story)[] TimesBack =
    [
        (TimeSpan.Zero, "the same file time as the save"),
        (TimeSpan.FromSeconds(1), "a file time a second older than the save's"),
        (TimeSpan.FromMinutes(30), "a file time half an hour older, the clock set back"),
        (TimeSpan.FromDays(30), "a file time a month older, the clock set back"),
    ];

    /// <summary>Leaves the played save's next save under the temporary name, claims the folder, and judges what it keeps.</summary>
    private void PlaySaveTimes(Random random)
    {
        using var folder = new DiskFolder(Real.Value.Save, Real.Value.Of(MutatedInput.Save));
        var (older, story) = TimesBack[Name.Number % TimesBack.Length];
        Story = IsClean ? "clean" : $"a whole later save.json.tmp with {story}";
        var later = IsClean ? SavedProgress.Of(new DiskFiles(folder.Data)) : LeaveLaterSave(folder.Data, older, random);

        folder.Claim();
        folder.Claimed!.Lock?.Dispose();

        if (folder.Claimed.Refusal is { } refusal)
            throw new InvalidOperationException($"The folder was refused: {refusal}");
        if (later.LostIn(SavedProgress.Of(new DiskFiles(folder.Data))) is { } lost)
            throw new InvalidOperationException($"The start lost the later save left under the temporary name: {lost}.");
    }

    /// <summary>
    /// Saves once more through the store, with more coins, and puts the save and its previous copy back as they were,
    /// as a save cut off before its rename leaves them. Gives what the later save holds.
    /// </summary>
    private static SavedProgress LeaveLaterSave(string data, TimeSpan older, Random random)
    {
        var (save, previous) = (Path.Join(data, Preferences.FileName), Path.Join(data, Preferences.PreviousFileName));
        var (saved, before) = (File.ReadAllBytes(save), File.ReadAllBytes(previous));
        var store = new Preferences(new DiskFiles(data), _ => { });
        var key = nameof(PlayerDataKeys.PropCoin);
        store.SetInt(key, store.GetInt(key) + 1 + random.Next(1000));
        store.Flush();
        var later = SavedProgress.Of(new DiskFiles(data));
        File.Move(save, Path.Join(data, InterruptedSave.Name));
        File.WriteAllBytes(save, saved);
        File.WriteAllBytes(previous, before);
        File.SetLastWriteTimeUtc(Path.Join(data, InterruptedSave.Name), File.GetLastWriteTimeUtc(save) - older);
        return later;
    }
}
