using System.Net.Sockets;
using System.Runtime.InteropServices;
using Orbfall.Desktop;
using Orbfall.Game;

namespace Orbfall.Tools;

// What only the real program meets: an entry that would hang whatever opens it, and saves that another user's rights
// keep from the player. The program is started on a real folder and judged from outside.
internal sealed partial class MutatedRun
{
    private static readonly string[] OddEntries = ["a pipe", "a socket", "a folder", "a dangling link"];

    /// <summary>
    /// What a run makes unreadable to the player, and whether before the start or once the game has claimed its folder,
    /// the runs taking them in turn: a previous copy alone is read by nothing but the claim of the folder, and would be
    /// replaced by the first save. Taken once the folder is claimed, the game's own read of the save meets it.
    /// </summary>
    private static readonly (string Story, string[] Names, bool OnceClaimed)[] Unreadable =
    [
        ("the save unreadable to the player once the folder is claimed", [Preferences.FileName], true),
        ("the save and its previous copy unreadable to the player", [Preferences.FileName, Preferences.PreviousFileName], false),
        ("the save and its previous copy unreadable to the player once the folder is claimed",
            [Preferences.FileName, Preferences.PreviousFileName], true),
        ("the save unreadable to the player", [Preferences.FileName], false),
        ("the previous copy unreadable to the player", [Preferences.PreviousFileName], false),
    ];

    /// <summary>The user that the program runs as when this one is the administrator: nobody, who owns nothing else.</summary>
    private const int Nobody = 65534;

    private static bool IsAdministrator => OperatingSystem.IsLinux() && Environment.UserName == "root";

    /// <summary>Prepares the folder, starts the program on it, and judges what it did.</summary>
    private void PlayProcess(Random random)
    {
        using var folder = new DiskFolder(Real.Value.Save, Real.Value.Of(MutatedInput.Save));
        var (user, mayRefuse, onceClaimed) = IsClean ? (null, false, null)
            : Input == MutatedInput.FolderOddEntry ? (null, PlaceOddEntry(random, folder), null)
            : PlaceForeignSave(random, folder);
        Story = IsClean ? "clean" : Story;
        var held = SavedProgress.Of(new DiskFiles(folder.Data));
        var save = Path.Join(folder.Data, Preferences.FileName);
        var written = File.GetLastWriteTimeUtc(save);
        GameProcess.Outcome outcome;
        using (onceClaimed is null ? null : new ClaimWatch(folder.Data, [Preferences.FileName, Preferences.PreviousFileName], onceClaimed))
            outcome = GameProcess.Start(folder.Data, () => File.GetLastWriteTimeUtc(save) != written, user);

        if (outcome.Fault is { } fault)
            throw new InvalidOperationException($"{fault}.");
        if (outcome.ExitCode is { } code)
        {
            if (code != 2 || !mayRefuse)
                throw new InvalidOperationException($"The program did not start: {outcome}.");
            if (!outcome.Lines.Any(line => folder.Entry is { } entry && line.Contains(Path.GetFileName(entry), StringComparison.Ordinal)))
                throw new InvalidOperationException($"The refusal does not name {folder.Entry}: {outcome}.");
        }
        CheckFolder(folder);
        if (held.LostIn(SavedProgress.Of(new DiskFiles(folder.Data))) is { } lost)
            throw new InvalidOperationException($"The start lost progress that the save held: {lost}; {outcome}.");
        // A save taken from the player once the game has read it is the game's to replace with its next save.
        var hasPlayedOn = onceClaimed is not null && outcome.ExitCode is null;
        if (folder.Kept is { } kept && !hasPlayedOn && kept() is { } changed)
            throw new InvalidOperationException(changed);
    }

    /// <summary>Something that is no file under one of the names that the game writes. The program may refuse it, by name.</summary>
    private bool PlaceOddEntry(Random random, DiskFolder folder)
    {
        // Each name meets every odd entry before the next name is taken, the lock, which the start opens first, first of all.
        var names = Written.Value.Where(name => name != FolderLock.FileName).Prepend(FolderLock.FileName).ToList();
        var name = names[Name.Number / OddEntries.Length % names.Count];
        var odd = OddEntries[Name.Number % OddEntries.Length];
        var path = Path.Join(folder.Data, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        switch (odd)
        {
            case "a pipe":
                if (mkfifo(path, Convert.ToUInt32("644", 8)) != 0)
                    throw new InvalidOperationException($"No pipe could be made, error {Marshal.GetLastPInvokeError()}");
                break;
            case "a socket":
                // A socket takes away the name it was bound to as it closes; moved first, it stays, as one left by a
                // program that was ended does.
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path + ".bound"));
                    File.Move(path + ".bound", path);
                }
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Join(path, "mine.txt"), "a player's own");
                break;
            default:
                File.CreateSymbolicLink(path, folder.Outside.MissingPath);
                break;
        }
        folder.Entry = name;
        Story = $"{name} as {odd}";
        return true;
    }

    /// <summary>
    /// Run as the folder's owner, who is not the administrator: a save and its previous copy that the owner may not read,
    /// which the program must refuse by name and leave where they are, or play on where it had read them before; or a save
    /// of the administrator's that anyone may write, which must be played on. Where this program is no administrator, it
    /// is the owner, and only the first can be made.
    /// </summary>
    private (GameProcess.User?, bool, Action?) PlaceForeignSave(Random random, DiskFolder folder)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Owners and modes are those of a Unix system.");
        var turn = Name.Number % (Unreadable.Length + (IsAdministrator ? 1 : 0));
        var isUnreadable = turn < Unreadable.Length;
        var saves = new[] { Preferences.FileName, Preferences.PreviousFileName }.Select(name => Path.Join(folder.Data, name)).ToList();
        GameProcess.User? user = null;
        if (IsAdministrator)
        {
            var home = Path.Join(folder.Root, "home");
            Directory.CreateDirectory(home);
            File.SetUnixFileMode(folder.Root, (UnixFileMode)Convert.ToInt32("755", 8));
            foreach (var path in Directory.EnumerateFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories).Append(folder.Root))
                Own(path, path.StartsWith(folder.Outside.Folder, StringComparison.Ordinal) ? 0 : Nobody);
            user = new GameProcess.User(Nobody, home);
        }
        if (isUnreadable)
        {
            var (story, names, onceClaimed) = Unreadable[turn];
            var hidden = names.Select(name => Path.Join(folder.Data, name)).ToList();
            var before = hidden.Select(File.ReadAllBytes).ToList();
            void Hide() => hidden.ForEach(Withhold);
            if (!onceClaimed)
                Hide();
            folder.Kept = () => hidden.Zip(before).Any(kept => !File.Exists(kept.First) || !File.ReadAllBytes(kept.First).SequenceEqual(kept.Second)
                || ModeOf(kept.First) != UnixFileMode.None)
                ? "A save that the player may not read was moved, changed or given another mode." : null;
            (folder.Entry, Story) = (names[0], story);
            return (user, true, onceClaimed ? Hide : null);
        }
        Own(saves[0], 0);
        File.SetUnixFileMode(saves[0], (UnixFileMode)Convert.ToInt32("666", 8));
        Story = "the save the administrator's, writable by all";
        return (user, false, null);
    }

    private static void Withhold(string path)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException();
        File.SetUnixFileMode(path, UnixFileMode.None);
    }

    private static UnixFileMode ModeOf(string path) =>
        OperatingSystem.IsWindows() ? throw new PlatformNotSupportedException() : File.GetUnixFileMode(path);

    private static void Own(string path, int owner)
    {
        if (lchown(path, owner, owner) != 0)
            throw new InvalidOperationException($"{path} could not be given another owner, error {Marshal.GetLastPInvokeError()}");
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int mkfifo(string path, uint mode);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int lchown(string path, int owner, int group);
}
