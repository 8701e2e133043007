using System.Diagnostics.CodeAnalysis;

namespace Orbfall.Game;

/// <summary>Reads the arrays in which events, windows and scenes get their arguments.</summary>
internal static class Arguments
{
    /// <summary>
    /// The argument at a position, or the fallback when there is none. One of another type is a fault, and throws.
    /// </summary>
    [return: NotNullIfNotNull(nameof(fallback))]
    public static T? At<T>(this object?[] args, int index, T? fallback = default) =>
        index < args.Length && args[index] is { } value ? (T)value : fallback;
}
