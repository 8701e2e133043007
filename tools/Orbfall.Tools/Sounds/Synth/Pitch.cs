namespace Orbfall.Tools;

/// <summary>Note names such as "A4". There are no sharps or flats, which keeps the whole game in C major.</summary>
internal static class Pitch
{
    private const string Octave = "C D EF G A B";

    public static double Hz(string note)
    {
        if (note is not [>= 'A' and <= 'G', >= '0' and <= '8'])
            throw new FormatException($"'{note}' is not a note of C major.");

        var semitonesFromA4 = Octave.IndexOf(note[0]) - Octave.IndexOf('A') + 12 * (note[1] - '4');
        return 440 * Math.Pow(2, semitonesFromA4 / 12.0);
    }

    public static double[] All(string notes) => [.. notes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Hz)];
}
