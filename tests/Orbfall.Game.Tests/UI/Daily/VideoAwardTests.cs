/*
 * Follows the four gifts of the video award window through their states: ready, waiting, locked
 * and done. Take claims a gift as a player would and waits until the coins have landed, while
 * States sums up the window in one line of four words, in the order of the gifts. Time moves only
 * by the game's clock and frames; after a jump the tests either let the window notice it in a
 * second of frames or call _refresh themselves. Gift 3 depends on the first video of gift 2, and
 * gift 4 on gift 3, so the order of claims matters.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class VideoAwardTests
{
    private static readonly DateTime Morning = new(2025, 3, 12, 9, 0, 0);

    private readonly ScriptedHost _host = AwardRig.HostWithVideos();

    /// <summary>
    /// Usable only after the window has been opened, since there is no view to find before.
    /// </summary>
    private static UIVideoAwardView Gifts => UIMgr.Instance.GetView<UIVideoAwardView>(UIID.VideoAward)!;

    [Fact]
    public void A_new_player_can_take_the_first_two_gifts_and_finds_the_others_locked()
    {
        using var game = TestGame.Start();
        game.Open(UIID.VideoAward);

        // Gifts 3 and 4 stay locked until the gift before them has been taken that day.
        Assert.Equal("Ready Ready Locked Locked", States());
        Assert.Equal("Free 0/5", Gifts.gift2_cliam_txt.Content);
    }

    [Fact]
    public void The_four_gifts_of_a_day_pay_the_table_one_after_another()
    {
        using var game = Start();
        game.Open(UIID.VideoAward);
        var before = game.Holdings();

        Take(game, "gift1/gift1_claim_btn", video: false);
        Assert.Equal("Waiting Ready Locked Locked", States());
        // The first video of gift 2 unlocks gift 3, which then waits ten minutes; taking gift 3
        // starts the thirty minutes of gift 4 in the same way.
        Take(game, "gift2/gift2_claim_btn");
        Assert.Equal(("Waiting Ready Waiting Locked", "Free 1/5"), (States(), Gifts.gift2_cliam_txt.Content));

        game.Clock.Advance(TimeSpan.FromMinutes(10));
        // A little over a second of frames lets the open window pick up the new time by itself,
        // without a call to _refresh.
        game.Advance(1.1f);
        Take(game, "gift3/gift3_claim_btn");
        Assert.Equal("Waiting Ready Done Waiting", States());

        game.Clock.Advance(TimeSpan.FromMinutes(30));
        game.Advance(1.1f);
        Take(game, "gift4/gift4_claim_btn", coins: 50);
        Assert.Equal("Waiting Ready Done Done", States());

        Assert.Equal(new Dictionary<ItemPropType, int> { [ItemPropType.Coin] = 10 + 20 + 40 + 50, [ItemPropType.PropPreBall3] = 1 },
            game.GainedSince(before));
        Assert.Equal(game.Player.GetPropCount(ItemPropType.Coin), game.Main.coin_btn.Count);
    }

    [Fact]
    public void The_free_gift_counts_eight_hours_down_and_comes_back()
    {
        using var game = Start();
        game.Open(UIID.VideoAward);
        game.Tap(UIID.VideoAward, "main_rect/gifts/gift1/gift1_claim_btn");
        var claimed = game.Player.GetVideoAward1Time();

        // Sets the clock relative to the stored claim time, not to the tap, so the frames played
        // in between cannot shift the expected 07:59:59.
        game.Clock.Advance(claimed.AddSeconds(1) - Time.Now);
        Gifts._refresh();
        Assert.Equal("07:59:59", Gifts.gift1_time_txt.Content);

        game.Clock.Advance(claimed.AddHours(8) - Time.Now);
        Gifts._refresh();
        Assert.Equal("Ready", States().Split(' ')[0]);
    }

    [Fact]
    public void The_third_gift_counts_from_the_first_video_of_the_day()
    {
        using var game = Start();
        game.Open(UIID.VideoAward);
        Take(game, "gift2/gift2_claim_btn");
        // Kept before the second video, which must not move the start of gift 3's wait.
        var first = game.Player.GetVideoAward2Time();
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Advance(1.1f);
        Take(game, "gift2/gift2_claim_btn");

        // One second is left of the ten minutes since the first video. Counted from the second
        // video, taken five minutes later, about five minutes would remain.
        game.Clock.Advance(first.AddMinutes(10).AddSeconds(-1) - Time.Now);
        Gifts._refresh();
        Assert.Equal(("Waiting", "00:00:01"), (States().Split(' ')[2], Gifts.gift3_time_txt.Content));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Gifts._refresh();
        Assert.Equal("Ready", States().Split(' ')[2]);
    }

    [Fact]
    public void Five_videos_use_the_second_gift_up_until_the_next_day()
    {
        using var game = Start();
        game.Open(UIID.VideoAward);
        for (var video = 0; video < ActivityMgr.VideoAward2PerDay; video++)
        {
            Take(game, "gift2/gift2_claim_btn");
            game.Advance(1.1f);
        }

        Assert.Equal("Done", States().Split(' ')[1]);
        // A new player starts with 100 coins and each video pays 20, which makes 200.
        Assert.Equal(100 + 5 * 20, game.Player.GetPropCount(ItemPropType.Coin));

        // Eight o'clock on the next local day. The count of gift 2 is back at 0, and gifts 3 and 4
        // are locked again because they hang on the videos of the day.
        game.Clock.Advance(Time.Now.LocalDay().AddDays(1).AddHours(8).AtLocal() - Time.Now);
        game.Advance(2);
        Assert.Equal(("Ready Ready Locked Locked", "Free 0/5"), (States(), Gifts.gift2_cliam_txt.Content));
    }

    [Fact]
    public void Without_a_ready_video_the_buttons_stay_and_a_tap_only_says_so()
    {
        using var game = TestGame.Start(new() { Now = Morning });
        // Books the videos of gifts 2 and 3 as watched without playing any, as this game has no
        // host that offers videos. After the hour below, gift 4's thirty minutes are over and it
        // can be tapped.
        game.Player.OnVideAdOver(VideoAdType.VideoAward2);
        game.Player.OnVideAdOver(VideoAdType.VideoAward3);
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Open(UIID.VideoAward);
        Assert.Equal("Ready Ready Done Ready", States());

        game.Tap(UIID.VideoAward, "main_rect/gifts/gift4/gift4_claim_btn");

        var notice = UIViewRoot.Instance.NoticeRoot.Children.Single(toast => toast.Active);
        Assert.Equal(LanguageMgr.Instance.GetText("NoVideo"), notice["notice_txt"].Get<Text>().Content);
        // The tap must not count as a claim when no video was played.
        Assert.Equal(0, game.Player.GetVideoAward4Times());
    }

    /// <summary>The four changes of summer time in two zones, each with the universal time five minutes before it.</summary>
    public static TheoryData<string, DateTime> ChangesOfSummerTime => new()
    {
        { "Europe/Berlin", new(2027, 3, 28, 0, 55, 0) },
        { "Europe/Berlin", new(2026, 10, 25, 0, 55, 0) },
        { "America/New_York", new(2027, 3, 14, 6, 55, 0) },
        { "America/New_York", new(2026, 11, 1, 5, 55, 0) },
    };

    [Theory]
    [MemberData(nameof(ChangesOfSummerTime))]
    public void Across_a_change_of_summer_time_the_gifts_count_down_the_real_time_that_passes(string zone, DateTime before)
    {
        // The game starts five minutes before the change, with its clock wrapped so that local
        // time follows the given zone.
        using var game = TestGame.Start(new()
        {
            Now = before,
            Host = _host,
            Setup = setup => setup with { Clock = new ShiftedClock(setup.Clock) { Zone = TimeZoneInfo.FindSystemTimeZoneById(zone) } },
        });
        game.Open(UIID.VideoAward);
        // The videos end on a whole second, as the save keeps their times.
        var watched = game.Clock.GetUtcNow().AddSeconds(1);
        // The second was added before the fraction is cut off, so the clock never steps back:
        // 10:00:00.4 becomes 10:00:01.4 and then 10:00:01.
        game.Clock.SetUtcNow(watched.AddTicks(-(watched.Ticks % TimeSpan.TicksPerSecond)));
        watched = game.Clock.GetUtcNow();
        // Gifts 1 and 3 start to wait at the same moment, so both countdowns can be checked
        // against one start.
        game.Player.OnVideAdOver(VideoAdType.VideoAward1);
        game.Player.OnVideAdOver(VideoAdType.VideoAward2);

        // Each gift as it shows: ready, or the time that it still waits.
        (string, string) After(TimeSpan passed)
        {
            // Counts from the moment of the videos, not from the call before, so the spans passed
            // in must grow from call to call.
            game.Clock.SetUtcNow(watched + passed);
            Gifts._refresh();
            var states = States().Split(' ');
            string Shown(int gift, Text time) => states[gift] == "Waiting" ? time.Content : states[gift];
            return (Shown(0, Gifts.gift1_time_txt), Shown(2, Gifts.gift3_time_txt));
        }

        // Four minutes lie just before the change and six just after it. A countdown taken from
        // local time would jump by an hour between these two checks, while the real one loses two
        // minutes.
        Assert.Equal(("07:56:00", "00:06:00"), After(TimeSpan.FromMinutes(4)));
        Assert.Equal(("07:54:00", "00:04:00"), After(TimeSpan.FromMinutes(6)));
        Assert.Equal(("07:50:01", "00:00:01"), After(TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(1)));
        Assert.Equal(("07:50:00", "Ready"), After(TimeSpan.FromMinutes(10)));
        Assert.Equal(("00:00:01", "Ready"), After(TimeSpan.FromHours(8) - TimeSpan.FromSeconds(1)));
        Assert.Equal(("Ready", "Ready"), After(TimeSpan.FromHours(8)));
    }

    private TestGame Start() => TestGame.Start(new() { Now = Morning, Host = _host });

    /// <summary>
    /// Taps a gift's button, watches its video unless it is the free one, and lets the coins land; the flight starts from
    /// the balance less <paramref name="coins"/>.
    /// </summary>
    private void Take(TestGame game, string button, bool video = true, int? coins = null)
    {
        game.Tap(UIID.VideoAward, $"main_rect/gifts/{button}");
        if (video)
            _host.FinishVideo();
        game.WaitForOpen(UIID.CoinAdd);
        // The coins already belong to the player, but the button still shows the old balance until
        // they land; with 50 coins on the way it shows 50 less.
        if (coins is { } expected)
            Assert.Equal(game.Player.GetPropCount(ItemPropType.Coin) - expected, game.Main.coin_btn.Count);
        // Waiting for the end of the flight keeps the next tap and the next check of the balance
        // clear of it.
        game.WaitForClose(UIID.CoinAdd);
    }

    /// <summary>What each of the four gifts shows.</summary>
    private static string States() => string.Join(' ', new[]
    {
        _state(Gifts.gift1_claim_btn, Gifts.gift1_wait_go, null, null),
        _state(Gifts.gift2_claim_btn, null, null, Gifts.gift2_complete_go),
        _state(Gifts.gift3_claim_btn, Gifts.gift3_wait_go, Gifts.gift3_claim_lock_go, Gifts.gift3_complete_go),
        _state(Gifts.gift4_claim_btn, Gifts.gift4_wait_go, Gifts.gift4_claim_lock_go, Gifts.gift4_complete_go),
    });

    private static string _state(Node claim, Node? wait, Node? locked, Node? done)
    {
        // A part that a gift does not have is passed as null and counts as not shown.
        var shown = new[] { ("Ready", claim), ("Waiting", wait), ("Locked", locked), ("Done", done) }
            .Where(part => part.Item2?.Active == true).Select(part => part.Item1).ToArray();
        // Exactly one part should show. Otherwise the result is a bracketed list, such as
        // [Ready+Waiting] or [] for none, which matches no expected state and names the parts in
        // the failure message.
        return shown is [var only] ? only : $"[{string.Join('+', shown)}]";
    }
}
