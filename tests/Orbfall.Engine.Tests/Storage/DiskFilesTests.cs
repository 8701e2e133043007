/*
 * Checks DiskFiles against a real temporary folder, with MemoryFiles beside it where both must
 * behave alike. The cases centre on what a folder can hold besides plain files: links, loops,
 * devices, pipes and names in odd case. Place turns a relative name into a full path, with which
 * tests prepare the folder behind the back of the class. Calls that could hang run on another
 * thread under a limit of ten seconds, so that a hang becomes a failure.
 */
using System.Runtime.Versioning;

namespace Orbfall.Engine.Tests;

public sealed class DiskFilesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orbfall-");

    /// <summary>
    /// Makes a new object on each use, so nothing can be remembered from one call to the next.
    /// </summary>
    private DiskFiles Disk => new(_folder.FullName);

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public async Task A_listing_takes_subfolders_but_follows_no_link_out_of_the_folder_or_round_in_a_loop()
    {
        Directory.CreateDirectory(Place("pics/skies"));
        File.WriteAllText(Place("pics/skies/sky.png"), "");
        File.WriteAllText(Place("pics/top.png"), "");
        File.CreateSymbolicLink(Place("pics/zero.png"), "/dev/zero");
        // Two links lead back to their own folder, one to the parent and one to the root of the
        // file system. Two loops side by side double the paths at each level.
        foreach (var (link, target) in new[] { ("a", "."), ("b", "."), ("skies/up", ".."), ("root", "/") })
            Directory.CreateSymbolicLink(Place($"pics/{link}"), target);

        // Followed, the two loops alone would make paths without end.
        var listing = await Task.Run(() => Disk.List("./pics/", ".png")).WaitAsync(TimeSpan.FromSeconds(10));

        // A link to a file is listed even though links to folders are not entered. The leading dot
        // and the closing slash of the request are gone from the names.
        Assert.Equal(["pics/skies/sky.png", "pics/top.png", "pics/zero.png"], listing);
    }

    [Fact]
    public void A_listing_matches_the_extension_in_any_case_on_disk_and_in_memory()
    {
        string[] names = ["pics/coin.PNG", "pics/star.Png", "pics/sky.png", "pics/note.pngx", "pics/png", "pics/coin.PNG.txt"];
        Directory.CreateDirectory(Place("pics"));
        var memory = new MemoryFiles();
        foreach (var name in names)
        {
            File.WriteAllText(Place(name), "");
            memory.WriteText(name, "");
        }

        // The names were written as coin, star, sky and come back sorted. The extension must be
        // the whole end of the name, dot included, which rules out pngx, png and PNG.txt.
        foreach (var files in new IFiles[] { Disk, memory })
            Assert.Equal(["pics/coin.PNG", "pics/sky.png", "pics/star.Png"], files.List("pics", ".png"));
    }

    /// <summary>
    /// The limit itself is still allowed: 100 bytes pass at 100 and fail at 99.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 99, false)]
    [InlineData(0, 0, true)]
    public void A_read_takes_no_more_than_its_limit(int length, int limit, bool isRead)
    {
        File.WriteAllBytes(Place("file"), new byte[length]);

        foreach (var files in new IFiles[] { Disk, Copy(length) })
        {
            if (isRead)
                Assert.Equal(length, files.Read("file", limit).Length);
            else
                Assert.Throws<FileTooLongException>(() => files.Read("file", limit));
        }
    }

    [Fact]
    public async Task A_device_or_a_pipe_reads_as_empty_without_waiting_for_an_end()
    {
        File.CreateSymbolicLink(Place("endless"), "/dev/zero");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Place("pipe")))
            await mkfifo.WaitForExitAsync();

        // The device would give zeros without end, and opening a pipe that nobody writes to would
        // normally block.
        var reads = await Task.Run(() => new[] { Disk.Read("endless"), Disk.Read("pipe") }).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.All(reads, Assert.Empty);
    }

    /// <summary>
    /// Crosses the three names that a write touches, which are the save, its temporary file and its
    /// backup, with four things that may stand there.
    /// </summary>
    public static TheoryData<string, string> OddThings => new()
    {
        { "save.json", "a link" }, { "save.json", "a hard link" }, { "save.json", "a dangling link" }, { "save.json", "a pipe" },
        { "save.json.tmp", "a link" }, { "save.json.tmp", "a hard link" }, { "save.json.tmp", "a dangling link" },
        { "save.json.tmp", "a pipe" }, { "save.previous.json", "a link" }, { "save.previous.json", "a hard link" },
        { "save.previous.json", "a dangling link" }, { "save.previous.json", "a pipe" },
    };

    [Theory]
    [MemberData(nameof(OddThings))]
    [UnsupportedOSPlatform("windows")]
    public async Task A_write_replaces_what_stands_under_its_names_and_changes_nothing_that_they_lead_to(string name, string thing)
    {
        File.WriteAllText(Place("save.json"), "old");
        using var outside = new OutsideFile();
        outside.Put(thing, Place(name));

        await Task.Run(() => Disk.Write("save.json", "new"u8, "save.previous.json")).WaitAsync(TimeSpan.FromSeconds(10));
        // A second write moves the first content into the backup, so that both names hold a known
        // text whatever stood there at the start.
        await Task.Run(() => Disk.Write("save.json", "newer"u8, "save.previous.json")).WaitAsync(TimeSpan.FromSeconds(10));

        outside.AssertUntouched();
        // Writing through a dangling link would create the file it points to.
        Assert.False(File.Exists(outside.Nowhere));
        Assert.Equal(("newer", "new"), (Disk.ReadText("save.json"), Disk.ReadText("save.previous.json")));
        // The temporary name must be gone after a finished write.
        Assert.False(Path.Exists(Place("save.json.tmp")));
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void Nothing_is_made_or_written_through_a_link_to_a_folder_below_the_data_folder_which_itself_may_be_one()
    {
        using var outside = new OutsideFile();
        var beyond = Path.GetDirectoryName(outside.Path)!;
        // Three links: one to a folder outside, one to nothing, and one that leads to the data
        // folder itself.
        Directory.CreateSymbolicLink(Place("Levels"), beyond);
        Directory.CreateSymbolicLink(Place("gone"), outside.Nowhere);
        var linkedRoot = Place("the data folder");
        Directory.CreateSymbolicLink(linkedRoot, _folder.FullName);

        // Asking for a folder where a link to a folder stands is accepted, since nothing has to be
        // made. Going through that link is refused in the next two calls.
        Disk.CreateFolder("Levels");
        Assert.Throws<IOException>(() => Disk.Write("Levels/1.json", "level"u8));
        Assert.Throws<IOException>(() => Disk.CreateFolder("Levels/deeper"));
        Assert.Throws<IOException>(() => Disk.CreateFolder("gone"));
        // A link as the root is followed, and the missing folder Mine is made by the write.
        new DiskFiles(linkedRoot).Write("Mine/1.json", "level"u8);

        Assert.Equal([Path.GetFileName(outside.Path)], Directory.EnumerateFileSystemEntries(beyond).Select(Path.GetFileName));
        Assert.False(Path.Exists(outside.Nowhere));
        Assert.Equal("level", File.ReadAllText(Place("Mine/1.json")));
    }

    private static MemoryFiles Copy(int length)
    {
        var files = new MemoryFiles();
        files.Write("file", new byte[length]);
        return files;
    }

    private string Place(string path) => Path.Join(_folder.FullName, path);
}
