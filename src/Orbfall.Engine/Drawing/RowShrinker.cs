namespace Orbfall.Engine;

/// <summary>
/// Scales rows of premultiplied RGBA down as they come, each output pixel the mean of the area that it covers, so that
/// a large picture is never held whole: only one row of it, and the smaller picture being filled.
/// </summary>
internal ref struct RowShrinker
{
    private readonly (int Width, int Height) _from;
    private readonly (int Width, int Height) _to;
    private readonly Span<byte> _output;
    private readonly Vector4[] _row;
    private readonly Vector4[] _filling;
    private int _filled;

    // Places are counted in whole units: a source row is _to.Height of them tall, an output row _from.Height, and the same
    // across, so that no rounding ever puts a row in the wrong place.
    public RowShrinker((int Width, int Height) from, (int Width, int Height) to, Span<byte> output)
    {
        if (to.Width > from.Width || to.Height > from.Height || output.Length != 4 * to.Width * to.Height)
            throw new ArgumentException($"A picture of {from} can't be shrunk into {output.Length} bytes of {to}.");
        (_from, _to) = (from, to);
        _output = output;
        (_row, _filling) = (new Vector4[to.Width], new Vector4[to.Width]);
    }

    /// <summary>Spreads source row <paramref name="y"/> over the output rows that it covers, writing each one that it completes.</summary>
    public void Add(ReadOnlySpan<byte> line, int y)
    {
        if (_from == _to)
        {
            line.CopyTo(_output.Slice(y * _to.Width * 4));
            return;
        }
        Shrink(line);
        var (top, bottom, end) = ((long)y * _to.Height, (long)(y + 1) * _to.Height, (long)(_filled + 1) * _from.Height);
        Accumulate(Math.Min(bottom, end) - top);
        if (bottom < end)
            return;
        Write(_output.Slice(_filled * _to.Width * 4, _to.Width * 4));
        Array.Clear(_filling);
        _filled++;
        Accumulate(bottom - end);
    }

    /// <summary>Fills <see cref="_row"/> with a source row scaled across, each pixel's weight split where it straddles two.</summary>
    private readonly void Shrink(ReadOnlySpan<byte> line)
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

    private readonly void Accumulate(long weight)
    {
        if (weight <= 0)
            return;
        var share = (float)weight / _from.Height;
        for (var x = 0; x < _filling.Length; x++)
            _filling[x] += _row[x] * share;
    }

    private readonly void Write(Span<byte> output)
    {
        for (var x = 0; x < _filling.Length; x++)
        {
            var pixel = Vector4.Clamp(_filling[x] + new Vector4(0.5f), Vector4.Zero, new Vector4(255));
            (output[4 * x], output[4 * x + 1], output[4 * x + 2], output[4 * x + 3]) =
                ((byte)pixel.X, (byte)pixel.Y, (byte)pixel.Z, (byte)pixel.W);
        }
    }
}
