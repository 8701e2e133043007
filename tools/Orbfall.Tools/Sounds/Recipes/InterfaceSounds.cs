/*
 * Gives the recipes for a button press and for panels that slide in and out, the latter two
 * mirroring each other: the whoosh sweeps from 400 to 2200 or back, and the marimba plays C5 G5 or
 * G5 C5.
 */
using static Orbfall.Tools.Foley;
using static Orbfall.Tools.Instruments;
using static Orbfall.Tools.Recipe;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>Buttons and sliding panels.</summary>
internal static class InterfaceSounds
{
    public static Recipe[] Recipes =>
    [
        Effect("sound_common_btn", Quiet, () => Mix(
            Note(Pop, "G5", 0.07),
            Note(Wood, "G4", 0.08) * 0.6)),

        Effect("sound_dialog_in", Quiet, () => Mix(
            Whoosh(0.32, 0.6, 400, 2200) * 0.4,
            Run(Marimba, "C5 G5", 0.07, 0.2).At(0.17) * 0.6)),

        Effect("sound_dialog_out", -5, () => Mix(
            Whoosh(0.3, 0.3, 2200, 400) * 0.4,
            Run(Marimba, "G5 C5", 0.07, 0.2) * 0.5)),
    ];
}
