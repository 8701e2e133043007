/*
 * Describes the sounds of obstacles as recipes that layer a blow, a burst of noise and the notes
 * or fragments of a material. Debris calls its function with a size for each fragment, from which
 * the pitch is worked out, so that the pieces differ. The two mud sounds share Squelch, which
 * stretches with the length it is given. Nothing is mixed until a recipe is rendered.
 */
using static Orbfall.Tools.Curves;
using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Pitch;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>What stands in the way on the grid; each sounds like the stuff it is made of.</summary>
internal static class ObstacleSounds
{
    /// <summary>
    /// Start times and lengths are fitted to each other, so a change to one layer may call for
    /// moving another. In sound_chain the second note starts at 0.028 s and lasts 0.05, so it is
    /// over by 0.078, before the next link breaks at 0.1. In sound_wheel six clicks 0.065 s apart
    /// start from 0 to 0.325, and the closing knock follows at 0.42. In sound_black_hole the thump
    /// comes at 0.22, just before the whoosh ends at 0.26. The inner Mix of sound_unlock lets one
    /// At shift three layers together.
    /// </summary>
    public static Recipe[] Recipes =>
    [
        Effect("sound_stone_break", -2, () => Mix(
            Thump(Hz("A2"), 0.16) * 0.8,
            Burst(0.1, 2200, 600) * 0.7,
            Debris(8, 0.26, size => Wood(380 + 520 * size, 0.06)).At(0.04) * 0.5)),

        Effect("sound_egg_crack", -2, () => Mix(
            Debris(4, 0.07, size => Tick(1800 + 1400 * size)) * 0.7,
            Note(Pop, "E5", 0.09).At(0.06),
            Run(Bell, "G5 C6", 0.06, 0.22).At(0.1) * 0.35)),

        Effect("sound_puncture", Quiet, () => Mix(
            Tick(3200) * 0.7,
            Whoosh(0.26, 0.1, 4200, 1500) * 0.5,
            Tone(0.26, Glide(Hz("G5"), Hz("E5"), Hz("G4")), 0.3).Flutter(38, 0.6).Decay(0.01) * 0.6)),

        Effect("sound_black_hole", -2, () => Mix(
            Whoosh(0.26, 0.8, 2400, 900, 350) * 0.6,
            Tone(0.26, Glide(Hz("E5"), Hz("A4"), Hz("A3")), 0.3).Swell(0.6) * 0.5,
            Thump(Hz("C3"), 0.2).At(0.22)).Reverb(0.25, 0.5)),

        Effect("sound_ice_ball", -2, () => Mix(
            Burst(0.06, 4200, 2000) * 0.6,
            Note(Glass, "A5", 0.16) * 0.5,
            Debris(10, 0.26, size => Glass(1900 + 1900 * size, 0.12)).At(0.02) * 0.4).Reverb(0.25, 0.4)),

        Effect("sound_iron_ball", -2, () => Mix(
            Tick(3000) * 0.7,
            Thump(Hz("A2"), 0.12) * 0.6,
            Chord(Metal, "A4 E5", 0.35)).Reverb(0.2, 0.4)),

        Effect("sound_wooden_cage", -2, () => Mix(
            Burst(0.05, 2400, 900) * 0.7,
            Thump(Hz("G3"), 0.09) * 0.6,
            Debris(6, 0.22, size => Wood(500 + 600 * size, 0.06)).At(0.03) * 0.7)),

        Effect("sound_lava", Quiet, () => Mix(
            Thump(Hz("G3"), 0.14),
            Burst(0.38, 4600, 2400).At(0.02) * 0.5)),

        // The ratchet clicks for as long as the wheel turns.
        Effect("sound_wheel", Faint, () => Mix(
            Series(6, 0.065, _ => Mix(Tick(2200) * 0.5, Note(Wood, "G5", 0.04))),
            Note(Wood, "C5", 0.08).At(0.42))),

        Effect("sound_mud_1", -2, () => Squelch(0.18)),

        Effect("sound_mud_2", () => Mix(
            Squelch(0.3),
            Debris(6, 0.24, size => Pop(280 + 380 * size, 0.07)).LowPass(1500).At(0.08) * 0.5)),

        Effect("sound_grove", Quiet, () => Mix(
            Note(Wood, "E5", 0.05) * 0.7,
            Debris(9, 0.24, size => Whoosh(0.07, 0.2, 2200 + 2200 * size, 1800)) * 0.6)),

        Effect("sound_web_destroy", Quiet, () => Mix(
            Burst(0.05, 1500, 3800).Flutter(110) * 0.8,
            Tone(0.22, Bend(Hz("A4"), Hz("D4")).Wobble(6, 0.03), 0.6, 0.4, 0.2).Decay().At(0.025) * 0.7)),

        // The covers and the fog move after every shot.
        Effect("sound_ball_open", Faint, () => Mix(
            Whoosh(0.14, 0.6, 600, 1700) * 0.3,
            Run(Pop, "C5 G5", 0.07, 0.11))),

        Effect("sound_ball_off", Faint, () => Mix(
            Whoosh(0.1, 0.6, 1700, 600) * 0.3,
            Note(Pop, "G4", 0.08) * 0.6,
            Note(Wood, "C4", 0.12).At(0.07))),

        Effect("sound_fog_open", Faint, () => Mix(
            Whoosh(0.5, 0.3, 450, 1300, 700) * 0.7,
            Chord(Flute, "D5 A5", 0.35).Swell(0.5) * 0.12)),

        Effect("sound_unlock", () => Mix(
            Note(Metal, "A5", 0.05) * 0.6,
            Mix(Tick(2400), Note(Metal, "D5", 0.12), Thump(Hz("D3"), 0.1) * 0.6).At(0.08),
            Run(Bell, "G5 D6", 0.07, 0.4).At(0.17) * 0.6).Reverb(0.25, 0.5)),

        // The links break 0.1 s apart, and each should get its own clink.
        Effect("sound_chain", Quiet, () => Mix(
            Tick(3600) * 0.6,
            Note(Metal, "E6", 0.07),
            Note(Metal, "A6", 0.05).At(0.028) * 0.6)),
    ];

    /// <summary>
    /// All three layers scale with the length, while their pitches stay as they are. The thump
    /// takes 0.8 of it, so it is over first: 0.144 s of the 0.18 in sound_mud_1, and 0.24 of the
    /// 0.3 in sound_mud_2.
    /// </summary>
    private static Sound Squelch(double seconds) => Mix(
        Thump(Hz("C3"), seconds * 0.8) * 0.7,
        Whoosh(seconds, 0.1, 1500, 420, 800).Flutter(42, 0.7) * 0.55,
        Tone(seconds, Glide(Hz("A4"), Hz("C4"), Hz("G4")), 0.3).Flutter(21, 0.6).Decay(0.01) * 0.7);
}
