using System.Buffers.Binary;

namespace Orbfall.Engine;

/// <summary>The first chunk of a PNG file, which gives the picture's size, checked before anything of that size is made.</summary>
public static class PngHeader
{
    /// <summary>The signature, the chunk's length and type, its thirteen bytes and its checksum.</summary>
    internal const int Length = 8 + 4 + 4 + 13 + 4;

    /// <summary>A picture's data can run to tens of megabytes, too many to take one bit at a time.</summary>
    private static readonly Lazy<uint[]> CrcTable = new(() =>
    {
        var table = new uint[256];
        for (var index = 0u; index < table.Length; index++)
        {
            var crc = index;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            table[index] = crc;
        }
        return table;
    });

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Throws <see cref="InvalidDataException"/> when the bytes are not a PNG file or its header is damaged.</summary>
    public static (int Width, int Height) Read(ReadOnlySpan<byte> png)
    {
        if (png.Length < Length || !png[..8].SequenceEqual(Signature) || BinaryPrimitives.ReadUInt32BigEndian(png[8..]) != 13
            || !png[12..16].SequenceEqual("IHDR"u8))
            throw new InvalidDataException("Not a PNG file.");
        if (Checksum(png[12..29]) != BinaryPrimitives.ReadUInt32BigEndian(png[29..]))
            throw new InvalidDataException("The picture's header is damaged: its checksum is wrong.");
        var (width, height) = (BinaryPrimitives.ReadUInt32BigEndian(png[16..]), BinaryPrimitives.ReadUInt32BigEndian(png[20..]));
        if (width is 0 or > int.MaxValue || height is 0 or > int.MaxValue)
            throw new InvalidDataException($"The picture's header is damaged: it gives a size of {width} by {height}.");
        if (!IsKnownFormat(depth: png[24], colour: png[25]) || png[26] != 0 || png[27] != 0 || png[28] > 1)
            throw new InvalidDataException("The picture's header is damaged: it gives a format that doesn't exist.");
        return ((int)width, (int)height);
    }

    /// <summary>The checksum of a chunk's type and data, which PNG files share with zip files.</summary>
    public static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var (table, crc) = (CrcTable.Value, uint.MaxValue);
        foreach (var value in bytes)
            crc = table[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    /// <summary>Grey, colour, palette, grey with alpha and colour with alpha, with the bit depths that each allows.</summary>
    private static bool IsKnownFormat(byte depth, byte colour) => colour switch
    {
        0 => depth is 1 or 2 or 4 or 8 or 16,
        3 => depth is 1 or 2 or 4 or 8,
        2 or 4 or 6 => depth is 8 or 16,
        _ => false,
    };
}
