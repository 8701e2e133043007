using System.Runtime.InteropServices;
using System.Text;

namespace Orbfall.Desktop;

/// <summary>
/// The program's standard output and error, where a line that can't be written, to a console that was closed, a full disk
/// or a reader that went away, is dropped and the game plays on.
/// </summary>
internal sealed partial class StandardLines
{
    private const int Output = 1, Errors = 2;

    private StandardLines(TextWriter output, TextWriter errors) => (Out, Error) = (output, errors);

    public TextWriter Out { get; }
    public TextWriter Error { get; }

    /// <summary>
    /// Takes the two streams as the program was started with them. Call it before anything opens a file: on Unix a stream
    /// that was closed is then given the null device, so that no file of the game's can take its number and have the
    /// lines of the game, or of the libraries it loads, written into it.
    /// </summary>
    public static StandardLines Open()
    {
        if (OperatingSystem.IsWindows())
        {
#pragma warning disable RS0030 // This is the one place that opens the streams.
            return new(
                new Dropping(new StreamTarget(Console.OpenStandardOutput())), new Dropping(new StreamTarget(Console.OpenStandardError())));
#pragma warning restore RS0030
        }
        Unix.FillClosed(0);
        return new(Unix.Writer(Output), Unix.Writer(Errors));
    }

    /// <summary>Where a writer's bytes go; false where they could not all be written.</summary>
    private interface ITarget
    {
        bool Write(ReadOnlySpan<byte> bytes);
    }

    /// <summary>Sends every piece of text out at once, whole or not at all, rather than holding any of it for later.</summary>
    private sealed class Dropping(ITarget? target) : TextWriter
    {
        private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

        private readonly Lock _writing = new();

        public override Encoding Encoding => Utf8;

        public override void Write(char value) => Write([value]);

        public override void Write(string? value) => Write(value.AsSpan());

        public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

        public override void WriteLine(string? value) => Write(string.Concat(value, NewLine));

        public override void WriteLine(ReadOnlySpan<char> value) => Write(string.Concat(value, NewLine));

        public override void Write(ReadOnlySpan<char> text)
        {
            if (target is null || text.IsEmpty)
                return;
            var bytes = Utf8.GetBytes(text.ToArray());
            // Lines of the game's own thread and of its disk's don't run into each other.
            lock (_writing)
                target.Write(bytes);
        }
    }

    private sealed class StreamTarget(Stream stream) : ITarget
    {
        public bool Write(ReadOnlySpan<byte> bytes)
        {
            try
            {
                stream.Write(bytes);
                stream.Flush();
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                return false;
            }
        }
    }

    /// <summary>Writes straight to the stream's number, as the program's own console would, but drops what fails.</summary>
    private sealed class DescriptorTarget(int descriptor) : ITarget
    {
        public bool Write(ReadOnlySpan<byte> bytes)
        {
            while (!bytes.IsEmpty)
            {
                var written = Unix.Write(descriptor, bytes);
                if (written < 0 && Marshal.GetLastPInvokeError() == Unix.Interrupted)
                    continue;
                if (written <= 0)
                    return false;
                bytes = bytes[(int)written..];
            }
            return true;
        }
    }

    private static partial class Unix
    {
        public const int Interrupted = 4;

        private const int GetFlags = 1, CloseOnExec = 1, ReadWrite = 2;

        /// <summary>
        /// A writer of the stream as the program was started with it, or one that drops every line where it was closed. A
        /// stream that says it closes on starting a program was not handed down to this one: the runtime opened a file
        /// of its own under that number, after a closed stream left it free, and no line may go into that file.
        /// </summary>
        public static TextWriter Writer(int descriptor)
        {
            var flags = fcntl(descriptor, GetFlags);
            var isClosed = flags < 0 || (flags & CloseOnExec) != 0;
            if (flags < 0)
                FillClosed(descriptor);
            return new Dropping(isClosed ? null : new DescriptorTarget(descriptor));
        }

        /// <summary>Puts the null device under a number of the standard streams that nothing holds.</summary>
        public static void FillClosed(int descriptor)
        {
            if (fcntl(descriptor, GetFlags) >= 0)
                return;
            var opened = open("/dev/null", ReadWrite);
            if (opened < 0 || opened == descriptor)
                return;
            dup2(opened, descriptor);
            close(opened);
        }

        public static unsafe nint Write(int descriptor, ReadOnlySpan<byte> bytes)
        {
            fixed (byte* start = bytes)
                return write(descriptor, start, (nuint)bytes.Length);
        }

        [LibraryImport("libc", SetLastError = true)]
        private static partial int fcntl(int descriptor, int command);

        [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
        private static partial int open(string path, int flags);

        [LibraryImport("libc", SetLastError = true)]
        private static partial int dup2(int descriptor, int newDescriptor);

        [LibraryImport("libc", SetLastError = true)]
        private static partial int close(int descriptor);

        [LibraryImport("libc", SetLastError = true)]
        private static unsafe partial nint write(int descriptor, byte* bytes, nuint count);
    }
}
