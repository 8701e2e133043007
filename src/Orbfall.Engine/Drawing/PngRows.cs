using System.Buffers.Binary;
using System.IO.Compression;

namespace Orbfall.Engine;

/// <summary>
/// Decodes a PNG file row by row as it is read, straight into the pixels at which it is held, so that a large picture is
/// never whole in memory: only its file's current chunk frame, two of its rows, and the smaller picture being filled.
/// </summary>
public static class PngRows
{
    private static readonly int[] Channels = [1, 0, 3, 1, 2, 0, 4];

    /// <summary>
    /// Fills <paramref name="output"/>, premultiplied RGBA of <paramref name="held"/>, from a file of the picture's own
    /// <paramref name="size"/>; each pixel there is the mean of the area of the picture that it covers. False, with nothing
    /// filled, for an interlaced picture, whose rows come in an order that this can't follow. Throws
    /// <see cref="InvalidDataException"/> when the file is damaged, ends early or no longer has that size.
    /// </summary>
    public static bool Decode(Stream file, (int Width, int Height) size, Span<byte> output, (int Width, int Height) held)
    {
        var header = new byte[PngHeader.Length];
        file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (PngHeader.Read(header) != size)
            throw new InvalidDataException("The picture is no longer of the size that it had.");
        if (header[28] != 0)
            return false;
        var format = new Format(size.Width, Depth: header[24], Colour: header[25]);
        var chunks = new PngChunks(file);
        using var rows = new ZLibStream(Data(chunks, format), CompressionMode.Decompress);
        var shrinker = new RowShrinker(size, held, output);
        var (previous, current, pixels) = (new byte[format.Stride], new byte[format.Stride], new byte[4 * size.Width]);
        for (var y = 0; y < size.Height; y++)
        {
            var filter = rows.ReadByte();
            if (filter < 0 || rows.ReadAtLeast(current, current.Length, throwOnEndOfStream: false) < current.Length)
                throw new InvalidDataException("The picture's data ends before its last row.");
            Unfilter(filter, current, previous, format.BytesPerPixel);
            format.Expand(current, pixels);
            shrinker.Add(pixels, y);
            (previous, current) = (current, previous);
        }
        return true;
    }

    /// <summary>Reads the palette and transparency that come before the pixel data, and gives a stream of that data.</summary>
    private static Stream Data(PngChunks chunks, Format format)
    {
        while (chunks.Next())
        {
            switch (chunks.Type)
            {
                case "IDAT":
                    return new DataStream(chunks);
                case "PLTE" or "tRNS":
                    format.Take(chunks);
                    break;
                case var _ when chunks.IsCritical:
                    throw new InvalidDataException($"The picture has a {chunks.Type} chunk before its data.");
                default:
                    if (chunks.Skip(chunks.Length) < chunks.Length)
                        throw new InvalidDataException("The picture ends before its data.");
                    break;
            }
            chunks.Skip(4);
        }
        throw new InvalidDataException("The picture has no data.");
    }

    private static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> above, int step)
    {
        switch (filter)
        {
            case 0:
                return;
            case 1:
                for (var at = step; at < row.Length; at++)
                    row[at] += row[at - step];
                return;
            case 2:
                for (var at = 0; at < row.Length; at++)
                    row[at] += above[at];
                return;
            case 3:
                for (var at = 0; at < row.Length; at++)
                    row[at] += (byte)(((at < step ? 0 : row[at - step]) + above[at]) >> 1);
                return;
            case 4:
                for (var at = 0; at < row.Length; at++)
                    row[at] += at < step ? above[at] : Paeth(row[at - step], above[at], above[at - step]);
                return;
            default:
                throw new InvalidDataException($"A row of the picture gives the filter {filter}, which doesn't exist.");
        }
    }

    /// <summary>Of the left, upper and upper-left bytes, the one nearest to left + upper - upper-left.</summary>
    private static byte Paeth(byte left, byte up, byte corner)
    {
        var (toLeft, toUp) = (Math.Abs(up - corner), Math.Abs(left - corner));
        var toCorner = Math.Abs(left + up - 2 * corner);
        return toLeft <= toUp && toLeft <= toCorner ? left : toUp <= toCorner ? up : corner;
    }

    /// <summary>How a row's bytes hold its pixels, with the palette and transparency that the file gives.</summary>
    private sealed record Format(int Width, int Depth, int Colour)
    {
        private byte[] _palette = [];
        private byte[] _transparency = [];

        private int Bits => Depth * Channels[Colour];

        public int BytesPerPixel => Math.Max(1, Bits / 8);

        public int Stride => (int)(((long)Width * Bits + 7) / 8);

        public void Take(PngChunks chunk)
        {
            var data = new byte[Math.Min(chunk.Length, 768)];
            if (chunk.Read(data) < data.Length || chunk.Skip(chunk.Length - data.Length) < chunk.Length - data.Length)
                throw new InvalidDataException("The picture ends in its palette.");
            if (chunk.Type == "PLTE")
                _palette = data;
            else
                _transparency = data;
        }

        /// <summary>
        /// Turns a row into premultiplied RGBA, eight bits a channel; sixteen-bit colour is premultiplied before it is
        /// rounded, so that a faint pixel keeps what it has.
        /// </summary>
        public void Expand(ReadOnlySpan<byte> row, Span<byte> pixels)
        {
            var most = Most;
            for (var x = 0; x < Width; x++)
            {
                var (red, green, blue, alpha) = Colour switch
                {
                    0 => Grey(row, x),
                    2 => Colourful(row, x),
                    3 => Indexed(Sample(row, x, 0)),
                    4 => (Full(row, x, 0), Full(row, x, 0), Full(row, x, 0), Full(row, x, 1)),
                    _ => (Full(row, x, 0), Full(row, x, 1), Full(row, x, 2), Full(row, x, 3)),
                };
                var scale = 255 * alpha;
                var whole = most * most;
                pixels[4 * x] = (byte)((red * scale + whole / 2) / whole);
                pixels[4 * x + 1] = (byte)((green * scale + whole / 2) / whole);
                pixels[4 * x + 2] = (byte)((blue * scale + whole / 2) / whole);
                pixels[4 * x + 3] = (byte)((scale + most / 2) / most);
            }
        }

        /// <summary>The most that a channel of <see cref="Full"/> reaches: 65535 for sixteen-bit pictures, else 255.</summary>
        private long Most => Depth == 16 ? 65535 : 255;

        private (long, long, long, long) Grey(ReadOnlySpan<byte> row, int x)
        {
            var grey = Full(row, x, 0);
            var isClear = _transparency.Length >= 2 && Sample(row, x, 0) == BinaryPrimitives.ReadUInt16BigEndian(_transparency);
            return (grey, grey, grey, isClear ? 0 : Most);
        }

        private (long, long, long, long) Colourful(ReadOnlySpan<byte> row, int x)
        {
            var isClear = _transparency.Length >= 6
                && Sample(row, x, 0) == BinaryPrimitives.ReadUInt16BigEndian(_transparency)
                && Sample(row, x, 1) == BinaryPrimitives.ReadUInt16BigEndian(_transparency.AsSpan(2))
                && Sample(row, x, 2) == BinaryPrimitives.ReadUInt16BigEndian(_transparency.AsSpan(4));
            return (Full(row, x, 0), Full(row, x, 1), Full(row, x, 2), isClear ? 0 : Most);
        }

        /// <summary>An index past the palette is black, as decoders draw it.</summary>
        private (long, long, long, long) Indexed(int index)
        {
            var alpha = index < _transparency.Length ? _transparency[index] : 255;
            return 3 * index + 2 < _palette.Length
                ? (_palette[3 * index], _palette[3 * index + 1], _palette[3 * index + 2], alpha)
                : (0, 0, 0, alpha);
        }

        /// <summary>A channel's sample as the file holds it, of the picture's bit depth.</summary>
        private int Sample(ReadOnlySpan<byte> row, int x, int channel)
        {
            var index = x * Channels[Colour] + channel;
            return Depth switch
            {
                8 => row[index],
                16 => BinaryPrimitives.ReadUInt16BigEndian(row[(2 * index)..]),
                _ => (row[index * Depth / 8] >> (8 - Depth - index * Depth % 8)) & ((1 << Depth) - 1),
            };
        }

        /// <summary>A channel's sample out of <see cref="Most"/>: one of fewer than eight bits is brought to eight.</summary>
        private long Full(ReadOnlySpan<byte> row, int x, int channel)
        {
            var sample = Sample(row, x, channel);
            return Depth < 8 ? sample * 255 / ((1 << Depth) - 1) : sample;
        }
    }

    /// <summary>The pixel data of a file, from one chunk of it to the next, up to the first chunk of another kind.</summary>
    private sealed class DataStream(PngChunks chunks) : Stream
    {
        private long _left = chunks.Length;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0)
            {
                if (chunks.Skip(4) < 4 || !chunks.Next() || chunks.Type != "IDAT")
                    return 0;
                _left = chunks.Length;
            }
            // A file cut in its data ends the data there; the rows that it lacks are the decoder's to miss.
            var read = chunks.Read(buffer[..(int)Math.Min(buffer.Length, _left)]);
            _left = read == 0 ? 0 : _left - read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
