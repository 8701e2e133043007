using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>The warnings during a level and the jingles that end it.</summary>
internal static class MatchSounds
{
    public static Recipe[] Recipes =>
    [
        Effect("sound_ball_5left", () => Run(Chime, "A5 E5 A5 E5", 0.13, 0.35).Reverb(0.3, 0.6)),

        // A clock that counts four seconds, after which the game asks for it again.
        Effect("sound_small_game_alarm", Quiet, () => Series(4, 1, _ => Mix(
            Run(Chime, "A5 A5", 0.13, 0.25),
            Note(Wood, "E5", 0.12).At(0.5) * 0.7)).Reverb(0.25, 0.4)),

        Effect("sound_no_move", () => Mix(
            Run(Marimba, "G5 E5", 0.15, 0.35),
            Chord(Marimba, "G3 B4 D5", 0.7).At(0.3) * 0.6).Reverb(0.3)),

        Effect("sound_win", Bold, () => Mix(
            Run(Horn, "G4 C5 E5", 0.11, 0.11) * 0.8,
            Chord(Horn, "C5 E5 G5", 0.2).At(0.33) * 0.45,
            Chord(Horn, "C5 F5 A5", 0.14).At(0.6) * 0.45,
            Chord(Horn, "D5 G5 B5", 0.14).At(0.77) * 0.45,
            Chord(Horn, "C4 E5 G5 C6", 0.85).At(0.94) * 0.45,
            Run(Bass, "C3 G2 C3", 0.305, 0.4).At(0.33) * 0.8,
            Burst(0.8, 5500, 4000).At(0.94) * 0.15,
            Sparkle(12, 0.8).At(1) * 0.35).Reverb(0.5, 1.1)),

        // A shrug more than a dirge: the player should feel like trying again.
        Effect("sound_lose", () => Mix(
            Run(Flute, "E5 D5 C5 B4", 0.22, 0.18),
            Note(Flute, "A4", 0.8).At(0.88),
            Run(Pluck, "F3 G3", 0.44, 0.7) * 0.6,
            Run(Pluck, "A2 E3 C4 E4", 0.04, 1.1).At(0.88) * 0.4).Reverb(0.4, 1)),
    ];

    private static Sound Chime(double hz, double seconds) => Mix(Marimba(hz, seconds), Bell(hz, seconds) * 0.5);
}
