/*
 * Turns a seed into a repeatable run of numbers. The constructor fills a table of 55 entries and
 * stirs it four times; each draw then steps two positions round the table, stores the difference
 * of their entries at the front one and scales it down to a fraction.
 */
namespace Orbfall.Game;

/// <summary>
/// Knuth's subtractive generator. Stored seeds and shot records depend on its exact output, so it must never change.
/// </summary>
internal sealed class SubtractiveRandom
{
    private const int Modulus = int.MaxValue;
    private const int GoldenSeed = 161803398;
    private const int Length = 55;

    // Counted from 1.
    private readonly int[] _state = new int[Length + 1];
    private int _front;
    /// <summary>
    /// Both positions step before they are used, so the first draw takes entries 1 and 32, and they
    /// stay 31 places apart as they wrap.
    /// </summary>
    private int _back = 31;

    public SubtractiveRandom(int seed)
    {
        var (previous, next) = (GoldenSeed - (seed < 0 ? -seed : seed), 1);
        _state[Length] = previous;
        for (var i = 1; i < Length; i++)
        {
            // As 21 and 55 share no factor, the steps 21, 42, 8 and so on reach each entry from 1
            // to 54 once.
            _state[21 * i % Length] = next;
            (previous, next) = (next, _subtract(previous, next));
        }

        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= Length; i++)
                _state[i] = _subtract(_state[i], _state[1 + (i + 30) % Length]);
        }
    }

    public int Next() => (int)(_sample() * Modulus);

    /// <summary>A range with only one answer draws nothing.</summary>
    public int Next(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(max, min);
        var count = (uint)(max - min);
        return count < 2 ? min : (int)(min + (long)(_sample() * count));
    }

    private static int _subtract(int a, int b) => a - b < 0 ? a - b + Modulus : a - b;

    private double _sample()
    {
        _front = _front % Length + 1;
        _back = _back % Length + 1;
        _state[_front] = _subtract(_state[_front], _state[_back]);
        return _state[_front] * (1.0 / Modulus);
    }
}
