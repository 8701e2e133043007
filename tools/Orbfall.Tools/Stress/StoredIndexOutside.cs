using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The values that damage an entry of the save holding an index, for the tools that write them.</summary>
internal static class StoredIndexOutside
{
    extension(StoredIndex index)
    {
        /// <summary>Values out of range either way: just past each end, far past both, and a gap between the kinds.</summary>
        public IReadOnlyList<int> Outside =>
        [
            .. new long[] { int.MinValue, index.Least - 1L, index.Most + 1L, index.Most + 2L, int.MaxValue, index.Gap ?? index.Least - 1L }
                .Where(value => value is >= int.MinValue and <= int.MaxValue
                    && (value < index.Least || value > index.Most || value == index.Gap))
                .Select(value => (int)value).Distinct(),
        ];
    }
}
