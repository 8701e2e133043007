using System.Text;

namespace Orbfall.Engine;

/// <summary>A sound stored as a WAV file. Its length is known without a sound device.</summary>
public sealed class AudioClip(string name, Func<Stream> open)
{
    private readonly Lazy<float> _length = new(() => Measure(open));

    public string Name => name;

    /// <summary>
    /// In seconds. Throws <see cref="InvalidDataException"/> when the file is not a WAV file or is shorter than it says.
    /// </summary>
    public float Length => _length.Value;

    public Stream Open() => open();

    private static float Measure(Func<Stream> open)
    {
        const int RiffHeader = 12, ChunkHeader = 8, ByteRateOffset = 8;
        using var reader = new BinaryReader(open());
        var stream = reader.BaseStream;
        var bytesPerSecond = 0;
        for (long chunk = RiffHeader; chunk + ChunkHeader + ByteRateOffset + sizeof(int) <= stream.Length;)
        {
            stream.Position = chunk;
            var kind = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var size = reader.ReadUInt32();
            // A data size that runs past the file would have the player read more than there is.
            if (kind == "data" && chunk + ChunkHeader + (long)size > stream.Length)
                throw new InvalidDataException("The sound's samples run past the end of its file.");
            if (kind == "data" && bytesPerSecond > 0)
                return (float)size / bytesPerSecond;
            if (kind == "fmt ")
            {
                stream.Position += ByteRateOffset;
                bytesPerSecond = reader.ReadInt32();
            }
            chunk += ChunkHeader + (long)size + size % 2;
        }
        throw new InvalidDataException("Not a WAV file.");
    }
}
