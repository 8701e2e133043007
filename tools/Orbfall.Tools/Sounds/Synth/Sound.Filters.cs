namespace Orbfall.Tools;

internal sealed partial record Sound
{
    private const double FlatResonance = 0.707;

    // Primes, so that the echoes never line up into a pitch.
    private static readonly int[] RoomEchoes = [1009, 1153, 1297, 1451, 1607, 1777, 1949];
    private static readonly int[] RoomDiffusers = [557, 331, 113];

    public Sound LowPass(double hz) => Filter(Curves.Steady(hz), FlatResonance, (_, low, _) => low);

    public Sound HighPass(double hz) =>
        Filter(Curves.Steady(hz), FlatResonance, (input, low, band) => input - low - band / FlatResonance);

    public Sound BandPass(Curve hz, double resonance) => Filter(hz, resonance, (_, _, band) => band / Math.Sqrt(resonance));

    /// <summary>Puts the sound in a soft room that takes the given time to fall silent.</summary>
    public Sound Reverb(double wet, double seconds = 0.8)
    {
        var source = new Sound([.. HighPass(250).Samples, .. new double[SamplesIn(seconds)]], Start);
        var echoes = Mix([.. RoomEchoes.Select(delay => source.Echo(delay, seconds))]);
        var room = RoomDiffusers.Aggregate(echoes, (sound, delay) => sound.Diffuse(delay));
        return Mix(this, room * (wet / RoomEchoes.Length));
    }

    /// <summary>A state-variable filter, which stays stable however fast its frequency sweeps.</summary>
    private Sound Filter(Curve hz, double resonance, Func<double, double, double, double> output)
    {
        double bandState = 0, lowState = 0;
        return Map((input, progress) =>
        {
            var g = Math.Tan(Math.PI * hz(progress) / SampleRate);
            var band = (bandState + g * (input - lowState)) / (1 + g * (g + 1 / resonance));
            var low = lowState + g * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            return output(input, low, band);
        });
    }

    /// <summary>The repeats alone, each duller than the last and 60 dB down after the given time.</summary>
    private Sound Echo(int delay, double seconds)
    {
        var feedback = Math.Pow(0.001, (double)delay / SamplesIn(seconds));
        var samples = new double[Samples.Length];
        for (var i = delay; i < samples.Length; i++)
            samples[i] = 0.35 * samples[i - 1] + 0.65 * (Samples[i - delay] + feedback * samples[i - delay]);
        return this with { Samples = samples };
    }

    /// <summary>An all-pass filter: it smears echoes in time and leaves their colour alone.</summary>
    private Sound Diffuse(int delay)
    {
        const double gain = 0.6;
        var samples = new double[Samples.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (i < delay ? 0 : Samples[i - delay] + gain * samples[i - delay]) - gain * Samples[i];
        return this with { Samples = samples };
    }
}
