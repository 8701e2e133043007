using static Orbfall.Tools.Curves;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>Plays one note: a held instrument sustains it for the given time, a struck one rings that long.</summary>
internal delegate Sound Instrument(double hz, double seconds);

/// <summary>The pitched voices that effects and music share.</summary>
internal static class Instruments
{
    private const double HighestPartial = 11000;

    public static Sound Bell(double hz, double seconds) => Struck(hz, seconds, (2, 0.3, 0.6), (3, 0.12, 0.35), (5.4, 0.06, 0.12));

    public static Sound Marimba(double hz, double seconds) => Struck(hz, seconds, (4, 0.25, 0.25), (9.2, 0.05, 0.08));

    public static Sound Glass(double hz, double seconds) => Struck(hz, seconds, (2.32, 0.35, 0.5), (4.25, 0.12, 0.25));

    public static Sound Metal(double hz, double seconds) =>
        Struck(hz, seconds, (1.51, 0.6, 0.8), (2.76, 0.5, 0.5), (3.93, 0.25, 0.3));

    public static Sound Wood(double hz, double seconds) => Struck(hz, seconds, (2.57, 0.5, 0.5), (4.64, 0.25, 0.25));

    public static Sound Pluck(double hz, double seconds) =>
        Struck(hz, seconds, (2, 0.5, 0.7), (3, 0.3, 0.45), (4, 0.14, 0.3), (5, 0.08, 0.2), (6, 0.04, 0.12));

    /// <summary>Rich enough in overtones to be heard on speakers too small for its fundamental.</summary>
    public static Sound Bass(double hz, double seconds) =>
        Mix(Tone(seconds, Steady(hz), 0.35, 0.12).Fade(0.008, seconds / 2) * 0.5, Pluck(hz, seconds) * 0.6);

    public static Sound Flute(double hz, double seconds) =>
        Tone(seconds + 0.08, Steady(hz).Wobble(5 * seconds, 0.003), 0.2, 0.1, 0.02).Fade(0.04, 0.04 + seconds / 2);

    public static Sound Horn(double hz, double seconds) =>
        Tone(seconds + 0.04, Steady(hz).Wobble(5.5 * seconds, 0.003), 0.6, 0.4, 0.22, 0.12, 0.05).Fade(0.015, seconds * 0.7);

    /// <summary>Two voices a hair apart, which overlap the next chord as they fade.</summary>
    public static Sound Pad(double hz, double seconds) =>
        Mix(Tone(seconds + 0.5, Steady(hz * 0.999), 0.3, 0.12), Tone(seconds + 0.5, Steady(hz * 1.002), 0.2) * 0.5)
            .Fade(0.4, 0.8);

    public static Sound Note(Instrument instrument, string note, double seconds) => instrument(Pitch.Hz(note), seconds);

    public static Sound Chord(Instrument instrument, string notes, double seconds) => Run(instrument, notes, 0, seconds);

    /// <summary>Notes such as "C5 E5 G5", one every <paramref name="interval"/> seconds.</summary>
    public static Sound Run(Instrument instrument, string notes, double interval, double seconds)
    {
        var pitches = Pitch.All(notes);
        return Series(pitches.Length, interval, index => instrument(pitches[index], seconds));
    }

    /// <summary>A fundamental and the partials that make the material; each lives for a share of the note.</summary>
    private static Sound Struck(double hz, double seconds, params (double Ratio, double Level, double Life)[] partials) => Mix(
    [
        Tone(seconds, Steady(hz)).Decay(),
        .. partials
            .Where(partial => hz * partial.Ratio < HighestPartial)
            .Select(partial => Tone(seconds * partial.Life, Steady(hz * partial.Ratio)).Decay(0.001) * partial.Level),
    ]);
}
