using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Orbfall.Game;
using System.Globalization;

namespace Orbfall.Tools;

/// <summary>
/// The whole game without a window, on a clock of its own, for tests and tools. It becomes the thread's current run.
/// Disposing it fails if the game logged an error that wasn't expected or asked for a resource that doesn't exist.
/// </summary>
internal sealed partial class TestGame : IDisposable
{
    private const float DefaultTimeout = 30;

    private static readonly TimeSpan StepSpan = TimeSpan.FromTicks((TimeSpan.TicksPerSecond + 59) / 60);
    public static readonly string[] LanguageTags = ["en", "fr", "ru", "zh-Hans", "de", "it", "es", "zh-Hant", "ja", "ko"];

    private readonly GameOptions _options;

    /// <summary>Launches the game and leaves it on the first frame of its loading screen.</summary>
    public TestGame(GameOptions? options = null)
    {
        _options = options ?? new GameOptions();
        Files = _options.Files ?? new MemoryFiles();
        Clock = new FakeTimeProvider(new DateTimeOffset(_options.Now.Ticks, TimeSpan.Zero));
        Launch(isFirstRun: true);
    }

    public Run Run { get; private set; } = null!;

    /// <summary>It moves with every step. Advancing it by hand lets hours pass between two frames.</summary>
    public FakeTimeProvider Clock { get; }

    public MemoryFiles Files { get; }

    /// <summary>Hears of each step once it is done, with the time that it took.</summary>
    public Action<TimeSpan>? Stepped { get; set; }
    public PlayerDataMgr Player => PlayerDataMgr.Instance;

    /// <summary>Launches the game and plays until the first scene has been entered.</summary>
    public static TestGame Start(GameOptions? options = null)
    {
        var game = new TestGame(options);
        game.FinishLoading();
        return game;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(StepSpan);
            var started = Stopwatch.GetTimestamp();
            Run.Step();
            Stepped?.Invoke(Stopwatch.GetElapsedTime(started));
        }
    }

    public void Advance(float seconds) => Step((int)MathF.Round(seconds / Time.FixedStep));

    /// <summary>Steps until a condition holds, and fails when that takes more than the timeout's seconds.</summary>
    public void RunUntil(
        Func<bool> condition, float timeout = DefaultTimeout,
        [CallerArgumentExpression(nameof(condition))] string description = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * Time.FixedStep >= timeout)
                throw Failure(string.Create(CultureInfo.InvariantCulture, $"Waited {timeout} s in vain for {description}"));
            Step();
        }
    }

    /// <summary>Plays until no scene is being loaded.</summary>
    public void FinishLoading() => RunUntil(() => SceneMgr.CurScene != SceneType.Start && !SceneMgr.IsLoadingScene);

    public void LoadScene(SceneType scene, params object?[] args)
    {
        SceneMgr.LoadScene(scene, args);
        FinishLoading();
    }

    /// <summary>Quits, lets some time pass and launches again from the saved file, up to the first scene.</summary>
    public void Restart(TimeSpan after = default)
    {
        Quit();
        Clock.Advance(after);
        Launch(isFirstRun: false);
        FinishLoading();
    }

    public void Dispose()
    {
        Quit();
        Verify();
    }

    private void Launch(bool isFirstRun)
    {
        Run = new Run(_options.Setup(new RunSetup
        {
            Files = Files,
            SavedNames = Boot.SavedNames,
            Clock = Clock,
            Random = new Random(_options.Seed),
            ScreenSize = _options.ScreenSize,
            SystemLanguage = LanguageTags[(int)_options.Language],
            Services = _options.Host is { } host ? [host] : [],
            Log = (level, message) => _log.Add((level, message)),
        }));
        ZLog.EnableConsole = true;
        if (!_options.IsFirstLaunch)
            Run.Preferences.SetInt(nameof(PlayerDataKeys.NotFirstApp), 1);

        if (_options.LevelCount is { } count)
            MakeUpLevels(count);
        _options.BeforeBoot?.Invoke();
        Boot.Start();
        if (isFirstRun)
            _options.Prepare?.Invoke(Player);
    }

    private void Quit()
    {
        _missing.UnionWith(Run.Assets.Missing);
        Run.Dispose();
    }
}
