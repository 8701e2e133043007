/*
 * Writes two tunes as text and arranges them for several instruments. Each recipe pairs a Score,
 * which holds sixteen chords, with the method that mixes melody, accompaniment and drums over it.
 * That method runs only on Render, after which Recipe.Music hands the mix and the score's length
 * to Mastering.Loop. In the melodies and patterns a bar is eight steps and ends at a stroke or a
 * line break; fromBar counts from 0, so 8 starts the second strain.
 */
using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Pitch;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>The two looping tunes, each sixteen bars in two strains.</summary>
internal static class MusicTracks
{
    /// <summary>
    /// Each tune has one chord to a bar, so a changed chord must still suit the melody notes of
    /// that bar. In NightSky the flute enters at bar 7 with two notes that lead into the second
    /// strain, and its eight bars end with bar 14. The bell's last entry covers bars 14 and 15, so
    /// it alone carries the melody back to the opening.
    /// </summary>
    public static Recipe[] Recipes =>
    [
        Music("sound_space_bg", new Score(90, "C Am F G  C Am Dm G  F G Em Am  Dm G C Gsus"), NightSky),
        Music("sound_small_game_bg", new Score(126, "Am Am F G  Am Am Dm Em  F G C Am  F G Am Em"), TreasureHunt),
    ];

    /// <summary>
    /// Both tunes share this and the next two sounds, whose lengths are fixed in seconds and do not
    /// follow the tempo.
    /// </summary>
    private static Sound Kick => Thump(Hz("A1"), 0.22);

    private static Sound Shaker => Whoosh(0.07, 0.2, 6000, 7000);

    private static Sound Brush => Burst(0.14, 2600, 1700);

    /// <summary>The map and the ordinary levels: a music box drifts over a harp, and a flute answers it.</summary>
    private static Sound NightSky(Score score) => Mix(
        score.Melody(Ringing(Bell, 1.1), """
            E5 -  G5 -  -  E5 D5 C5 | E5 -  -  -  .  .  C5 D5 | E5 -  A5 -  -  G5 F5 E5 | D5 -  -  -  .  .  C5 D5
            E5 -  G5 -  -  E5 D5 C5 | A5 -  -  -  G5 -  E5 -  | F5 -  E5 D5 -  A4 C5 E5 | D5 -  -  -  -  -  .  .
            """),
        score.Melody(Ringing(Bell, 1.1), ". . . . . E6 C6 A5", fromBar: 11) * 0.5,
        score.Melody(Ringing(Bell, 1.1), ". . . . G5 C6 E6 - | D6 - - - G4 A4 C5 D5", fromBar: 14) * 0.6,
        score.Melody(Flute, """
            .  .  .  .  .  .  E5 G5
            A5 -  -  C6 -  -  A5 -  | B5 -  -  G5 -  -  D5 -  | G5 -  -  B5 -  -  G5 E5 | A5 -  -  -  E5 -  .  .
            F5 -  A5 -  -  F5 E5 D5 | B4 -  D5 -  G5 -  F5 D5 | E5 -  C5 -  -  -  -  -
            """, fromBar: 7) * 0.45,
        score.Accompany(Ringing(Pluck, 0.6), "2 3 4 5 . 4 3 4 | 2 3 4 5 - 3 4 .") * 0.4,
        score.Accompany(Pad, "234 - - - - - - -") * 0.11,
        score.Accompany(Bass, "0 - - 0 1 - - . | 0 - - 0 1 - 0 -") * 0.6,
        score.Drum(Kick, "X . . . x . . . | X . . x x . . .") * 0.45,
        score.Drum(Shaker, "x . X x x . X x") * 0.09,
        score.Drum(Brush, ". . X . . . X . | . . X . . . X x", fromBar: 8) * 0.14).Reverb(0.5, 1.8);

    /// <summary>The mini-games: a marimba scurries over an oom-pah band, in the relative minor.</summary>
    private static Sound TreasureHunt(Score score)
    {
        // Eight bars, 0 to 7, so the second strain can enter at bar 8 with only the ringing of the
        // last note beneath it.
        const string firstStrain = """
            A4 .  C5 E5 .  E5 D5 C5 | E5 .  A5 .  G5 E5 -  .  | F5 .  A5 F5 .  F5 E5 C5 | D5 .  B4 .  G4 -  .  .
            A4 .  C5 E5 .  E5 D5 C5 | E5 .  A5 .  B5 C6 -  .  | A5 .  F5 D5 .  F5 A5 .  | G5 .  E5 .  B4 -  .  .
            """;
        // Marimba and horn both play this strain, so an edit here keeps them in unison.
        const string secondStrain = """
            A5 -  -  G5 -  F5 A5 -  | G5 -  -  F5 -  D5 G5 -  | E5 -  G5 -  C6 -  B5 G5 | A5 -  -  E5 -  -  .  .
            F5 .  F5 A5 .  A5 C6 A5 | B5 .  G5 D5 .  G5 B5 G5 | A5 .  E5 C5 .  E5 A5 .  | G5 E5 D5 B4 .  G4 B4 .
            """;

        // In the first bar of their patterns the bass plays on steps 0, 2, 4 and 6 and the pluck
        // on 1, 3, 5 and 7, which makes the oom-pah. The second bar breaks this at its end, where
        // both sound on step 6.
        return Mix(
            score.Melody(Ringing(Marimba, 0.3), firstStrain),
            score.Melody(Ringing(Marimba, 0.3), secondStrain, fromBar: 8) * 0.65,
            score.Melody(Horn, secondStrain, fromBar: 8) * 0.25,
            score.Accompany(Ringing(Pluck, 0.05), ". 345 . 345 . 345 . 345 | . 345 . 345 . 345 234 .") * 0.32,
            score.Accompany(Pad, "234 - - - - - - -") * 0.05,
            score.Accompany(Bass, "0 . 1 . 0 . 1 . | 0 . 1 . 0 0 1 .") * 0.65,
            score.Drum(Kick, "X . x . X . x .") * 0.5,
            score.Drum(Shaker, "x X x X x X x X") * 0.07,
            score.Drum(Brush, ". . X . . . X . | . . X . . . X x") * 0.22,
            score.Drum(Note(Wood, "E6", 0.05), ". . . x . . . . | . . . . . x . X", fromBar: 4) * 0.2).Reverb(0.3, 1.1);
    }

    /// <summary>Lets a struck note sound on under the next ones.</summary>
    private static Instrument Ringing(Instrument instrument, double extra) => (hz, seconds) => instrument(hz, seconds + extra);
}
