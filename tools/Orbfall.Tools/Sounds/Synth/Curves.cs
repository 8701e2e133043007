namespace Orbfall.Tools;

/// <summary>A pitch, cutoff or gain over the course of a sound, whose progress runs from 0 to 1.</summary>
internal delegate double Curve(double progress);

/// <summary>The shapes that pitches and filters follow.</summary>
internal static class Curves
{
    public static Curve Steady(double value) => _ => value;

    /// <summary>Passes through evenly spaced frequencies, by equal musical intervals between them.</summary>
    public static Curve Glide(params double[] stops) => progress =>
    {
        var position = progress * (stops.Length - 1);
        var index = Math.Min((int)position, stops.Length - 2);
        return stops[index] * Math.Pow(stops[index + 1] / stops[index], position - index);
    };

    /// <summary>Rushes to its goal and settles there, so that the ear takes the goal for the note.</summary>
    public static Curve Bend(double from, double to) => progress => to * Math.Pow(from / to, Math.Exp(-9 * progress));

    public static Curve Wobble(this Curve curve, double cycles, double depth) =>
        progress => curve(progress) * (1 + depth * Math.Sin(Math.Tau * cycles * progress));
}
