using System.Runtime.InteropServices;
using System.Text;

namespace Orbfall.Tools;

/// <summary>
/// Does one thing to a data folder in the instant after a started game has claimed it: once the claim has opened and
/// closed each of the saves to show that they can be read. The game reads them itself only later, once its display is
/// connected, so what is done here lands between the two, or, now and then, just after.
/// </summary>
internal sealed partial class ClaimWatch : IDisposable
{
    // The system's own numbers for a watch that doesn't wait, that no started program inherits, and for a file closed
    // after reading only.
    private const int NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const uint ClosedUnwritten = 0x10;
    private const short Readable = 0x1;
    private const int HeadLength = 16;

    private readonly int _watch;
    private readonly Thread _reader;
    private volatile bool _isEnded;
    private Exception? _failure;

    /// <param name="saves">The names that the claim reads, each of which is closed once before the act.</param>
    public ClaimWatch(string folder, IReadOnlyCollection<string> saves, Action act)
    {
        _watch = inotify_init1(NonBlocking | CloseOnExec);
        if (_watch < 0)
            throw new InvalidOperationException($"No watch could be made, error {Marshal.GetLastPInvokeError()}");
        if (inotify_add_watch(_watch, folder, ClosedUnwritten) < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            close(_watch);
            throw new InvalidOperationException($"{folder} could not be watched, error {error}");
        }
        _reader = new Thread(() => Watch(new HashSet<string>(saves, StringComparer.Ordinal), act)) { IsBackground = true };
        _reader.Start();
    }

    /// <summary>Ends the watch; what failed on the watcher's thread fails the run here.</summary>
    public void Dispose()
    {
        _isEnded = true;
        _reader.Join();
        close(_watch);
        if (_failure is { } failure)
            throw new InvalidOperationException($"What was to be done once the folder was claimed failed: {failure.Message}", failure);
    }

    private void Watch(HashSet<string> unread, Action act)
    {
        try
        {
            var buffer = new byte[4096];
            while (!_isEnded && unread.Count > 0)
            {
                var ready = new PollEntry { Descriptor = _watch, Events = Readable };
                if (poll(ref ready, 1, 50) <= 0)
                    continue;
                var length = (int)read(_watch, buffer, buffer.Length);
                for (var at = 0; at + HeadLength <= length; at += HeadLength + BitConverter.ToInt32(buffer, at + 12))
                    unread.Remove(NameAt(buffer, at));
            }
            if (unread.Count == 0)
                act();
        }
        catch (Exception failure)
        {
            // An exception left on this thread would end the whole command.
            _failure = failure;
        }
    }

    private static string NameAt(byte[] buffer, int at) =>
        Encoding.UTF8.GetString(buffer, at + HeadLength, BitConverter.ToInt32(buffer, at + 12)).TrimEnd('\0');

    [StructLayout(LayoutKind.Sequential)]
    private struct PollEntry
    {
        public int Descriptor;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", SetLastError = true)]
    private static partial int inotify_init1(int flags);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int inotify_add_watch(int watch, string path, uint events);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int poll(ref PollEntry entries, uint count, int timeout);

    [LibraryImport("libc", SetLastError = true)]
    private static partial nint read(int descriptor, byte[] buffer, nint count);

    [LibraryImport("libc")]
    private static partial int close(int descriptor);
}
