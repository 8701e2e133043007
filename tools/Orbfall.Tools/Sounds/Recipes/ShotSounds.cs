using static Orbfall.Tools.Curves;
using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Pitch;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>The shooter and the plain bubbles: heard on every move, so short, round and dry.</summary>
internal static class ShotSounds
{
    public static Recipe[] Recipes =>
    [
        // Over before the next bonus shot 0.13 s later, which would otherwise be refused.
        Effect("sound_shoot_bubble", Quiet, () => Mix(
            Tone(0.1, Glide(Hz("G3"), Hz("C5"), Hz("G5")), 0.2).Decay(0.005),
            Whoosh(0.1, 0.25, 900, 2600) * 0.13)),

        Effect("sound_bubble_eliminate", -2, () => Mix(
            Pop(Hz("C6"), 0.1),
            Thump(Hz("C4"), 0.04) * 0.3,
            Pop(Hz("G6"), 0.06).At(0.022) * 0.16)),

        Effect("sound_shooter_switch", Quiet, () => Mix(
            Run(Pop, "G4 D5", 0.07, 0.1),
            Whoosh(0.16, 0.5, 700, 1800, 900) * 0.15)),

        Effect("sound_change_color", Faint, () => Mix(
            Tone(0.16, Glide(Hz("G4"), Hz("G5")).Wobble(3, 0.05)).Swell(0.4) * 0.5,
            Run(Bell, "G5 A5 D6", 0.04, 0.2).At(0.05)).Reverb(0.3, 0.4)),
    ];
}
