using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// The bot's way from a fresh save up the map, by the windows that a player taps: the level dialog's Play, the victory's
/// Next or mini-game, the fail window's Replay, and the close button of whatever else pops up on the way. Once the season
/// runs it buys the pass and claims what the season's track has reached.
/// </summary>
internal sealed partial class Journey(TestGame game, ScriptedHost host)
{
    /// <summary>This much game time without a level won or lost counts as stuck.</summary>
    private const float PatienceSeconds = 300;

    private static readonly UIID[] BareScreens = [UIID.GameBackGround, UIID.Main, UIID.DebugInfo, UIID.Match, UIID.Goal];

    /// <summary>The button that leads on, for the windows where that isn't simply the way out.</summary>
    private static readonly Dictionary<UIID, string[]> WaysOn = new()
    {
        [UIID.Level] = ["play_btn"],
        [UIID.Victory] = ["game_level_btn", "next_level_btn"],
        [UIID.Fail] = ["replay_btn"],
        [UIID.GameVictory] = ["claim_btn"],
        [UIID.GameFailed] = ["retry_btn"],
        [UIID.Awards] = ["open_btn", "claim_btn"],
        [UIID.CollectActivityClaim] = ["open_txt", "claim_txt"],
        [UIID.GetExtendBox] = ["claim_btn"],
    };

    private static readonly UIID[] Popups = [.. WindowAttribute.Controllers.Keys.Except(BareScreens).Order()];

    private readonly Bot _bot = new(game);
    private readonly List<Leg> _legs = [];

    /// <summary>Every level played, in the order of its first play.</summary>
    public IReadOnlyList<Leg> Legs => _legs;

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;
    private static MatchLogic Match => MatchLogic.Instance;

    /// <summary>Launches a new player into level 1 and goes on until every map level up to the last one given is won.</summary>
    /// <param name="options">The world to start in; its host takes the purchases if it is a scripted one, else a scripted one does.</param>
    /// <param name="atEnd">Looks at the game where the journey ended, before it is shut down.</param>
    /// <returns>Null once there, else what went wrong.</returns>
    public static (Journey Journey, string? Failure) Travel(
        int lastLevel, int seed, int mostTries, GameOptions? options = null, Action<TestGame>? atEnd = null)
    {
        var host = options?.Host as ScriptedHost ?? new ScriptedHost();
        using var game = TestGame.Start((options ?? new GameOptions()) with { IsFirstLaunch = true, Seed = seed, Host = host });
        var journey = new Journey(game, host);
        try
        {
            var failure = journey.GoTo(Math.Min(lastLevel, DataMgr.Instance.GetLevelBaseCount()), mostTries);
            atEnd?.Invoke(game);
            game.AssertNoFaults();
            return (journey, failure);
        }
        catch (InvalidOperationException failure)
        {
            return (journey, failure.Message);
        }
    }

    /// <summary>Every tap on a window, as "window/button".</summary>
    public List<string> Taps { get; } = [];

    /// <summary>Plays on until the level after the last one is reached and the map stands idle.</summary>
    public string? GoTo(int lastLevel, int mostTries)
    {
        var failure = _goTo(lastLevel, mostTries);
        TakeReading(isLast: true);
        foreach (var leg in _legs)
            leg.Stars = Player.GetLevelStar(leg.Level);
        return failure;
    }

    private string? _goTo(int lastLevel, int mostTries)
    {
        for (var progressAt = Time.Elapsed; !IsArrived(lastLevel);)
        {
            TakeReading();
            if (Time.Elapsed - progressAt > PatienceSeconds)
                return $"Stuck at level {Player.GetCurLevel()}: {Describe()}.";

            if (IsPlaying)
            {
                var level = Leg.Of(_legs, Match.CurLevel);
                if (!_bot.Play())
                    return $"Stuck in level {level.Level}, try {level.Tries + 1}.";
                level.Tries++;
                if (!Match.HasWin && level.Tries >= mostTries)
                    return $"Level {level.Level} was lost {level.Tries} times.";
                progressAt = Time.Elapsed;
            }
            else if (game.IsOpen(UIID.Season))
            {
                WorkSeason();
            }
            else if (HasPopup)
            {
                Choose(Popups);
            }
            else if (DrillStop() is { } stop)
            {
                Taps.Add($"{UIID.Match}/{stop.Name}");
                game.TapAt(stop.WorldBounds.Center);
            }
            else if (IsOnIdleMap)
            {
                var entry = HasSeasonErrand ? game.Main.season_btn
                    : game.Main.level_btn.Active ? game.Main.level_btn : game.Main.portrait_func_go;
                Taps.Add($"{UIID.Main}/{entry.Name}");
                game.Tap(entry);
            }
            else
            {
                game.Step();
            }
        }
        return null;
    }

    private bool IsPlaying => SceneMgr.CurScene == SceneType.Game && !SceneMgr.IsLoadingScene && Match.CurGrid is not null
        && !Bot.IsOver && !HasPopup;

    private bool IsOnIdleMap => SceneMgr.CurScene == SceneType.Main && !SceneMgr.IsLoadingScene
        && game.IsOpen(UIID.Main) && !game.Main.IsCheckingChain && !UIViewRoot.Instance.UIBlock.Active
        && UIMgr.Instance.AllUIClosedExcept(BareScreens);

    /// <summary>On the map with nothing left to do for the season, or short of the whole map at the last victory wanted.</summary>
    private bool IsArrived(int lastLevel) => Player.GetCurLevel() > lastLevel
        && (IsOnIdleMap && !HasSeasonErrand || lastLevel < DataMgr.Instance.GetLevelBaseCount() && game.IsOpen(UIID.Victory));

    /// <summary>A won drill waits for the player to stop it.</summary>
    private Node? DrillStop() => SceneMgr.CurScene == SceneType.Game && Match is { Mode: GameMode.Drill, State: MatchState.End }
        && game.IsOpen(UIID.Match)
        && game.View<UIViewBase>(UIID.Match).Node.Subtree().FirstOrDefault(node => node.Name == "drill_stop_btn") is { } stop
        && stop.Find("drill_hint_rect") is { IsActiveInHierarchy: true } && Bot.IsTappable(stop)
        ? stop
        : null;

    private bool HasPopup => Array.Exists(Popups, game.IsOpen);

    /// <summary>Taps the way on of the window on top, of those given: the one whose button takes the tap.</summary>
    private void Choose(IEnumerable<UIID> windows)
    {
        // While the blocker stands it takes every tap, so there is no need to look.
        var open = UIViewRoot.Instance.UIBlock.Active ? []
            : windows.Where(window => UIMgr.Instance.GetCtrl(window) is { IsOpen: true, IsBusy: false });
        foreach (var window in open)
        {
            if (WayOn(window) is { } way)
            {
                Taps.Add($"{window}/{way.Name}");
                game.TapAt(way.WorldBounds.Center);
                return;
            }
        }
        game.Step();
    }

    /// <summary>The first of the window's ways, in the order of preference, whose button or something on it takes a tap.</summary>
    private Node? WayOn(UIID window)
    {
        var names = WaysOnOf(window).Concat(Bot.WaysOut).ToList();
        return Shown(game.View<UIViewBase>(window).Node).Where(node => names.Contains(node.Name))
            .OrderBy(node => names.IndexOf(node.Name)).SelectMany(Shown).FirstOrDefault(Bot.IsTappable);
    }

    /// <summary>A node and its active descendants, parents first; what is hidden can't take a tap.</summary>
    private static IEnumerable<Node> Shown(Node root)
    {
        var stack = new Stack<Node>([root]);
        while (stack.TryPop(out var node))
        {
            yield return node;
            for (var i = node.Children.Count - 1; i >= 0; i--)
            {
                if (node.Children[i].Active)
                    stack.Push(node.Children[i]);
            }
        }
    }

    /// <summary>The level that the main screen offers waits while the season has something to do.</summary>
    private string[] WaysOnOf(UIID window) =>
        window == UIID.Level && SceneMgr.CurScene == SceneType.Main && HasSeasonErrand ? [] : WaysOn.GetValueOrDefault(window, []);

    private string Describe()
    {
        var open = Enum.GetValues<UIID>().Where(game.IsOpen).Select(window => $"{window}");
        return $"scene {SceneMgr.CurScene}, match {Match.State}, windows {string.Join(' ', open)}";
    }

    /// <summary>One level of the journey: how often it was played, and the stars of the win.</summary>
    internal sealed class Leg(int level)
    {
        public int Level { get; } = level;
        public int Tries { get; set; }
        public int Stars { get; set; }

        public static Leg Of(List<Leg> legs, int level)
        {
            if (legs.Find(leg => leg.Level == level) is { } leg)
                return leg;
            legs.Add(new Leg(level));
            return legs[^1];
        }
    }
}
