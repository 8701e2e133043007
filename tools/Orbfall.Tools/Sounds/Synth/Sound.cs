namespace Orbfall.Tools;

/// <summary>A stretch of mono audio and the sample at which it enters a mix. Every operation gives a new sound.</summary>
internal sealed partial record Sound(double[] Samples, int Start = 0)
{
    public const int SampleRate = 44100;

    public double Seconds => (double)Samples.Length / SampleRate;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A sine wave, with the levels of its second, third and further harmonics if it has any.</summary>
    public static Sound Tone(double seconds, Curve hz, params double[] overtones)
    {
        var samples = new double[SamplesIn(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Sin(phase);
            for (var n = 0; n < overtones.Length; n++)
                samples[i] += overtones[n] * Math.Sin((n + 2) * phase);
            phase += Math.Tau * hz((double)i / samples.Length) / SampleRate;
        }

        return new Sound(samples);
    }

    /// <summary>White noise from a generator of our own, so that it is the same on every run and every runtime.</summary>
    public static Sound Noise(double seconds)
    {
        var samples = new double[SamplesIn(seconds)];
        var state = (uint)samples.Length;
        for (var i = 0; i < samples.Length; i++)
        {
            state = state * 1664525 + 1013904223;
            samples[i] = (int)state / (double)int.MaxValue;
        }

        return new Sound(samples);
    }

    public static Sound Mix(params IReadOnlyList<Sound> sounds)
    {
        var samples = new double[sounds.Max(sound => sound.Start + sound.Samples.Length)];
        foreach (var (source, start) in sounds)
        {
            for (var i = 0; i < source.Length; i++)
                samples[start + i] += source[i];
        }

        return new Sound(samples);
    }

    /// <summary>A row of sounds, each made from its index, that enter one after another.</summary>
    public static Sound Series(int count, double interval, Func<int, Sound> make) =>
        Mix([.. Enumerable.Range(0, count).Select(index => make(index).At(index * interval))]);

    public static Sound operator *(Sound sound, double gain) => sound.Map((sample, _) => sample * gain);

    public Sound At(double seconds) => this with { Start = Start + SamplesIn(seconds) };

    /// <summary>Strikes at once and dies away over the whole length, like anything hit or plucked.</summary>
    public Sound Decay(double attack = 0.002) =>
        Map((sample, progress) => sample * Math.Exp(-5 * progress)).Fade(attack, Seconds / 4);

    /// <summary>Grows until the given share of its length, then dies away.</summary>
    public Sound Swell(double peak) => Fade(Seconds * peak, Seconds * (1 - peak));

    public Sound Fade(double fadeIn, double fadeOut)
    {
        var seconds = Seconds;
        return Map((sample, progress) => sample * Ease(progress * seconds / fadeIn) * Ease((1 - progress) * seconds / fadeOut));
    }

    public Sound Flutter(double hz, double depth = 1)
    {
        var cycles = hz * Seconds;
        return Map((sample, progress) => sample * (1 - depth * (1 - Math.Cos(Math.Tau * cycles * progress)) / 2));
    }

    private static double Ease(double x) => x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>Passes each sample, in order and with its progress, through a function.</summary>
    private Sound Map(Func<double, double, double> change)
    {
        var samples = new double[Samples.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = change(Samples[i], (double)i / samples.Length);
        return this with { Samples = samples };
    }
}
