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
