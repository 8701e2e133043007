using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>
/// Taps, drags and strikes keys at random over the whole game from a save at some stage, while the wall clock jumps
/// back and forth and the host answers purchases and videos late, twice or never. It checks that nothing throws, that
/// nothing is logged as an error, that no balance falls below zero, and that the way back to the idle map stays open.
/// The seed decides everything, the stage included.
/// </summary>
internal sealed class Monkey
{
    /// <summary>How long the way back to the map may take, in attempts of a tap or a key each.</summary>
    private const int WayBackAttempts = 400;

    private static readonly ItemPropType[] Balances =
    [
        ItemPropType.Coin, ItemPropType.PropPreBall3, ItemPropType.PropPreRocket, ItemPropType.PropPreMove3,
        ItemPropType.MatchPropBomb, ItemPropType.MatchPropSame, ItemPropType.MatchPropHorizon, ItemPropType.MatchPropRocket,
        ItemPropType.ReviveTicket,
    ];

    /// <summary>The buttons that lead out of a window or a match, most direct first.</summary>
    private static readonly string[] WayOut = ["close_btn", "back_btn", "cancel_btn", "quit_btn", "pause_btn"];

    /// <summary>
    /// What the game says when it refuses input as it should: an author name that isn't one, a rocket without a target,
    /// and an alien that is walled in.
    /// </summary>
    private static readonly string[] Refusals = [UIEditorView.BadAuthorName, .. RandomPlay.FairComplaints];

    private static readonly UIID[] Resting = [UIID.GameBackGround, UIID.Main, UIID.DebugInfo];
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Random _random;
    private readonly ScriptedHost _host = new();
    private readonly List<(int Due, string Name, string Text)> _later = [];
    private readonly List<string> _story = [];
    private int _answered;

    private Monkey(int seed, int inputs)
    {
        (Seed, Inputs, _random) = (seed, inputs, new Random(seed));
        _host.Results["HasVideo"] = 1;
    }

    /// <summary>The stages of a player's progress that a run starts from, taken in turn by the seeds.</summary>
    public enum Stage { Fresh, AfterLevel3, Level15, Level30Rich, MidSeason, Collecting }

    public int Seed { get; }
    public int Inputs { get; }
    public Stage From => (Stage)(Seed % Enum.GetValues<Stage>().Length);
    public int Done { get; private set; }

    /// <summary>The windows that were open at some point of the run, and the scenes it stood in.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>What went wrong, if anything, followed by the last inputs before it.</summary>
    public string? Fault { get; private set; }

    /// <summary>Plays a seed in a game of its own, on the calling thread.</summary>
    public static Monkey Of(int seed, int inputs)
    {
        var monkey = new Monkey(seed, inputs);
        try
        {
            monkey.Play();
        }
        catch (Exception failure)
        {
            monkey.Fault = string.Join('\n', [$"{monkey.From}, after {monkey.Done} inputs: {failure}", .. monkey._story.TakeLast(20)]);
        }
        return monkey;
    }

    private void Play()
    {
        ShiftedClock? clock = null;
        var options = new GameOptions
        {
            Seed = Seed,
            Host = _host,
            IsFirstLaunch = From == Stage.Fresh,
            Setup = setup => setup with { Clock = clock = new ShiftedClock(setup.Clock) },
        };
        var game = Launch(options);
        Array.ForEach(Refusals, game.TolerateError);
        var isBroken = true;
        try
        {
            for (; Done < Inputs; Done++)
            {
                Act(game, clock!);
                Answer();
                Check(game);
                Seen.Add(SceneMgr.CurScene.ToString());
                Seen.UnionWith(OpenWindows().Select(id => id.ToString()));
            }
            FindWayBack(game);
            Check(game);
            isBroken = false;
        }
        finally
        {
            // A failure above comes first; the game's own account of its errors would hide it.
            try
            {
                game.Dispose();
            }
            catch (InvalidOperationException) when (isBroken)
            {
            }
        }
    }

    private TestGame Launch(GameOptions options) => From switch
    {
        Stage.Fresh => TestGame.Start(options),
        Stage.AfterLevel3 => TestGame.OnMap(4, options, skipChain: false),
        Stage.Level15 => TestGame.OnMap(16, options, skipChain: false),
        Stage.Level30Rich => TestGame.OnMap(31, options with
        {
            Prepare = player =>
            {
                foreach (var type in Balances)
                    player.AddProp(type, type == ItemPropType.Coin ? 5000 : 5, PropChangeReason.None);
            },
        }, skipChain: false),
        Stage.MidSeason => TestGame.OnMap(62, options with { LevelCount = 200 }, skipChain: false),
        _ => CollectPoses.OnMap(options, CollectPoses.Collecting(task: 3, count: 40, pending: 6), skipChain: false),
    };

    private void Act(TestGame game, ShiftedClock clock)
    {
        var screen = Screen.Size;
        var point = new Vector2(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);
        switch (_random.Next(100))
        {
            case < 55:
                Tell($"tap {point}");
                game.TapAt(point);
                break;
            case < 70:
                var to = new Vector2(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);
                Tell($"drag {point} to {to}");
                game.Drag(point, to, frames: 1 + _random.Next(12));
                break;
            case < 78:
                var key = Keys[_random.Next(Keys.Length)];
                Tell($"key {key}");
                game.Strike(key);
                break;
            case < 80:
                Tell("type");
                game.Run.Input.Type("Zoë 7");
                game.Step();
                break;
            case < 83:
                var jump = TimeSpan.FromHours(_random.Next(-72, 73)) + TimeSpan.FromMinutes(_random.Next(60));
                clock.Offset += jump;
                Tell($"clock {jump}");
                game.Step();
                break;
            default:
                var frames = 1 + _random.Next(_random.Next(10) == 0 ? 600 : 60);
                Tell($"wait {frames}");
                game.Step(frames);
                break;
        }
    }

    /// <summary>Answers what the game has asked of its host since last time: at once, late, twice or never.</summary>
    private void Answer()
    {
        foreach (var call in _host.Calls.Skip(_answered))
        {
            (string, string)[] answers = call.Method switch
            {
                "BuyCoins" => [("OnPayOver", (string)call.Args[0])],
                "PlayVideo" => [("OnPlayVideo", "scripted"), (_random.Next(4) == 0 ? "OnVideoAdCancel" : "OnPlayVideoOver", "")],
                _ => [],
            };
            if (answers.Length == 0)
                continue;

            var (delay, times) = _random.Next(4) switch
            {
                0 => (0, 0),
                1 => (0, 1),
                2 => (1 + _random.Next(400), 1),
                _ => (_random.Next(100), 2),
            };
            Tell($"{call.Method} answered {times} times after {delay} inputs");
            for (var time = 0; time < times; time++)
                _later.AddRange(answers.Select(answer => (Done + delay + time * _random.Next(50), answer.Item1, answer.Item2)));
        }
        _answered = _host.Calls.Count;

        foreach (var answer in _later.Where(answer => answer.Due <= Done).ToList())
        {
            _host.Answer(answer.Name, answer.Text);
            _later.Remove(answer);
        }
    }

    private static void Check(TestGame game)
    {
        game.AssertNoFaults();
        foreach (var type in Balances)
        {
            if (game.Player.GetPropCount(type) < 0)
                throw new InvalidOperationException($"{type} stands at {game.Player.GetPropCount(type)}.");
        }
        if (game.Player.GetBankCoin() < 0)
            throw new InvalidOperationException($"The piggy bank holds {game.Player.GetBankCoin()}.");
    }

    /// <summary>Leaves windows and matches by their close, back and quit buttons, or by Escape, until the map rests.</summary>
    private void FindWayBack(TestGame game)
    {
        _later.Clear();
        for (var attempt = 0; !IsIdleOnMap(); attempt++)
        {
            if (attempt == WayBackAttempts)
                throw new InvalidOperationException(
                    $"No way back to the map: {SceneMgr.CurScene}, open {string.Join(' ', OpenWindows())}.");

            game.Step(10);
            if (UIViewRoot.Instance.UIBlock.Active || SceneMgr.IsLoadingScene || IsIdleOnMap())
                continue;
            if (UIMgr.Instance.GetView<UIEditorView>(UIID.Editor) is { auther_name_rect.IsActiveInHierarchy: true } editor)
            {
                // The editor lets no one past its prompt without a name, so the way out is to give one.
                Tell("back by naming the author");
                game.TapAt(editor.author_input.Node.WorldBounds.Center);
                game.Run.Input.Type("ann");
                game.Step();
                game.TapAt(editor.author_comfirm_btn.WorldBounds.Center);
            }
            else if (ExitButton() is { } button)
            {
                Tell($"back by {button}");
                game.TapAt(button.WorldBounds.Center);
            }
            else if (attempt % 3 == 0)
            {
                Tell("back by Escape");
                game.Strike(Key.Escape);
            }
            else
            {
                var screen = Screen.Size;
                var point = new Vector2(_random.NextSingle() * screen.X, _random.NextSingle() * screen.Y);
                Tell($"back by a tap at {point}");
                game.TapAt(point);
            }
        }
    }

    private static bool IsIdleOnMap() =>
        SceneMgr.CurScene == SceneType.Main && !SceneMgr.IsLoadingScene
        && UIMgr.Instance.GetView<UIMainView>(UIID.Main) is { IsCheckingChain: false }
        && OpenWindows().All(Resting.Contains);

    private static IEnumerable<UIID> OpenWindows() =>
        Enum.GetValues<UIID>().Where(id => UIMgr.Instance.GetCtrl(id) is { IsOpen: true });

    /// <summary>
    /// One of the buttons that lead out of the open windows, or on where the game asks for one, and would take a tap,
    /// other than the one that quits the game. The choice is random, since a close button may lead back to the pause button that opened its window.
    /// </summary>
    private Node? ExitButton()
    {
        List<Node> buttons =
        [
            .. from id in OpenWindows()
               let view = UIMgr.Instance.GetView<UIViewBase>(id)
               where view is not null
               from node in view.Node.Subtree()
               where (IsWayOut(node.Name) || IsAskedFor(node)) && !(id == UIID.ExitAppConfirm && node.Name == "quit_btn")
                   && node.IsActiveInHierarchy && Input.WidgetAt(node.WorldBounds.Center)?.IsWithin(node) == true
               select node,
        ];
        return buttons.Count == 0 ? null : buttons[_random.Next(buttons.Count)];
    }

    private static bool IsWayOut(string name) =>
        WayOut.Contains(name) || name.EndsWith("_close_btn", StringComparison.Ordinal);

    /// <summary>A won drill waits for its stop button, which pulses to say so, and can't be closed meanwhile.</summary>
    private static bool IsAskedFor(Node node) =>
        node.Name == "drill_stop_btn" && node["drill_hint_rect"].IsActiveInHierarchy;

    private void Tell(string input) => _story.Add($"{Done}: {input}");
}
