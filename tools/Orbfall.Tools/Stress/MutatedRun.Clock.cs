using Orbfall.Game;

namespace Orbfall.Tools;

// The game's clock as a player moves it (see ClockMove), on the save of a player whose timers all run: the free gifts, the
// wheel's video wait, a prop with an end, the pack's pause between popups, the collect event and a season. After each step the sign-in is claimed if it is offered, and every
// timer is read off the screen, for the ClockJudge.
internal sealed partial class MutatedRun
{
    /// <summary>Far enough on for a season and the collect event to run, with more levels ahead.</summary>
    private const int TimedLevel = 62;

    /// <summary>A fault that holds on is read again every minute: the first few tell it.</summary>
    private const int ShownFaults = 6;

    private const string SignIn = "the sign-in";
    private const string DailyCounts = "the daily counts";
    private const string ActiveDay = "an active day";

    private const string PackWait = "the pack's wait";

    /// <summary>The pack's wait between two of its popups.</summary>
    private static readonly TimeSpan PackPause = TimeSpan.FromMinutes(ActivityMgr.GiftPopMinutes);

    /// <summary>How long the prop with an end that the run grants lasts, which the level's window counts down.</summary>
    private static readonly TimeSpan TimedProp = TimeSpan.FromMinutes(30);

    /// <summary>The wheel's wait for its next video.</summary>
    private static readonly TimeSpan SpinWait = TimeSpan.FromMinutes(UISpinView.AdMinutes);

    /// <summary>
    /// The longest that a season runs: no further ahead than the game writes any date, with the slack of a change of summer
    /// time.
    /// </summary>
    private static readonly TimeSpan LongestSeason = PlayerDataMgr.LongestLead + ActivityMgr.CalendarSlack;

    private void PlayClock(Random random)
    {
        var move = IsClean ? ClockMove.Steady(random) : ClockMove.Pick(Name.Number, random);
        Story = move.Name;
        var (offset, zone) = (TimeSpan.Zero, move.Zone);
        ShiftedClock? clock = null;
        var options = new GameOptions
        {
            Seed = Name.Seed,
            Now = move.Start,
            LevelCount = 200,
            Host = new ScriptedHost { Results = { ["HasVideo"] = 1 } },
            Setup = setup => setup with { Clock = clock = new ShiftedClock(setup.Clock) { Offset = offset, Zone = zone } },
        };
        BeginStart();
        using var game = TestGame.OnMap(TimedLevel, options with { Prepare = CollectPoses.Collecting(task: 3, count: 40) }, false);
        EndWhenLeftBehind(game);
        FinishStart(game);
        game.SkipChain();
        StartTimers(game, random);

        var (judge, began) = (new ClockJudge(move.KeepsRealTime), game.Clock.GetUtcNow());
        judge.Began(PackWait, TimeSpan.Zero);
        var pops = game.Player.GiftPopTimes;
        if (!game.Player.IsActivityResetDue())
            judge.Counted(DailyCounts, Today(clock!));
        judge.Counted(ActiveDay, Today(clock!));
        var started = Started(game, judge, (game.Player.ActiveDays, game.Player.ComebackBubbleOwed));
        Observe(game, clock!, judge, began);
        foreach (var step in move.Steps)
        {
            (offset, zone) = (step.Offset, step.Zone);
            if (step.Restarts)
            {
                game.Restart(step.Wait);
                game.SkipChain();
                started = Started(game, judge, started, Today(clock!));
            }
            else
            {
                (clock!.Offset, clock.Zone) = (offset, zone);
                game.Clock.Advance(step.Wait);
                game.Advance(2);
            }
            var at = game.Clock.GetUtcNow() - began;
            judge.Waited(PackWait, PackPause, game.Player.GiftPopTimes != pops || ActivityMgr.Instance.ShouldPopGift(), at);
            Observe(game, clock!, judge, began);
        }

        Tell(game, judge);
        EndRun();
    }

    /// <summary>
    /// Judges what a start left of the days, as the game's own state holds it: an active day counted only once, comeback
    /// bubbles owed only for days away that were counted, and no date further ahead of the clock than the game's rules
    /// write one. Gives the days and the bubbles owed, to judge the next start by.
    /// </summary>
    /// <param name="today">The day of a start after the first, whose new active day is counted on it.</param>
    private static (int Days, int Owed) Started(TestGame game, ClockJudge judge, (int Days, int Owed) before, DateOnly? today = null)
    {
        var (days, owed) = (game.Player.ActiveDays, game.Player.ComebackBubbleOwed);
        if (today is { } day && days > before.Days)
            judge.Counted(ActiveDay, day);
        else if (owed > before.Owed)
            judge.Found($"{owed} comeback bubbles were owed after a start that counted no day, {before.Owed} before");
        foreach (var entry in game.Player.DatesPastTheirLead())
            judge.Found($"{entry} lay further ahead of the clock after a start than the game writes it");
        return (days, owed);
    }

    /// <summary>Fails the run with what the game threw or what the judge found, the first few faults of it.</summary>
    private static void Tell(TestGame game, ClockJudge judge)
    {
        var crashes = game.Log.Where(IsCrash).ToList();
        if (crashes.Count > 0)
            throw new InvalidOperationException($"The game threw:\n{string.Join('\n', crashes.Take(3))}");
        if (judge.Countdowns == 0)
            throw new InvalidOperationException("No timer was counting down to be read.");
        if (judge.Faults.Count > 0)
        {
            var more = judge.Faults.Count > ShownFaults ? $";\nand {judge.Faults.Count - ShownFaults} more" : "";
            throw new InvalidOperationException(string.Join(";\n", judge.Faults.Take(ShownFaults)) + more);
        }
    }

    /// <summary>
    /// Watches what starts the gifts' and the wheel's timers, the third gift's or the fourth's after it, and pops the pack
    /// up, which it may do again after a pause.
    /// </summary>
    private static void StartTimers(TestGame game, Random random)
    {
        VideoAdType[] videos = random.Next(2) == 0
            ? [VideoAdType.VideoAward1, VideoAdType.VideoAward2, VideoAdType.Spin]
            : [VideoAdType.VideoAward1, VideoAdType.VideoAward2, VideoAdType.VideoAward3, VideoAdType.Spin];
        Array.ForEach(videos, game.Player.OnVideAdOver);
        game.Player.AddProp(ItemPropType.LimitRevive, (int)TimedProp.TotalMinutes, PropChangeReason.None);
        // The wheel shows its video button, and the wait for it, only once its free spin is had.
        game.Player.FirstTimeSpin = false;
        ActivityMgr.Instance.OnPopGift();
    }

    /// <summary>Counts the days that the game gave, claims the sign-in where offered, and reads every timer.</summary>
    private static void Observe(TestGame game, ShiftedClock clock, ClockJudge judge, DateTimeOffset began)
    {
        judge.Saw(Today(clock));
        if (game.Player.GetVideoAward2Times() == 0)
        {
            judge.Counted(DailyCounts, Today(clock));
            game.Player.OnVideAdOver(VideoAdType.VideoAward2);
        }
        if (!game.Player.HasSigned())
        {
            var index = game.Player.GetSignIndex();
            game.Open(UIID.Sign);
            game.Tap(UIID.Sign, "main_rect/claim_btn");
            game.Advance(1);
            for (var taps = 0; taps < 10 && game.IsOpen(UIID.GetAward); taps++)
                game.Tap(UIID.GetAward, "close_btn");
            UIMgr.Instance.Close(UIID.Sign);
            game.Advance(1);
            if (game.Player.GetSignIndex() != index)
                judge.Counted(SignIn, Today(clock));
        }
        ReadTimers(game, judge, game.Clock.GetUtcNow() - began);
    }

    private static DateOnly Today(ShiftedClock clock) => DateOnly.FromDateTime(clock.GetLocalNow().DateTime);

    private static void ReadTimers(TestGame game, ClockJudge judge, TimeSpan at)
    {
        var second = TimeSpan.FromSeconds(1);
        game.Open(UIID.VideoAward);
        game.Step();
        var gifts = game.View<UIVideoAwardView>(UIID.VideoAward);
        Read(judge, "gift 1's timer", TimeSpan.FromMinutes(ActivityMgr.VideoAward1Minutes), gifts.gift1_wait_go, gifts.gift1_time_txt, at, second);
        Read(judge, "gift 3's timer", TimeSpan.FromMinutes(ActivityMgr.VideoAward3Minutes), gifts.gift3_wait_go, gifts.gift3_time_txt, at, second);
        Read(judge, "gift 4's timer", TimeSpan.FromMinutes(ActivityMgr.VideoAward4Minutes), gifts.gift4_wait_go, gifts.gift4_time_txt, at, second);
        UIMgr.Instance.Close(UIID.VideoAward);
        game.WaitForClose(UIID.VideoAward);

        game.Open(UIID.Spin);
        game.Step();
        var wheel = game.View<UISpinView>(UIID.Spin);
        Read(judge, "the wheel's video wait", SpinWait, wheel.ad_time_txt.Node, wheel.ad_time_txt, at, second);
        UIMgr.Instance.Close(UIID.Spin);
        game.WaitForClose(UIID.Spin);

        game.Open(UIID.Level, TimedLevel);
        game.Step();
        var badge = game.View<UILevelView>(UIID.Level).Node.GetComponentsInChildren<UILimitPropInfo>()
            .FirstOrDefault(badge => badge.Node.IsActiveInHierarchy && badge.Type == ItemPropType.LimitRevive);
        if (badge is not null)
            Read(judge, "the timed revive's countdown", TimedProp, badge.Node, badge.TimeTxt, at, second);
        UIMgr.Instance.Close(UIID.Level);
        game.WaitForClose(UIID.Level);

        var main = game.Main;
        var cycle = DataMgr.Instance.GetCollectActivityData().GetCycle(game.Player.ActivityCollectCycle);
        if (cycle is not null && main.collect_activity_time_left_txt.Node.IsActiveInHierarchy)
        {
            var length = TimeSpan.FromDays(cycle.DurationDays) + ActivityMgr.CalendarSlack;
            Read(judge, "the collect event's countdown", length, main.collect_activity_time_left_txt.Node, main.collect_activity_time_left_txt, at, null);
        }
        if (main.season_txt.Node.IsActiveInHierarchy)
            Read(judge, "the season's countdown", LongestSeason, main.season_txt.Node, main.season_txt, at, null);
    }

    /// <param name="unit">None for an event's countdown, whose hours and days are too coarse to keep real time by.</param>
    private static void Read(ClockJudge judge, string timer, TimeSpan length, Node shows, Text text, TimeSpan at, TimeSpan? unit)
    {
        var counts = shows.IsActiveInHierarchy;
        var left = counts ? Countdown.Parse(text.Content, pairIsHours: unit is null) : null;
        if (counts && left is null)
            throw new InvalidOperationException($"{timer} shows \"{text.Content}\", which reads as no time.");
        judge.Read(timer, length, left, at, unit, text.Content);
    }
}
