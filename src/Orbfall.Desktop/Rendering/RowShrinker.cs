using SkiaSharp;

namespace Orbfall.Desktop;

/// <summary>
/// Scales a decoder's rows down as they come, each output pixel the mean of the area that it covers, so that a large
/// picture is never held whole: only one row of it, and the smaller picture being filled.
/// </summary>
internal sealed class RowShrinker
{
    private readonly PixelSize _from;
    private readonly PixelSize _to;
    private readonly Vector4[] _row;
    private readonly Vector4[] _filling;
    private int _filled;

    // Places are counted in whole units: a source row is _to.Height of them tall, an output row _from.Height, and the same
    // across, so that no rounding ever puts a row in the wrong place.
    private RowShrinker(PixelSize from, PixelSize to)
    {
        (_from, _to) = (from, to);
        (_row, _filling) = (new Vector4[to.Width], new Vector4[to.Width]);
    }

    /// <summary>
    /// Decodes a picture of its codec's size into a bitmap of a size no larger, premultiplied RGBA. Null when the codec
    /// can't give its rows.
    /// </summary>
    public static SKBitmap? Decode(SKCodec codec, PixelSize to)
    {
        var from = new PixelSize(codec.Info.Width, codec.Info.Height);
        var format = new SKImageInfo(from.Width, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (codec.ScanlineOrder != SKCodecScanlineOrder.TopDown
            || codec.StartScanlineDecode(format with { Height = from.Height }) != SKCodecResult.Success)
            return null;
        var bitmap = new SKBitmap(new SKImageInfo(to.Width, to.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var (shrinker, line) = (new RowShrinker(from, to), new byte[format.RowBytes]);
        var output = bitmap.GetPixelSpan();
        for (var y = 0; y < from.Height; y++)
        {
            // A file that ends early leaves the rest of its rows as the decoder fills them, as a whole decode would.
            unsafe
            {
                fixed (byte* start = line)
                    codec.GetScanlines((nint)start, 1, line.Length);
            }
            shrinker.Add(line, y, output);
        }
        return bitmap;
    }

    /// <summary>Spreads a source row over the output rows that it covers, and writes out each one that it completes.</summary>
    private void Add(ReadOnlySpan<byte> line, int y, Span<byte> output)
    {
        Shrink(line);
        var (top, bottom, end) = ((long)y * _to.Height, (long)(y + 1) * _to.Height, (long)(_filled + 1) * _from.Height);
        Accumulate(_filling, Math.Min(bottom, end) - top);
        if (bottom < end)
            return;
        Write(_filling, output.Slice(_filled * _to.Width * 4, _to.Width * 4));
        Array.Clear(_filling);
        _filled++;
        Accumulate(_filling, bottom - end);
    }

    /// <summary>Fills <see cref="_row"/> with a source row scaled across, each pixel's weight split where it straddles two.</summary>
    private void Shrink(ReadOnlySpan<byte> line)
    {
        Array.Clear(_row);
        var share = 1f / _from.Width;
        for (var x = 0; x < _from.Width; x++)
        {
            var pixel = new Vector4(line[4 * x], line[4 * x + 1], line[4 * x + 2], line[4 * x + 3]) * share;
            var (left, right) = ((long)x * _to.Width, (long)(x + 1) * _to.Width);
            var column = (int)(left / _from.Width);
            var end = (long)(column + 1) * _from.Width;
            _row[column] += pixel * (Math.Min(right, end) - left);
            if (right > end)
                _row[column + 1] += pixel * (right - end);
        }
    }

    private void Accumulate(Vector4[] target, long weight)
    {
        if (weight <= 0)
            return;
        var share = (float)weight / _from.Height;
        for (var x = 0; x < target.Length; x++)
            target[x] += _row[x] * share;
    }

    private void Write(Vector4[] sums, Span<byte> output)
    {
        for (var x = 0; x < sums.Length; x++)
        {
            var pixel = Vector4.Clamp(sums[x] + new Vector4(0.5f), Vector4.Zero, new Vector4(255));
            (output[4 * x], output[4 * x + 1], output[4 * x + 2], output[4 * x + 3]) =
                ((byte)pixel.X, (byte)pixel.Y, (byte)pixel.Z, (byte)pixel.W);
        }
    }
}
