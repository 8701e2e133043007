namespace Orbfall.Game;

internal static partial class Utils
{
    /// <summary>
    /// Shuffles in place, for a match from its seeded stream. It is slightly biased, but stored seeds rely on these draws.
    /// </summary>
    public static void ShuffleList<T>(IList<T> list, bool forMatch)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = forMatch ? RandomMgr.Range(0, list.Count) : Chance.Range(0, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Sorts in place, keeping equal elements in their order.</summary>
    public static void InsertionSort<T>(IList<T> list, Comparison<T> comparison)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(comparison);
        for (var i = 1; i < list.Count; i++)
        {
            var (element, place) = (list[i], i);
            for (; place > 0 && comparison(list[place - 1], element) > 0; place--)
                list[place] = list[place - 1];
            list[place] = element;
        }
    }
}
