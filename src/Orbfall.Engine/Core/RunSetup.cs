namespace Orbfall.Engine;

/// <summary>Everything that a run takes from the outside world. The defaults suit a run without a window.</summary>
public sealed record RunSetup
{
    /// <summary>By default the shipped library, looked up only when no other is given, so that a program of its own reads no other.</summary>
    public AssetLibrary Library { get => field ??= AssetLibrary.Shipped; init; }

    /// <summary>The player's data folder.</summary>
    public IFiles Files { get; init; } = new MemoryFiles();

    /// <summary>The names of the saved entries that the game uses; a save keeps only so many others.</summary>
    public IReadOnlySet<string> SavedNames { get; init; } = new HashSet<string>();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The source of every choice that need not be repeatable.</summary>
    public Random Random { get; init; } = new();

    /// <summary>The logical screen, which the window scales and letterboxes.</summary>
    public Vector2 ScreenSize { get; init; } = new(720, 1280);

    /// <summary>
    /// The most window pixels to a logical pixel that the largest window on this machine's display gives; by default
    /// that of a window as tall as a display of 4320 rows. It is taken of the display that the game starts on: a window
    /// moved to a larger one draws a player's large picture a little soft there, from the pixels held for this one.
    /// </summary>
    public float LargestWindowScale { get; init; } = 4320 / 1280f;

    public bool IsMobile { get; init; }

    /// <summary>A culture name such as "en-GB" or "zh-Hant-TW".</summary>
    public string SystemLanguage { get; init; } = "en";

    public Action<LogLevel, string> Log { get; init; } = (_, _) => { };

    /// <summary>Tells the player of trouble that must not pass unnoticed although the log is silent.</summary>
    public Action<string> Alert { get; init; } = _ => { };

    public IGlyphMetrics Glyphs { get; init; } = new EstimatedGlyphMetrics();

    public ISpeaker? Speaker { get; init; }

    public Func<string> ReadClipboard { get; init; } = () => "";

    /// <summary>Outside services that the engine only passes on; see <see cref="Run.Find{T}"/>.</summary>
    public IReadOnlyList<object> Services { get; init; } = [];
}
