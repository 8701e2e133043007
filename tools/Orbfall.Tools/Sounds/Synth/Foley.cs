using static Orbfall.Tools.Curves;
using static Orbfall.Tools.Sound;

namespace Orbfall.Tools;

/// <summary>The noises of things: pops, thumps, air, debris and small voices.</summary>
internal static class Foley
{
    /// <summary>A bubble rises in pitch as it bursts; the tick in front is what makes it crisp.</summary>
    public static Sound Pop(double hz, double seconds) =>
        Mix(Tone(seconds, Bend(hz * 0.45, hz), 0.08).Decay(0.001), Tick(2800) * 0.5);

    public static Sound Tick(double hz) => Burst(0.012, hz, hz);

    public static Sound Thump(double hz, double seconds) => Tone(seconds, Bend(hz * 2.6, hz), 0.3, 0.1).Decay();

    public static Sound Burst(double seconds, double fromHz, double toHz) => Air(seconds, 1, [fromHz, toHz]).Decay(0.001);

    public static Sound Whoosh(double seconds, double peak, params double[] hz) => Air(seconds, 2.5, hz).Swell(peak);

    /// <summary>Pieces that fall at uneven moments and grow fainter; each is made from its own number between 0 and 1.</summary>
    public static Sound Debris(int count, double seconds, Func<double, Sound> piece) => Series(count, seconds / count,
        index => piece(Scatter(index)).At(Scatter(index * index) * seconds / count) * (1 - 0.8 * index / count));

    /// <summary>Tiny bells on the pentatonic scale, which suits every chord of the music.</summary>
    public static Sound Sparkle(int count, double seconds)
    {
        var notes = Pitch.All("G6 A6 C7 D7 E7 G7");
        return Debris(count, seconds, pick => Instruments.Bell(notes[(int)(pick * notes.Length)], 0.22));
    }

    /// <summary>One sung syllable of a small creature; the vowel is the frequency at which its mouth resonates.</summary>
    public static Sound Syllable(double seconds, Curve hz, Curve vowel)
    {
        var throat = Tone(seconds, hz, 0.7, 0.5, 0.35, 0.25, 0.15, 0.1);
        return Mix(throat.BandPass(vowel, 4), throat.LowPass(600) * 0.4).Fade(0.015, seconds * 0.6);
    }

    private static Sound Air(double seconds, double resonance, double[] hz) =>
        Noise(seconds).BandPass(Glide(hz), resonance).LowPass(Math.Min(2 * hz.Max(), 10000)) * 3;

    /// <summary>Multiples of the golden ratio sound random, yet never bunch.</summary>
    private static double Scatter(int index) => index * 0.6180339887 % 1;
}
