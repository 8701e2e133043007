/*
 * Builds the reward clips by layering short synthesised notes and noises. Each recipe pairs a clip
 * name and, where given, a level with a function that makes the raw mix when called. Within a mix,
 * At delays a layer by seconds and a factor sets its gain, while a Reverb on the outer Mix covers
 * all its layers. Star and Knock hold the layers that several clips or hits share.
 */
using static Orbfall.Tools.Curves;
using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Pitch;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>Coins, gems, stars and boxes.</summary>
internal static class RewardSounds
{
    /// <summary>
    /// Timings within a clip lean on one another: in sound_star_move the sixth bell enters at 5 *
    /// 0.05 = 0.25 s and rings for 0.2 s, so it ends with the 0.45 s whoosh.
    /// </summary>
    public static Recipe[] Recipes =>
    [
        // Coins arrive in streams, so each is small.
        Effect("sound_coin_start", -5, () => Mix(
            Note(Metal, "G6", 0.06) * 0.5,
            Note(Bell, "C7", 0.24).At(0.035),
            Note(Bell, "C6", 0.12).At(0.035) * 0.35)),

        Effect("sound_gem", Quiet, () => Run(Glass, "G5 D6 G6", 0.04, 0.26).Reverb(0.25, 0.4)),

        Effect("sound_item_diamond", Quiet, () => Mix(
            Tick(4000) * 0.5,
            Run(Glass, "A5 E6 A6", 0.025, 0.35),
            Sparkle(4, 0.16).At(0.08) * 0.3).Reverb(0.3, 0.5)),

        Effect("sound_star_move", -5, () => Mix(
            Whoosh(0.45, 0.5, 900, 3800) * 0.16,
            Run(Bell, "G5 A5 C6 D6 E6 G6", 0.05, 0.2).Fade(0.15, 0.1) * 0.6).Reverb(0.4, 0.5)),

        Effect("sound_star_arrive", Quiet, () => Mix(
            Note(Pop, "C5", 0.08) * 0.7,
            Run(Bell, "C6 G6", 0.02, 0.4)).Reverb(0.3, 0.5)),

        Effect("sound_star_1", () => Star("E5 G5 C6", sparkles: 2)),
        Effect("sound_star_2", 1, () => Star("G5 C6 E6", sparkles: 4)),
        Effect("sound_star_3", Bold, () => Star("C5 C6 E6 G6", sparkles: 10)),

        Effect("sound_pro_complete", () => Mix(
            Run(Marimba, "C5 E5 G5", 0.08, 0.3),
            Chord(Bell, "G5 C6 E6", 0.8).At(0.24) * 0.55,
            Sparkle(5, 0.35).At(0.3) * 0.25).Reverb(0.4)),

        Effect("sound_buy_tool", -2, () => Mix(
            Note(Pop, "G5", 0.1),
            Run(Bell, "C6 E6", 0.045, 0.3).At(0.03) * 0.6).Reverb(0.3, 0.5)),

        // The game starts this a tenth of a second before the box lands.
        Effect("sound_box_down", () => Mix(
            Whoosh(0.12, 0.8, 1600, 600) * 0.25,
            Knock().At(0.1),
            Knock().At(0.3) * 0.35,
            Debris(4, 0.2, size => Metal(1500 + 700 * size, 0.08)).At(0.12) * 0.08).Reverb(0.2, 0.4)),

        // Latch, hinge, and at 0.3 s the contents fly out.
        Effect("sound_box_open", Bold, () => Mix(
            Note(Wood, "G4", 0.08),
            Tone(0.24, Glide(Hz("G3"), Hz("E4")), 0.8, 0.7, 0.5, 0.3).Flutter(45).Swell(0.7).At(0.04) * 0.25,
            Note(Pop, "C5", 0.14).At(0.28),
            Run(Bell, "C5 E5 G5 C6 E6 G6", 0.045, 0.8).At(0.3) * 0.7,
            Sparkle(10, 0.6).At(0.5) * 0.3).Reverb(0.5, 1)),
    ];

    /// <summary>
    /// Tying the length to the count keeps the sparkles' slots 0.06 s wide: 2 span 0.12 s, 10 span
    /// 0.6 s. The count must be at least 1, since Mix throws on an empty list.
    /// </summary>
    private static Sound Star(string notes, int sparkles) => Mix(
        Thump(Hz("C3"), 0.16),
        Tick(3000) * 0.5,
        Run(Bell, notes, 0.02, 0.75) * 0.7,
        Sparkle(sparkles, 0.06 * sparkles).At(0.1) * 0.25).Reverb(0.45);

    /// <summary>
    /// Stays dry because the caller reverberates the whole mix. Noise is seeded by its length, so
    /// repeated knocks are identical before delay and gain.
    /// </summary>
    private static Sound Knock() => Mix(Thump(Hz("G2"), 0.2), Note(Wood, "G3", 0.14) * 0.8, Burst(0.04, 1200, 600) * 0.5);
}
