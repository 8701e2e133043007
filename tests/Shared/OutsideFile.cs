using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.Versioning;

namespace Orbfall.Tests;

/// <summary>
/// A read-only file in a folder of its own beside the data folder, on the same disk so that it can be hard linked, the
/// name of one that must never be made, and the odd things that can be put under a name of the data folder to lead there.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal sealed class OutsideFile : IDisposable
{
    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly string _folder = Directory.CreateTempSubdirectory("orbfall-outside-").FullName;
    private readonly string _content;
    private readonly DateTime _written;
    private readonly List<Socket> _sockets = [];

    public OutsideFile(string content = "someone else's")
    {
        _content = content;
        File.WriteAllText(Path, content);
        File.SetUnixFileMode(Path, ReadOnly);
        _written = File.GetLastWriteTimeUtc(Path);
    }

    public string Path => System.IO.Path.Join(_folder, "theirs.txt");

    public string Nowhere => System.IO.Path.Join(_folder, "nowhere");

    /// <summary>Places under the name a link, a hard link or a dangling link to this file, a pipe, a socket or a folder.</summary>
    public void Put(string thing, string path)
    {
        File.Delete(path);
        switch (thing)
        {
            case "a link":
                File.CreateSymbolicLink(path, Path);
                break;
            case "a hard link":
                Run("ln", Path, path);
                break;
            case "a dangling link":
                File.CreateSymbolicLink(path, Nowhere);
                break;
            case "a pipe":
                Run("mkfifo", path);
                break;
            case "a socket":
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                _sockets.Add(socket);
                socket.Bind(new UnixDomainSocketEndPoint(path));
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"No such thing to put: {thing}", nameof(thing));
        }
    }

    public void AssertUntouched()
    {
        Assert.Equal((_content, ReadOnly, _written), (File.ReadAllText(Path), File.GetUnixFileMode(Path), File.GetLastWriteTimeUtc(Path)));
        Assert.False(System.IO.Path.Exists(Nowhere));
    }

    /// <summary>Ends a test that is over: a socket takes its name away as it closes, whatever stands under it by then.</summary>
    public void Dispose()
    {
        _sockets.ForEach(socket => socket.Dispose());
        Directory.Delete(_folder, recursive: true);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, process.ExitCode);
    }
}
