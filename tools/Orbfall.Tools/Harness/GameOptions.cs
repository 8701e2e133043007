using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The world in which a <see cref="TestGame"/> starts.</summary>
internal sealed record GameOptions
{
    public Vector2 ScreenSize { get; init; } = new(720, 1280);

    /// <summary>The system's language, which a new save adopts.</summary>
    public LanguageType Language { get; init; }

    /// <summary>The local time at the launch; by default noon on a Wednesday.</summary>
    public DateTime Now { get; init; } = new(2025, 3, 12, 12, 0, 0);

    /// <summary>The seed of every choice that the game leaves to chance.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A first launch goes straight into level 1; any other opens the map.</summary>
    public bool IsFirstLaunch { get; init; }

    /// <summary>Replaces the level index by one of this many made-up levels.</summary>
    public int? LevelCount { get; init; }

    public IHost? Host { get; init; }

    /// <summary>The player's data folder, with whatever save and overrides it holds; by default an empty one.</summary>
    public MemoryFiles? Files { get; init; }

    /// <summary>Changes what the run is given, such as its glyph metrics, speaker or services.</summary>
    public Func<RunSetup, RunSetup> Setup { get; init; } = setup => setup;

    /// <summary>Runs in the new run before the game starts, to replace resources or controllers.</summary>
    public Action? BeforeBoot { get; init; }

    /// <summary>Shapes the player's progress: it runs once the first-run gifts are made, before the first scene.</summary>
    public Action<PlayerDataMgr>? Prepare { get; init; }
}
