namespace Orbfall.Tools;

/// <summary>Turns a raw mix into a clip that can ship: clean ends, and a loudness that matches the other clips.</summary>
internal static class Mastering
{
    private const double EffectLoudness = -19;
    private const double MusicLoudness = -23.5;
    private const double PeakCeiling = -4;
    private const double SilenceBelowPeak = -44;
    private const int BlockLength = Sound.SampleRate / 100;

    public static Sound Effect(Sound mix, double decibels)
    {
        var clean = WithoutTail(Sound.Mix(mix).HighPass(40));
        return Level(clean.Fade(0.0005, Math.Min(clean.Seconds / 8, 0.03)), EffectLoudness + decibels);
    }

    /// <summary>What rings on past the end is laid over the beginning, so the seam is like any other bar line.</summary>
    public static Sound Loop(Sound mix, double seconds)
    {
        var ringing = Sound.Mix(mix).Samples;
        var loop = new double[Sound.SamplesIn(seconds)];
        for (var i = 0; i < ringing.Length; i++)
            loop[i % loop.Length] += ringing[i];

        // Opening on a zero crossing spares the first time round a click as well.
        var start = Enumerable.Range(loop.Length - BlockLength, BlockLength).MinBy(i => Math.Abs(loop[i]));
        return Level(new Sound([.. loop[start..], .. loop[..start]]), MusicLoudness);
    }

    /// <summary>RMS in dB of the loudest tenth of a second, without the deep bass that the ear hardly counts.</summary>
    public static double Loudness(Sound sound)
    {
        const int window = 10;
        var energies = sound.HighPass(120).Samples.Chunk(BlockLength).Select(block => block.Sum(x => x * x)).ToArray();
        var loudest = Enumerable.Range(0, energies.Length).Max(first => energies.Skip(first).Take(window).Sum());
        return 10 * Math.Log10(loudest / (window * BlockLength));
    }

    private static Sound WithoutTail(Sound sound)
    {
        var silence = Peak(sound) * Gain(SilenceBelowPeak);
        var audible = Array.FindLastIndex(sound.Samples, sample => Math.Abs(sample) > silence) + 1;
        return new Sound(sound.Samples[..(audible - audible % BlockLength)]);
    }

    private static Sound Level(Sound sound, double loudness) =>
        sound * Math.Min(Gain(loudness - Loudness(sound)), Gain(PeakCeiling) / Peak(sound));

    private static double Peak(Sound sound) => sound.Samples.Max(Math.Abs);

    private static double Gain(double decibels) => Math.Pow(10, decibels / 20);
}
