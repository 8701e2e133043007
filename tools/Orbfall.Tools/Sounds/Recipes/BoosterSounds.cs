/*
 * Describes the booster sounds as recipes, each a clip name and a function that mixes simple
 * noises and notes into one sound. Recipe.All gathers them with those of the other classes, and
 * Recipe.Effect wraps the mix so that it is made only on Render and then mastered at the given
 * decibels, or at 0 if none are given. The name also becomes the file name, so renaming a recipe
 * renames its file.
 */
using static Orbfall.Tools.Curves;
using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Pitch;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>Boosters, and the bubbles that go off like them.</summary>
internal static class BoosterSounds
{
    /// <summary>
    /// A call binds tighter than the factor after it, so a factor inside Mix weighs one layer,
    /// while Reverb after the closing bracket covers the whole mix. Layers are timed against each
    /// other: in sound_prop_same nine notes start 0.05 s apart, the last at 8 * 0.05 = 0.4 s, which
    /// is just where the sparkle comes in. Changing the notes or their spacing means moving the
    /// sparkle too.
    /// </summary>
    public static Recipe[] Recipes =>
    [
        Effect("sound_bomb_bubble", Bold, () => Mix(
            Thump(Hz("C2"), 0.6),
            Burst(0.7, 900, 110) * 2,
            Burst(0.08, 2600, 900) * 0.6,
            Debris(7, 0.35, size => Pop(500 + 700 * size, 0.06)).At(0.1) * 0.13).Reverb(0.3, 0.6)),

        Effect("sound_bubble_rocket", () => Mix(
            Thump(Hz("C3"), 0.14) * 0.7,
            Whoosh(0.5, 0.15, 500, 1900, 3400).Flutter(38, 0.35) * 0.45,
            Tone(0.45, Glide(Hz("C5"), Hz("C6"), Hz("G6"))).Swell(0.3) * 0.16)),

        Effect("sound_prop_line", () => Mix(
            Tone(0.45, Bend(Hz("C7"), Hz("C5")).Wobble(14, 0.03), 0.3, 0.15).Decay(),
            Thump(Hz("G2"), 0.2) * 0.5,
            Whoosh(0.45, 0.15, 3600, 1500, 700) * 0.18).Reverb(0.4, 0.5)),

        // These two start together: the first is the blow, the second the shimmer that spreads from it.
        Effect("sound_prop_same_hit", -2, () => Mix(
            Thump(Hz("C3"), 0.3),
            Chord(Marimba, "C5 G5", 0.3) * 0.5,
            Burst(0.12, 3000, 1000) * 0.3)),

        Effect("sound_prop_same", -2, () => Mix(
            Run(Bell, "C5 D5 E5 G5 A5 C6 D6 E6 G6", 0.05, 0.4),
            Sparkle(6, 0.3).At(0.4) * 0.3).Reverb(0.5)),

        Effect("sound_prop_full", () => Mix(
            Tone(0.22, Glide(Hz("C4"), Hz("C5"), Hz("G5")), 0.3).Flutter(28, 0.6).Swell(0.8) * 0.5,
            Run(Bell, "G5 C6 G6", 0.05, 0.55).At(0.18)).Reverb(0.4)),

        Effect("sound_lighting", () => Mix(
            Debris(9, 0.3, size => Burst(0.04, 1800 + 2400 * size, 1200)) * 0.6,
            Tone(0.34, Bend(Hz("A5"), Hz("A3")).Wobble(17, 0.12), 0.6, 0.5, 0.35, 0.3, 0.2).Flutter(55, 0.7).Decay() * 0.6,
            Burst(0.5, 400, 110).At(0.04) * 1.3).Reverb(0.3, 0.5)),

        Effect("sound_bottle", () => Mix(
            Pop(Hz("G4"), 0.09),
            Note(Glass, "E6", 0.25) * 0.4,
            Run(Pop, "C5 G5 E5 A5 C6", 0.045, 0.08).At(0.07) * 0.4)),

        Effect("sound_pocket_item", () => Mix(
            Burst(0.12, 700, 1600) * 0.7,
            Thump(Hz("G3"), 0.1) * 0.6,
            Run(Pop, "E5 G5 C6 E6", 0.06, 0.12).At(0.06) * 0.7).Reverb(0.2, 0.4)),
    ];
}
