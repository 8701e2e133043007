using System.Text;

namespace Orbfall.Engine;

/// <summary>Reads and writes UTF-8 text through <see cref="IFiles"/>.</summary>
public static class TextFiles
{
    public static string ReadText(this IFiles files, string path, int limit = int.MaxValue) =>
        Encoding.UTF8.GetString(files.Read(path, limit)).TrimStart('\uFEFF');

    public static void WriteText(this IFiles files, string path, string text) => files.Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Whether this is one of the ways in which <see cref="IFiles"/> fails.</summary>
    public static bool IsFileFailure(this Exception failure) => failure is IOException or UnauthorizedAccessException;
}
