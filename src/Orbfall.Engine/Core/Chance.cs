namespace Orbfall.Engine;

/// <summary>Random choices that need not be repeatable.</summary>
public static class Chance
{
    /// <summary>
    /// A whole number from <paramref name="min"/> up to but excluding <paramref name="max"/>; equal bounds give that bound.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Run.Current.Setup.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Run.Current.Setup.Random.NextSingle());
}
