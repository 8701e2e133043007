/*
 * Holds the wave files in assets/audio to what the recipes render and to bounds on their loudness,
 * peaks and edges. Recipes that don't loop are tested as effects and those that loop as tunes,
 * each by name. Load scales a file's 16-bit samples to about -1 to 1 for Peak and
 * Mastering.Loudness, while IsUpToDate compares the unscaled values.
 */
using System.Runtime.InteropServices;

namespace Orbfall.Tools.Tests;

public sealed class ShippedSoundsTests
{
    private static readonly string Folder = FindFolder(new DirectoryInfo(AppContext.BaseDirectory));

    public static TheoryData<string> Effects => [.. Recipe.All.Where(recipe => !recipe.Loops).Select(recipe => recipe.Name)];

    public static TheoryData<string> Tunes => [.. Recipe.All.Where(recipe => recipe.Loops).Select(recipe => recipe.Name)];

    [Fact]
    public void The_audio_folder_holds_just_what_the_recipes_make()
    {
        // Both sides are sorted, as the file system promises no order; a missing file and a
        // leftover one both fail here.
        Assert.Equal(
            Recipe.All.Select(recipe => recipe.FileName).Order(),
            Directory.GetFiles(Folder, "*.wav").Select(Path.GetFileName).Order());

        // Collects the names of stale recipes, so a failure lists which sounds to render again.
        Assert.Empty(Recipe.All.AsParallel().Where(recipe => !IsUpToDate(recipe)).Select(recipe => recipe.Name));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_even_in_loudness_and_has_clean_ends(string name)
    {
        var sound = Load(name);
        var samples = sound.Samples;
        var edge = Sound.SamplesIn(0.04);

        Assert.InRange(Peak(samples), 0.05, 0.7);
        Assert.InRange(Mastering.Loudness(sound), -27, -16);
        Assert.InRange(Peak([samples[0], samples[^1]]), 0, 0.001);
        // The bounds scale with the sound's own peak: at a peak of 0.5, the first 0.04 s must rise
        // above 0.0025 and the last above 0.00025.
        Assert.True(Peak(samples[..edge]) > Peak(samples) / 200, "It starts late.");
        Assert.True(Peak(samples[^edge..]) > Peak(samples) / 2000, "It ends in silence.");
    }

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_stays_below_the_effects_and_loops_without_a_click_or_a_gap(string name)
    {
        var sound = Load(name);
        var samples = sound.Samples;
        var edge = Sound.SamplesIn(0.05);

        Assert.InRange(Peak(samples), 0.1, 0.5);
        Assert.InRange(Mastering.Loudness(sound), -25, -21);
        // In a loop the first sample follows the last, so their difference is the step heard at
        // the seam.
        Assert.InRange(Peak([samples[0], samples[0] - samples[^1]]), 0, 0.003);
        Assert.True(Peak(samples[^edge..]) > Peak(samples) / 50, "It falls silent before the seam.");
    }

    // The game refuses these clips while they still play, and asks for them at these intervals.
    [Theory]
    [InlineData("sound_shoot_bubble", 0.13)]
    [InlineData("sound_chain", 0.1)]
    [InlineData("sound_small_game_alarm", 4)]
    public void A_repeated_effect_ends_two_frames_before_it_is_due_again(string name, double interval) =>
        Assert.InRange(Load(name).Seconds, 0, interval - 2 / 60.0);

    /// <summary>
    /// The first line has 4 steps before its bar line and 12 after it; the second holds an F#5.
    /// </summary>
    [Theory]
    [InlineData("C5 - - - | D5 - - - - - - - - - - -")]
    [InlineData("C5 - - - F#5 - - -")]
    public void A_miscounted_bar_or_a_note_outside_the_key_is_refused(string line) =>
        Assert.Throws<FormatException>(() => new Score(120, "C G").Melody(Instruments.Bell, line));

    /// <summary>Samples may be one step apart, since processors round their sines differently.</summary>
    private static bool IsUpToDate(Recipe recipe)
    {
        var shipped = File.ReadAllBytes(Path.Combine(Folder, recipe.FileName));
        // The lengths must be compared too, because Zip stops at the shorter sequence and would
        // pass a file cut short.
        var made = WaveFile.Encode(recipe.Render());
        return shipped.AsSpan().StartsWith(made.AsSpan(..WaveFile.HeaderLength))
            && shipped.Length == made.Length
            && Pcm(shipped).Zip(Pcm(made)).All(pair => Math.Abs(pair.First - pair.Second) <= 1);
    }

    private static Sound Load(string name) =>
        new([.. Pcm(File.ReadAllBytes(Path.Combine(Folder, name + ".wav"))).Select(sample => (double)sample / short.MaxValue)]);

    private static short[] Pcm(byte[] wave) => MemoryMarshal.Cast<byte, short>(wave.AsSpan(WaveFile.HeaderLength)).ToArray();

    private static double Peak(double[] samples) => samples.Max(Math.Abs);

    /// <summary>
    /// Climbs from the test binaries to the directory that holds Orbfall.slnx, and throws once
    /// there is no parent left.
    /// </summary>
    private static string FindFolder(DirectoryInfo directory) => File.Exists(Path.Combine(directory.FullName, "Orbfall.slnx"))
        ? Path.Combine(directory.FullName, "assets", "audio")
        : FindFolder(directory.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository."));
}
