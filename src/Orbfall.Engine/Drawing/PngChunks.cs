using System.Buffers.Binary;

namespace Orbfall.Engine;

/// <summary>Walks the chunks of a PNG file as it is read from a stream, holding no chunk's data, only its frame.</summary>
internal sealed class PngChunks(Stream file)
{
    private readonly byte[] _frame = new byte[8];

    /// <summary>The chunk's type, such as "IDAT".</summary>
    public string Type { get; private set; } = "";

    /// <summary>The length of the chunk's data that its frame gives.</summary>
    public int Length { get; private set; }

    /// <summary>Moves to the chunk after the frame just read; false where the file ends or no chunk can begin.</summary>
    public bool Next()
    {
        if (file.ReadAtLeast(_frame, _frame.Length, throwOnEndOfStream: false) < _frame.Length)
            return false;
        var length = BinaryPrimitives.ReadUInt32BigEndian(_frame);
        if (length > int.MaxValue || !IsName(_frame.AsSpan(4)))
            return false;
        (Type, Length) = (System.Text.Encoding.ASCII.GetString(_frame, 4, 4), (int)length);
        return true;
    }

    /// <summary>Whether a decoder that doesn't know the chunk must stop at it.</summary>
    public bool IsCritical => char.IsAsciiLetterUpper(Type[0]);

    /// <summary>Reads bytes of the chunk's data; fewer than asked only where the file ends.</summary>
    public int Read(Span<byte> data) => file.ReadAtLeast(data, data.Length, throwOnEndOfStream: false);

    /// <summary>Passes over bytes without keeping them, and gives how many the file had.</summary>
    public long Skip(long count)
    {
        if (file.CanSeek)
        {
            var passed = Math.Min(count, Math.Max(0, file.Length - file.Position));
            file.Seek(passed, SeekOrigin.Current);
            return passed;
        }
        Span<byte> scrap = stackalloc byte[4096];
        var skipped = 0L;
        while (skipped < count && Read(scrap[..(int)Math.Min(scrap.Length, count - skipped)]) is > 0 and var read)
            skipped += read;
        return skipped;
    }

    private static bool IsName(ReadOnlySpan<byte> type)
    {
        foreach (var letter in type)
        {
            if (!char.IsAsciiLetter((char)letter))
                return false;
        }
        return true;
    }
}
