using System.Buffers.Binary;
using System.Text;

namespace Orbfall.Tests;

/// <summary>Writes one chunk of a PNG file: its length, its type, its data and the checksum of type and data.</summary>
internal static class PngChunk
{
    public static byte[] Of(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), PngHeader.Checksum(chunk.AsSpan(4, 4 + data.Length)));
        return chunk;
    }
}
