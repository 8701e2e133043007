using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>Plays the running level with the pointer alone, as a careful player would who uses no boosters.</summary>
internal sealed class Bot(TestGame game)
{
    /// <summary>Against the clock, the time that a player takes to aim is part of the game.</summary>
    private const float AimingSeconds = 1;

    /// <summary>This long without a shot counts as stuck.</summary>
    private const float PatienceSeconds = 60;

    /// <summary>A swap has to gain this much to be worth the bother.</summary>
    private const float SwapCost = 0.1f;

    /// <summary>Players seldom find a shot that banks more often than this.</summary>
    private const int MostRebounds = 2;

    private static readonly Vector2 StraightUp = new(0, 3);

    /// <summary>What gets rid of a window, in order of preference; of the cover of a tutorial, its holes do.</summary>
    internal static readonly string[] WaysOut =
        ["cancle_btn", "ok_btn", "reverse_mask_rect", "close_btn", "cancel_btn", "nowatch_btn", "skip_btn"];

    /// <summary>Windows that stay open during play or go by themselves.</summary>
    private static readonly UIID[] Scenery = [UIID.Match, UIID.GameBackGround, UIID.DebugInfo, UIID.Goal];

    private static readonly UIID[] Obstacles = [.. WindowAttribute.Controllers.Keys.Except(Scenery).Order()];

    public int ShotsFired { get; private set; }

    /// <summary>Whether the match has ended, or would go on only with bought moves.</summary>
    public static bool IsOver => Match.State == MatchState.End || Match is { State: MatchState.Play, Moves: <= 0 };

    private static MatchLogic Match => MatchLogic.Instance;
    private static ShootManager Shooter => ShootManager.Instance;

    private bool IsAtRest => game.IsSettled && !Shooter.IsPause && !UIViewRoot.Instance.UIBlock.Active;

    /// <summary>Plays until the level is over or enough shots have been fired; false when it got stuck instead.</summary>
    public bool Play(int shots = int.MaxValue)
    {
        for (var progressAt = Time.Elapsed; !IsOver;)
        {
            if (Time.Elapsed - progressAt > PatienceSeconds)
                return false;

            if (OpenObstacle() is { } window)
                Dismiss(window);
            else if (!IsAtRest)
                game.Step();
            else if (ShotsFired >= shots)
                break;
            else if (TakeTurn())
                progressAt = Time.Elapsed;
        }
        return true;
    }

    private static (Aim Aim, float Value) Best(List<Aim> aims, ShotJudge judge, Item bubble) =>
        aims.Select(aim => (aim, Value: judge.Value(aim, bubble.GetMatchColor()))).MaxBy(shot => shot.Value);

    private static Vector2 ScreenPointOf(Vector2 point) => GameRef.Instance.GameCamera!.WorldToScreen(point);

    /// <summary>Whether a tap on the node's middle reaches its own listener.</summary>
    internal static bool IsTappable(Node node) => node.IsActiveInHierarchy && node.GetComponent<PointerListener>() is not null
        && Input.WidgetAt(node.WorldBounds.Center)?.IsWithin(node) == true;

    private UIID? OpenObstacle()
    {
        foreach (var window in Obstacles)
        {
            if (game.IsOpen(window))
                return window;
        }
        return null;
    }

    private void Dismiss(UIID window)
    {
        var nodes = game.View<UIViewBase>(window).Node.Subtree().ToLookup(node => node.Name);
        var ways = WaysOut.SelectMany(name => nodes[name]).SelectMany(node => node.Subtree());
        if (ways.FirstOrDefault(IsTappable) is { } way)
            game.TapAt(way.WorldBounds.Center);
        game.Step();
    }

    /// <summary>Fires the best shot, or swaps when another bubble has a better one; true when it fired.</summary>
    private bool TakeTurn()
    {
        var aims = game.FindAims().FindAll(aim => aim.Rebounds <= MostRebounds);
        var buffer = Shooter.GetShootBuffer();
        if (aims.Count == 0 || buffer.Count == 0)
            return Fire(ScreenPointOf(Match.Shooter!.Position + StraightUp));

        var judge = new ShotJudge();
        var (swaps, (aim, _)) = buffer.Select(bubble => Best(aims, judge, bubble)).Index()
            .MaxBy(option => option.Item.Value - option.Index * SwapCost);
        for (var i = 0; i < swaps; i++)
        {
            game.TapAt(ScreenPointOf(Match.Shooter!.Position));
            game.RunUntil(() => !Shooter.IsShooterRunning());
        }
        return Fire(aim.Pointer);
    }

    private bool Fire(Vector2 screenPoint)
    {
        if (Match.Mode == GameMode.Drill)
            game.Advance(AimingSeconds);
        game.TapAt(screenPoint);
        if (Match.State is MatchState.Play or MatchState.End)
            return false;
        ShotsFired++;
        return true;
    }
}
