using System.Diagnostics;

namespace Orbfall.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("orbfall").FullName;

    public static TheoryData<string> Unusable => OperatingSystem.IsLinux()
        ? ["a file", "a file/below it", "a folder whose lock is a folder", "/proc/self", "/sys/kernel"]
        : ["a file", "a file/below it", "a folder whose lock is a folder"];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_folder_that_cannot_take_a_save_is_refused_with_its_name_and_no_lock(string name)
    {
        var folder = Prepare(name);

        var claim = DataFolder.Claim(folder);

        Assert.Null(claim.Lock);
        Assert.StartsWith($"Orbfall can't keep its save in {folder}: ", claim.Refusal);
    }

    [Fact]
    public void A_missing_folder_is_made_and_locked_and_the_probe_leaves_only_the_lock()
    {
        var folder = Path.Join(_root, "new", "saves");

        using (var claim = DataFolder.Claim(folder).Lock)
        {
            Assert.NotNull(claim);
            var second = DataFolder.Claim(folder);
            Assert.Equal($"Orbfall is already running with the data folder {folder}.", second.Refusal);
        }

        Assert.Equal(["running.lock"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
        using var again = DataFolder.Claim(folder).Lock;
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_folder_where_a_file_cannot_be_written_or_replaced_is_refused_and_let_go(int writesAllowed)
    {
        var files = new FailingFiles(writesAllowed);

        var claim = DataFolder.Claim(_root, files);

        Assert.Null(claim.Lock);
        Assert.Equal($"Orbfall can't keep its save in {_root}: No space left on device", claim.Refusal);
        using var again = DataFolder.Claim(_root).Lock;
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData("save.json.tmp", true)]
    [InlineData("save.json.tmp", false)]
    [InlineData("save.previous.json", true)]
    [InlineData("save.json", true)]
    public void A_leftover_under_a_name_that_saves_use_is_cleared_and_every_save_then_succeeds(string name, bool isFolder)
    {
        SaveTwice(1);
        var path = Path.Join(_root, name);
        if (isFolder)
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Join(path, "mine.txt"), "kept");
        }
        else
        {
            File.WriteAllText(path, "an unfinished save");
        }

        var claim = DataFolder.Claim(_root);
        using (claim.Lock)
            Assert.Empty(SaveTwice(2));

        Assert.Null(claim.Refusal);
        Assert.Equal(2, new Preferences(new DiskFiles(_root), _ => { }).GetInt("level"));
        Assert.False(File.Exists(Path.Join(_root, Preferences.FileName + ".tmp")));
        if (isFolder)
        {
            Assert.Equal("kept", File.ReadAllText(Path.Join(_root, name + ".moved-1", "mine.txt")));
            var told = Assert.Single(claim.Notes);
            Assert.Equal($"{name} was a folder in the way of the save, and was set aside as {name}.moved-1.", told);
        }
    }

    [ImmutableFilesTheory]
    [InlineData("save.json.tmp")]
    [InlineData("save.previous.json")]
    [InlineData("save.json")]
    public void A_file_of_the_save_that_cannot_be_replaced_refuses_the_folder_by_its_name_and_stays_as_it_was(string name)
    {
        SaveTwice(1);
        var path = Path.Join(_root, name);
        if (!File.Exists(path))
            File.WriteAllText(path, "an unfinished save");
        var content = File.ReadAllText(path);
        SetImmutable(path, true);
        try
        {
            var claim = DataFolder.Claim(_root);

            Assert.Null(claim.Lock);
            Assert.StartsWith($"Orbfall can't keep its save in {_root}: {path} ", claim.Refusal);
            Assert.Equal(content, File.ReadAllText(path));
        }
        finally
        {
            SetImmutable(path, false);
        }
    }

    [Fact]
    public void The_program_refuses_a_file_as_its_folder_before_it_looks_for_a_display()
    {
        var file = Prepare("a file");
        var start = new ProcessStartInfo("dotnet", [typeof(Launcher).Assembly.Location, "--data-dir", file])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)));

        Assert.Equal($"Orbfall can't keep its save in {file}: {file} is a file, not a folder.", errors.TrimEnd('\n'));
        Assert.Equal(2, game.ExitCode);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Prepare(string name)
    {
        File.WriteAllText(Path.Join(_root, "a file"), "");
        Directory.CreateDirectory(Path.Join(_root, "a folder whose lock is a folder", "running.lock"));
        return Path.IsPathRooted(name) ? name : Path.Join(_root, name);
    }

    /// <summary>Saves twice, so that the previous copy is made too, and gives what the store told.</summary>
    private List<string> SaveTwice(int level)
    {
        List<string> told = [];
        var store = new Preferences(new DiskFiles(_root), told.Add);
        store.SetInt("level", level);
        store.Flush();
        store.SetInt("turns", level);
        store.Flush();
        return told;
    }

    /// <summary>Marks a file so that not even its owner may change, move or remove it.</summary>
    private static void SetImmutable(string path, bool isImmutable)
    {
        using var chattr = Process.Start("chattr", [isImmutable ? "+i" : "-i", path]);
        chattr.WaitForExit();
        Assert.Equal(0, chattr.ExitCode);
    }

    /// <summary>Needs the right to mark files immutable, which only the administrator of a Linux system holds.</summary>
    private sealed class ImmutableFilesTheoryAttribute : TheoryAttribute
    {
        public ImmutableFilesTheoryAttribute() =>
            Skip = OperatingSystem.IsLinux() && Environment.UserName == "root" ? null : "It needs to mark files immutable.";
    }

    /// <summary>A disk that fills up after a number of writes.</summary>
    private sealed class FailingFiles(int writesAllowed) : IFiles
    {
        private readonly MemoryFiles _files = new();
        private int _writes;

        public bool Exists(string path) => _files.Exists(path);

        public byte[] Read(string path, int limit = int.MaxValue) => _files.Read(path, limit);

        public void Write(string path, ReadOnlySpan<byte> content, string? backupPath = null)
        {
            if (++_writes > writesAllowed)
                throw new IOException("No space left on device");
            _files.Write(path, content, backupPath);
        }

        public void Move(string path, string newPath) => _files.Move(path, newPath);

        public void Delete(string path) => _files.Delete(path);

        public void CreateFolder(string path) => _files.CreateFolder(path);

        public IReadOnlyList<string> List(string folder, string extension) => _files.List(folder, extension);
    }
}
