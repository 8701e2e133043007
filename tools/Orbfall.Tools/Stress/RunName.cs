using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Orbfall.Tools;

/// <summary>
/// What names a run of <c>mutate</c>: its kind and its number within that kind, as <c>ClockMove/17</c>. The run's random
/// source comes from this name alone, so a reported run means the same run whatever kinds are added or taken away.
/// </summary>
/// <param name="IsClean">A run that leaves its input whole, which measures what a run of its kind costs.</param>
internal readonly record struct RunName(MutatedInput Kind, int Number, bool IsClean = false)
{
    private const string CleanMark = "clean-";

    public override string ToString() =>
        $"{Kind}/{(IsClean ? CleanMark : "")}{Number.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>The seed of the run's random source, and of the game that it plays: a hash of its name, and nothing else.</summary>
    public int Seed => BinaryPrimitives.ReadInt32LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes(ToString())));

    public Random Random() => new(Seed);

    /// <summary>Reads a name as a fault line shows it, such as <c>ClockMove/17</c>.</summary>
    public static RunName Parse(string text)
    {
        var parts = text.Split('/');
        if (parts.Length != 2 || !Enum.TryParse<MutatedInput>(parts[0], ignoreCase: false, out var kind)
            || !Enum.IsDefined(kind))
            throw new FormatException($"\"{text}\" names no run: a run is named by its kind and number, as ClockMove/17.");
        var isClean = parts[1].StartsWith(CleanMark, StringComparison.Ordinal);
        var number = isClean ? parts[1][CleanMark.Length..] : parts[1];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw new FormatException($"\"{text}\" names no run: its number must be 0 or more.");
        return new(kind, n, isClean);
    }

    /// <summary>
    /// The runs of <c>mutate --seeds</c> spread over the kinds: each index takes the kinds in turn, and within a kind the
    /// numbers count up, so that any count covers every kind evenly.
    /// </summary>
    public static IEnumerable<RunName> Spread(IReadOnlyList<MutatedInput> kinds, int first, int count) =>
        Enumerable.Range(first, count).Select(index => new RunName(kinds[index % kinds.Count], index / kinds.Count));

    /// <summary>The runs of one kind, numbered from the first on.</summary>
    public static IEnumerable<RunName> Of(MutatedInput kind, int first, int count) =>
        Enumerable.Range(first, count).Select(number => new RunName(kind, number));
}
