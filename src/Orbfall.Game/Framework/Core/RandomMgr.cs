namespace Orbfall.Game;

/// <summary>The two seeded streams from which a match makes every choice, so that one seed reproduces it.</summary>
internal static class RandomMgr
{
    private const int SecondStreamOffset = 10;

    private static Streams Current => Run.Shared<Streams>();

    /// <summary>Restarts both streams. A seed of 0 or below asks for a fresh one.</summary>
    public static void SetSeed(int seed)
    {
        var streams = Current;
        streams.Seed = seed > 0 ? seed : streams.First.Next();
        streams.First = new SubtractiveRandom(streams.Seed);
        streams.Second = new SubtractiveRandom(streams.Seed + SecondStreamOffset);
    }

    public static int GetSeed() => Current.Seed;

    /// <summary>The first stream's next number from <paramref name="min"/> up to but excluding <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Current.First.Next(min, max);

    /// <summary>As <see cref="Range"/>, from the second stream.</summary>
    public static int Range2(int min, int max) => Current.Second.Next(min, max);

    private sealed class Streams
    {
        public int Seed;
        public SubtractiveRandom First = new(Chance.Range(0, int.MaxValue));
        public SubtractiveRandom Second = new(Chance.Range(0, int.MaxValue));
    }
}
