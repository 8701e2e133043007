/*
 * Builds the characters' voices from gliding tones and syllables, where one glide sets the pitch
 * and a second one shapes the vowel. Giggle and Sob take a pitch and a length, so that Run can
 * play them as instruments over a list of notes.
 */
using static Orbfall.Tools.Curves;
using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Pitch;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>The voices of the characters.</summary>
internal static class CreatureSounds
{
    /// <summary>
    /// The closing syllable of a voice is placed by the length of what goes before: two sobs 0.3 s
    /// apart take 0.6 s, where the long wail starts, and five giggles 0.13 s apart take 0.65 s,
    /// with the last syllable at 0.68.
    /// </summary>
    public static Recipe[] Recipes =>
    [
        Effect("sound_alien", Quiet, () => Mix(
            Tone(0.14, Glide(Hz("E5"), Hz("C6"), Hz("G5")), 0.15).Swell(0.3),
            Tone(0.3, Bend(Hz("G5"), Hz("E6")).Wobble(5, 0.05), 0.1).Swell(0.2).At(0.14) * 0.8).Reverb(0.3, 0.4)),

        Effect("sound_insect_move", Faint, () => Mix(
            Tone(0.42, Glide(Hz("A3"), Hz("D4"), Hz("C4")).Wobble(5, 0.02), 0.8, 0.6, 0.4, 0.3, 0.2, 0.1)
                .Flutter(32, 0.6).Swell(0.35),
            Series(5, 0.06, _ => Note(Wood, "A6", 0.02)) * 0.4)),

        Effect("sound_monkey", Quiet, () => Mix(
            Series(2, 0.13, _ => Syllable(0.1, Glide(Hz("G4"), Hz("C5")), Glide(500, 700))),
            Syllable(0.18, Glide(Hz("E5"), Hz("A5")), Glide(1000, 1600)).At(0.27))),

        Effect("sound_antenna_laugth", () => Mix(
            Run(Giggle, "G5 A5 G5 E5 D5", 0.13, 0.1),
            Syllable(0.3, Glide(Hz("C5"), Hz("G5"), Hz("C6")), Glide(1100, 1900)).At(0.68)).Reverb(0.2, 0.5)),

        Effect("sound_antenna_cry", -2, () => Mix(
            Run(Sob, "E5 D5", 0.3, 0.24),
            Syllable(0.75, Glide(Hz("C5"), Hz("D5"), Hz("A4"), Hz("E4")).Wobble(6, 0.03), Glide(700, 1400, 900, 500))
                .At(0.6)).Reverb(0.2, 0.5)),
    ];

    /// <summary>
    /// The syllable starts 0.02 s late, under the end of the breath, so a giggle of 0.1 s ends at
    /// 0.12, just before the next at 0.13.
    /// </summary>
    private static Sound Giggle(double hz, double seconds) => Mix(
        Whoosh(0.04, 0.5, 1500, 1700) * 0.2,
        Syllable(seconds, Glide(hz * 0.9, hz * 1.03, hz * 0.9), Glide(1700, 1300)).At(0.02));

    /// <summary>
    /// The pitch ends lower than it began: for E5, about 659 Hz, it goes from 607 up to 659 and
    /// down to 554.
    /// </summary>
    private static Sound Sob(double hz, double seconds) =>
        Syllable(seconds, Glide(hz * 0.92, hz, hz * 0.84).Wobble(2, 0.02), Glide(650, 1300, 700));
}
