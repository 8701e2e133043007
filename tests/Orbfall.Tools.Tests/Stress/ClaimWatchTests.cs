/*
 * Runs ClaimWatch on two real files in a temporary folder, counting how often its action runs. The
 * action must wait until both files were read, and then run once.
 */
namespace Orbfall.Tools.Tests;

/// <summary>The watch that lets mutate take a save from the player only once the game's claim has read every save.</summary>
public sealed class ClaimWatchTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("orbfall-claim-watch-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Acts_once_each_save_was_read_and_not_while_one_is_unread()
    {
        var (first, second) = (Path.Join(_folder.FullName, "first.json"), Path.Join(_folder.FullName, "second.json"));
        File.WriteAllText(first, "{}");
        File.WriteAllText(second, "{}");
        var acted = 0;
        using var done = new ManualResetEventSlim();

        // The second file is only written here, which must not pass for a read.
        using (new ClaimWatch(_folder.FullName, ["first.json", "second.json"], () => Interlocked.Increment(ref acted)))
        {
            File.ReadAllBytes(first);
            File.WriteAllText(second, "{\"written\":1}");
        }
        Assert.Equal(0, acted);

        using (new ClaimWatch(_folder.FullName, ["first.json", "second.json"], () =>
        {
            // Interlocked, since the action may run on another thread than the test's.
            Interlocked.Increment(ref acted);
            done.Set();
        }))
        {
            File.ReadAllBytes(first);
            // A repeated read of the first file must not stand in for the second.
            File.ReadAllBytes(first);
            File.ReadAllBytes(second);
            // Waits inside the using block, so that the watch isn't disposed before it has acted.
            Assert.True(done.Wait(TimeSpan.FromSeconds(30)));
        }
        Assert.Equal(1, acted);
    }
}
