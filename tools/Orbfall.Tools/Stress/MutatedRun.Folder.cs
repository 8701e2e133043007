using System.Runtime.InteropServices;
using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

// Links under the names that the game writes in its folder, placed before it starts or between two of its saves, each
// leading to a file kept beside the folder, which must stay as it was.
internal sealed partial class MutatedRun
{
    private static readonly Lazy<IReadOnlyList<string>> Written = new(WrittenNames, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The names under which the game sets aside what stands in the way of a save, or a save that is damaged.</summary>
    private static readonly string[] AsideNames =
    [
        Preferences.FileName + ".moved-1", Preferences.FileName + ".damaged-1", Preferences.PreviousFileName + ".damaged-1",
    ];

    /// <summary>
    /// Every name of a file that the game makes in its data folder on the way, as a clean run on a real folder shows them,
    /// so that a name added later is covered too; and the names that it sets things aside under.
    /// </summary>
    public static IReadOnlyList<string> WrittenNames()
    {
        using var folder = new DiskFolder(Real.Value.Save, []);
        using var watcher = new FileSystemWatcher(folder.Data) { IncludeSubdirectories = true, InternalBufferSize = 1 << 16 };
        HashSet<string> names = [];
        void Seen(string path)
        {
            if (!Directory.Exists(path))
            {
                lock (names)
                    names.Add(Path.GetRelativePath(folder.Data, path).Replace('\\', '/'));
            }
        }
        watcher.Created += (_, made) => Seen(made.FullPath);
        watcher.Changed += (_, changed) => Seen(changed.FullPath);
        watcher.Renamed += (_, renamed) => Seen(renamed.FullPath);
        watcher.EnableRaisingEvents = true;
        folder.Claim();
        using (var game = new TestGame(new GameOptions { Seed = 1, Setup = setup => setup with { Files = new DiskFiles(folder.Data) } }))
        {
            game.FinishLoading();
            game.SkipChain();
            game.LoadScene(SceneType.Game, false, 1, null);
            game.SkipOpening();
            game.ShootAtBestMatch();
            game.Match.ExitMatch(false);
            game.FinishLoading();
        }
        Thread.Sleep(200);
        watcher.EnableRaisingEvents = false;
        lock (names)
            return [.. names.Union(AsideNames).Order(StringComparer.Ordinal)];
    }

    /// <summary>Puts a link under one of the names on a real folder; it goes in now, or between two saves of the walk.</summary>
    private DiskFolder PlaceLink(Random random, MemoryFiles files)
    {
        var save = files.Read(Preferences.FileName);
        var folder = new DiskFolder(files, save);
        if (IsClean)
        {
            folder.Claim();
            return folder;
        }
        var names = Written.Value;
        var name = names[random.Next(names.Count)];
        var isHard = random.Next(2) == 0;
        var isLater = random.Next(2) == 0;
        folder.Entry = name;
        folder.Planned = () => folder.Link(name, isHard);
        Story = $"{name} as a {(isHard ? "hard" : "symbolic")} link out of the folder, {(isLater ? "between two saves" : "before the start")}";
        if (!isLater)
            folder.Planned();
        folder.Claim();
        return folder;
    }

    /// <summary>Places a planned link once the start has saved, so that the walk's next save meets it.</summary>
    private static void LinkBetweenSaves(TestGame game, DiskFolder? folder, SavedProgress held)
    {
        if (folder?.Planned is not { } link)
            return;
        var placed = false;
        game.Stepped += _ =>
        {
            if (placed || SavedProgress.Of(new DiskFiles(folder.Data)).Starts <= held.Starts)
                return;
            placed = true;
            link();
        };
    }

    /// <summary>A refusal of the folder must name what is in the way; a clean folder must be taken.</summary>
    private static bool IsRefused(DiskFolder? folder)
    {
        if (folder?.Claimed?.Refusal is not { } refusal)
            return false;
        return folder.Entry is { } entry && refusal.Contains(Path.GetFileName(entry), StringComparison.Ordinal) ? true
            : throw new InvalidOperationException($"The folder was refused: {refusal}");
    }

    /// <summary>What the run did outside its folder, and a save that it set aside though it could be read.</summary>
    private static void CheckFolder(DiskFolder? folder)
    {
        if (folder is null)
            return;
        // The lock keeps others away from what it stands on, a file outside among them when it is linked there.
        folder.Claimed?.Lock?.Dispose();
        if (folder.Outside.Changes() is { } changes)
            throw new InvalidOperationException(changes);
        if (SetAsideSave(new DiskFiles(folder.Data), folder.Entry) is { } aside)
            throw new InvalidOperationException($"{aside} was set aside, though it is a save that can be read.");
    }

    /// <summary>
    /// A whole save, one that the reader takes, that the game set aside as damaged; null where there is none. The name
    /// that the run's own damage stands under is none of the game's doing.
    /// </summary>
    internal static string? SetAsideSave(IFiles files, string? placed = null) =>
        new[] { Preferences.FileName, Preferences.PreviousFileName }
            .SelectMany(name => Enumerable.Range(1, 3).Select(n => $"{name}.damaged-{n}"))
            .FirstOrDefault(aside => aside != placed && SavedProgress.IsWhole(files, aside));

    /// <summary>
    /// A data folder on disk with a played save and its previous copy, and beside it the files that links lead to: a copy
    /// of the save, read-only and from long ago, so that a link under the save's name is a save kept elsewhere.
    /// </summary>
    private sealed partial class DiskFolder : IDisposable
    {
        public DiskFolder(MemoryFiles files, byte[] outside)
        {
            Root = Directory.CreateTempSubdirectory("orbfall-mutate-").FullName;
            Data = Path.Join(Root, "data");
            Directory.CreateDirectory(Data);
            foreach (var saved in new[] { Preferences.FileName, Preferences.PreviousFileName }.Where(files.Exists))
                File.WriteAllBytes(Path.Join(Data, saved), files.Read(saved));
            Outside = new OutsideFiles(Path.Join(Root, "outside"), outside);
        }

        public string Root { get; }
        public string Data { get; }
        public OutsideFiles Outside { get; }

        /// <summary>The name that the damage stands under.</summary>
        public string? Entry { get; set; }

        /// <summary>What tells, after the run, whether files that had to stay as they were did; null when they did.</summary>
        public Func<string?>? Kept { get; set; }

        /// <summary>The link that goes in between two saves, if it has not yet.</summary>
        public Action? Planned { get; set; }

        public Claim? Claimed { get; private set; }

        /// <summary>Claims the folder as the program does at launch, locks it, probes it and clears the save's names.</summary>
        public void Claim() => Claimed = DataFolder.Claim(Data);

        /// <summary>Puts a link to the outside file in place of whatever stands under the name.</summary>
        public void Link(string name, bool isHard)
        {
            var path = Path.Join(Data, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
                File.Delete(path);
            if (isHard)
            {
                if (link(Outside.Target, path) != 0)
                    throw new InvalidOperationException($"No hard link could be made, error {Marshal.GetLastPInvokeError()}");
            }
            else
            {
                File.CreateSymbolicLink(path, Outside.Target);
            }
            Planned = null;
        }

        /// <summary>Removes the folders and the links in them, never through a link.</summary>
        public void Dispose()
        {
            Claimed?.Lock?.Dispose();
            Directory.Delete(Root, recursive: true);
        }

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int link(string existing, string made);
    }
}
