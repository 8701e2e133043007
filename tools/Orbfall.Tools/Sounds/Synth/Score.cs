namespace Orbfall.Tools;

/// <summary>
/// A tune in 4/4, one chord a bar. Lines are written in eighths: a word starts a note, "-" holds it, "." rests, "|" ends a bar.
/// </summary>
internal sealed class Score(double beatsPerMinute, string chords)
{
    private const int StepsPerBar = 8;

    // Root and fifth for the bass, then four notes for the right hand, voiced to move little from chord to chord.
    private static readonly Dictionary<string, double[]> Voicings = new()
    {
        ["C"] = Pitch.All("C3 G2 G3 C4 E4 G4"),
        ["Dm"] = Pitch.All("D3 A2 A3 C4 F4 A4"),
        ["Em"] = Pitch.All("E2 B2 G3 B3 E4 G4"),
        ["F"] = Pitch.All("F2 C3 A3 C4 F4 A4"),
        ["G"] = Pitch.All("G2 D3 G3 B3 D4 G4"),
        ["Gsus"] = Pitch.All("G2 D3 G3 C4 D4 G4"),
        ["Am"] = Pitch.All("A2 E2 A3 C4 E4 A4"),
    };

    private readonly double[][] _bars = [.. Words(chords).Select(chord => Voicings[chord])];
    private readonly double _step = 30 / beatsPerMinute;

    public double Seconds => _bars.Length * StepsPerBar * _step;

    /// <summary>Plays a line of note names, from the given bar (counted from 0).</summary>
    public Sound Melody(Instrument instrument, string line, int fromBar = 0) =>
        Play(instrument, Notes(line, fromBar).Select(note => (note.Step, note.Steps, Pitch.Hz(note.Word))));

    /// <summary>Repeats a pattern whose digits pick notes of each bar's chord: 0 and 1 the bass, 2 to 5 the rest.</summary>
    public Sound Accompany(Instrument instrument, string pattern, int fromBar = 0) => Play(instrument,
        from note in Repeat(pattern, fromBar)
        from digit in note.Word
        select (note.Step, note.Steps, _bars[note.Step / StepsPerBar][digit - '0']));

    /// <summary>Repeats a rhythm of strong ("X") and weak ("x") hits.</summary>
    public Sound Drum(Sound hit, string pattern, int fromBar = 0)
    {
        var weak = hit * 0.5;
        return Sound.Mix([.. Repeat(pattern, fromBar).Select(note => (note.Word == "X" ? hit : weak).At(note.Step * _step))]);
    }

    private static string[] Words(string text) => text.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<(int Step, int Steps, string Word)> Notes(string line, int fromBar)
    {
        if (line.Split('|', '\n').FirstOrDefault(bar => Words(bar).Length != StepsPerBar) is { } faulty)
            throw new FormatException($"The bar '{faulty.Trim()}' does not have {StepsPerBar} eighths.");

        var words = Words(line);
        return
            from index in Enumerable.Range(0, words.Length)
            where words[index] is not ("-" or ".")
            let holds = words.Skip(index + 1).TakeWhile(word => word == "-").Count()
            select (fromBar * StepsPerBar + index, 1 + holds, words[index]);
    }

    private IEnumerable<(int Step, int Steps, string Word)> Repeat(string pattern, int fromBar) =>
        Enumerable.Sequence(fromBar, _bars.Length - 1, Words(pattern).Length / StepsPerBar)
            .SelectMany(bar => Notes(pattern, bar));

    /// <summary>Equal notes are synthesised once. Off-beats are played softer, as a musician would.</summary>
    private Sound Play(Instrument instrument, IEnumerable<(int Step, int Steps, double Hz)> notes) => Sound.Mix(
    [
        .. from note in notes
           group note.Step by (note.Hz, note.Steps, Gain: note.Step % 2 == 0 ? 1 : 0.8) into equal
           let sound = instrument(equal.Key.Hz, equal.Key.Steps * _step) * equal.Key.Gain
           from step in equal
           select sound.At(step * _step),
    ]);
}
