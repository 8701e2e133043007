namespace Orbfall.Engine;

/// <summary>
/// Judges the bytes of a shipped file as the library reads them, and throws <see cref="DamagedFileException"/> where they
/// are not those that were built. The program hands one in; the engine knows nothing of how the copy was listed.
/// </summary>
public delegate void ContentCheck(string file, ReadOnlySpan<byte> content);
