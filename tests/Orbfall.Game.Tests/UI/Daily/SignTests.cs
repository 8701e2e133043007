/*
 * Tests the seven-day sign-in: its cards, its payments, and when a new day counts. Most tests set
 * the clock, claim through Claim or by single taps, and compare the player's holdings before and
 * after. The position in the cycle is the sign index, which counts the days claimed, so index 3
 * makes the fourth card today's. Two tests go further: one restarts from the save of each frame of
 * a claim, the other restarts under shifted clocks.
 */
using Orbfall.Tools;
using System.Globalization;

namespace Orbfall.Game.Tests;

public class SignTests
{
    /// <summary>
    /// Nine in the morning leaves room on both sides of midnight, so steps of whole days change the
    /// date by exactly that many.
    /// </summary>
    private static readonly DateTime Monday = new(2025, 3, 10, 9, 0, 0);

    private static UISignView Sign => UIMgr.Instance.GetView<UISignView>(UIID.Sign)!;

    [Fact]
    public void A_new_player_sees_the_first_day_as_today_and_the_others_still_wrapped()
    {
        using var game = TestGame.Start();
        game.Open(UIID.Sign);

        var first = Sign.Nodes[0];
        Assert.Equal(("Today", true, true, "10"), (first.day_txt.Content, first.light_rect!.Active, first.award_icon!.Node.Active,
            first.award_txt!.Content));
        Assert.Equal("item_prop_coin", first.award_icon.Sprite!.Name);
        // Index runs before Skip, so i keeps the card's place in the full list: the first card
        // visited has i = 1 and reads "Day 2".
        foreach (var (i, node) in Sign.Nodes.Index().Skip(1))
        {
            Assert.Equal(($"Day {i + 1}", true), (node.day_txt.Content, node.mystery!.Active));
            Assert.False(node.award_icon!.Node.Active || node.light_rect!.Active || node.check!.Active);
        }

        Assert.Equal(Utils.GetColorByValue(0xE46A17), Sign.Nodes[6].day_txt.Style.OutlineColor);
        Assert.Equal(Utils.GetColorByValue(0x32AD30), first.day_txt.Style.OutlineColor);
    }

    [Theory]
    [InlineData(LanguageType.English, "Day 2", "Day 5")]
    [InlineData(LanguageType.French, "Jour 2", "Jour 5")]
    [InlineData(LanguageType.Russian, "День 2", "День 5")]
    [InlineData(LanguageType.SimplifiedChinese, "第2天", "第5天")]
    [InlineData(LanguageType.German, "Tag 2", "Tag 5")]
    [InlineData(LanguageType.Italian, "Giorno 2", "Giorno 5")]
    [InlineData(LanguageType.Spanish, "Día 2", "Día 5")]
    [InlineData(LanguageType.TraditionalChinese, "第2天", "第5天")]
    [InlineData(LanguageType.Japanese, "2日目", "5日目")]
    [InlineData(LanguageType.Korean, "2일차", "5일차")]
    internal void Every_card_but_todays_reads_its_day_as_one_text_with_the_number_where_the_language_puts_it(
        LanguageType language, string claimed, string toCome)
    {
        // Raising the index twice marks two days as claimed without going through the window or
        // paying anything.
        using var game = TestGame.Start(new() { Language = language, Prepare = player => { for (var i = 0; i < 2; i++) player.UpdateSignIndex(); } });
        game.Open(UIID.Sign);

        // Day 2 is claimed, day 3 is today and day 5 is still wrapped: only its label may carry lettering.
        Assert.Equal(claimed, Sign.Nodes[1].day_txt.Content);
        // Expects exactly one text on the wrapped card, so a number drawn separately from its word
        // would fail.
        Assert.Equal([toCome], Lettering(Sign.Nodes[4]));
        Assert.Equal(LanguageMgr.Instance.GetText("Today"), Sign.Nodes[2].day_txt.Content);
    }

    [Fact]
    public void A_week_of_sign_ins_pays_the_table_and_the_eighth_day_starts_again()
    {
        using var game = TestGame.Start(new() { Now = Monday });
        var before = game.Holdings();
        // Each claim is followed by a step of one day, so after the seventh the clock stands on
        // the eighth, where the window must show a new cycle.
        for (var day = 0; day < 7; day++)
        {
            Claim(game);
            Assert.Equal(game.Player.GetPropCount(ItemPropType.Coin), game.Main.coin_btn.Count);
            game.Clock.Advance(TimeSpan.FromDays(1));
        }

        // Five of the days pay coins, 340 together, and the other two pay a bomb and a rocket.
        Assert.Equal(new Dictionary<ItemPropType, int>
        {
            [ItemPropType.Coin] = 10 + 30 + 50 + 100 + 150,
            [ItemPropType.MatchPropBomb] = 1,
            [ItemPropType.MatchPropRocket] = 1,
        }, game.GainedSince(before));
        game.Open(UIID.Sign);
        Assert.Equal("Today", Sign.Nodes[0].day_txt.Content);
        Assert.False(Sign.Nodes[6].check!.Active);
    }

    [Fact]
    public void After_three_days_the_first_three_are_ticked_and_the_bomb_is_today()
    {
        using var game = TestGame.Start(new() { Now = Monday });
        for (var day = 0; day < 3; day++)
        {
            Claim(game);
            game.Clock.Advance(TimeSpan.FromDays(1));
        }

        game.Open(UIID.Sign);
        Assert.All(Sign.Nodes.Take(3), node => Assert.True(node.check!.Active && node.cover!.Active && node.ui_sign_bg_got!.Active));
        var today = Sign.Nodes[3];
        Assert.Equal(("Today", "item_prop_bomb", "1"), (today.day_txt.Content, today.award_icon!.Sprite!.Name, today.award_txt!.Content));
    }

    [Fact]
    public void A_second_claim_on_the_same_day_changes_nothing_but_one_after_midnight_counts()
    {
        using var game = TestGame.Start(new() { Now = Monday.Date.AddHours(23).AddMinutes(59) });
        Claim(game);
        var before = game.Holdings();

        game.Open(UIID.Sign);
        game.Tap(UIID.Sign, "main_rect/claim_btn");
        game.Advance(0.5f);
        // A refused claim leaves the window open and the index at 1, which is why Claim, which
        // waits for the window to close, is not used here.
        Assert.Equal((true, 1), (game.IsOpen(UIID.Sign), game.Player.GetSignIndex()));
        Assert.Empty(game.GainedSince(before));
        game.Tap(UIID.Sign, "main_rect/close_btn");
        game.WaitForClose(UIID.Sign);

        // Two minutes after 23:59 it is 00:01 on the next day. The holdings were noted after the
        // first claim, so only the second day's 30 coins appear.
        game.Clock.Advance(TimeSpan.FromMinutes(2));
        Claim(game);
        Assert.Equal(new Dictionary<ItemPropType, int> { [ItemPropType.Coin] = 30 }, game.GainedSince(before));
    }

    [Fact]
    public void Missed_days_neither_reset_nor_skip_the_cycle()
    {
        using var game = TestGame.Start(new() { Now = Monday });
        Claim(game);
        Claim(game, after: TimeSpan.FromDays(9));

        Assert.Equal(2, game.Player.GetSignIndex());
        // A new player starts with 100 coins; the two claims add the first and second day's 10 and
        // 30, although nine days lie between them.
        Assert.Equal(100 + 10 + 30, game.Player.GetPropCount(ItemPropType.Coin));
    }

    [Fact]
    public void A_doubled_reward_pays_twice_once_and_leaves_the_table_as_it_was()
    {
        var host = AwardRig.HostWithVideos();
        using var game = AwardRig.StartPhone(host, new RecordingAnalytics());
        game.Open(UIID.Sign);
        game.Tap(UIID.Sign, "main_rect/claim_btn");
        game.WaitForOpen(UIID.GetAward);
        game.Tap(UIID.GetAward, "main_rect/double_btn");
        host.FinishVideo();
        game.ClaimEverything();

        Assert.Equal((20, 0), game.Gains());
        Assert.Equal(game.Player.GetPropCount(ItemPropType.Coin), game.Main.coin_btn.Count);
        // Doubling must work on a copy of the amount: the table entry still reads 10 after 20
        // coins were paid.
        Assert.Equal(10, DataMgr.Instance.GetSignData(0)!.Num);
    }

    [Fact]
    public void Quitting_at_any_frame_of_a_sign_in_loses_nothing_and_pays_nothing_twice()
    {
        // Three days are marked as claimed, so today's reward is the fourth day's bomb.
        using var game = TestGame.Start(new() { Now = Monday, Prepare = player => { for (var i = 0; i < 3; i++) player.UpdateSignIndex(); } });
        game.Open(UIID.Sign);
        var before = game.Holdings();
        var pressed = false;
        // SavesUntil calls this before each step. Pressing and releasing fall on separate frames,
        // so the saves in between are seen as well. The claim is pressed on frame 0; from then on
        // the reward window is pressed away as soon as input is unblocked.
        var saves = game.SavesUntil(() => game.Player.GetSignIndex() == 4 && !Grants.IsBusy, frame =>
        {
            if (pressed)
                game.Run.Input.Release();
            else if (frame == 0)
                Press(game, game.Find(UIID.Sign, "main_rect/claim_btn"));
            else if (game.IsOpen(UIID.GetAward) && !UIViewRoot.Instance.UIBlock.Active)
                Press(game, game.Find(UIID.GetAward, "close_btn"));
            pressed = !pressed && (frame == 0 || game.IsOpen(UIID.GetAward));
        });
        Assert.Equal(new Dictionary<ItemPropType, int> { [ItemPropType.MatchPropBomb] = 1 }, game.GainedSince(before));

        // With fewer different saves the loop below would hardly test the steps between claim and
        // payment.
        Assert.True(saves.Count >= 3, $"Only {saves.Count} different saves.");
        // The first save is kept after frame 0, when the button is pressed but not released, so
        // nothing is claimed and the index is 3. In each later save the claim must stand, and the
        // bomb must arrive exactly once after the restart.
        foreach (var (i, save) in saves.Index())
        {
            using var again = TestGame.Start(new() { Now = Monday, Files = save });
            again.ClaimEverything();
            Assert.Equal(i == 0 ? [] : new Dictionary<ItemPropType, int> { [ItemPropType.MatchPropBomb] = 1 }, again.GainedSince(before));
            Assert.Equal(i == 0 ? 3 : 4, again.Player.GetSignIndex());
        }
    }

    /// <summary>Opens the sign-in, taps its claim button and then the reward away.</summary>
    [Theory]
    [InlineData("+14 -11 +14 0", 0)]
    [InlineData("0 0 0", -1)]
    public void Starts_across_the_date_line_or_a_day_back_and_right_again_sign_in_once(string zones, int daysBack)
    {
        // The Setup lambda captures these variables and not their values, so a clock built on a
        // later restart takes the zone and offset that the loop has set by then.
        var (zone, back) = (TimeZoneInfo.Utc, TimeSpan.Zero);
        using var game = TestGame.Start(new()
        {
            Now = new(2025, 3, 10, 12, 0, 0),
            Setup = setup => setup with { Clock = new ShiftedClock(setup.Clock) { Zone = zone, Offset = back } },
        });
        var coins = game.Player.GetPropCount(ItemPropType.Coin);

        // At noon UTC, +14 is already 02:00 on the next day while -11 is 01:00 on the same day, so
        // the local date jumps back and forth. In the other case the zone stays put and only the
        // second start, start == 1, runs a day behind.
        foreach (var (start, hours) in zones.Split(' ').Select(zone => int.Parse(zone, CultureInfo.InvariantCulture)).Index())
        {
            (zone, back) = (ShiftedClock.FixedZone(hours), start == 1 ? TimeSpan.FromDays(daysBack) : TimeSpan.Zero);
            game.Restart(TimeSpan.FromSeconds(30));
            game.Open(UIID.Sign);
            game.Tap(UIID.Sign, "main_rect/claim_btn");
            game.Advance(2);
            game.ClaimEverything();
            // A refused claim leaves the window open, so it is closed directly before the next
            // start.
            UIMgr.Instance.Close(UIID.Sign);
            game.Advance(1);
        }

        // Only one of the starts may pay: the index is 1 and the coins grow by the first day's 10.
        Assert.Equal((1, coins + 10), (game.Player.GetSignIndex(), game.Player.GetPropCount(ItemPropType.Coin)));
    }

    /// <summary>
    /// Moves the clock by the given time, none by default, and carries one sign-in through to its
    /// payment. It needs a day that is still unclaimed, because the window closes only after an
    /// accepted claim.
    /// </summary>
    private static void Claim(TestGame game, TimeSpan after = default)
    {
        game.Clock.Advance(after);
        game.Open(UIID.Sign);
        game.Tap(UIID.Sign, "main_rect/claim_btn");
        game.WaitForClose(UIID.Sign);
        game.ClaimEverything();
    }

    /// <summary>The words and numbers that a card shows.</summary>
    private static string[] Lettering(UISignNodeView card) =>
        [.. card.Node.GetComponentsInChildren<Text>().Where(text => text.Node.IsActiveInHierarchy && text.Content != "").Select(text => text.Content)];

    /// <summary>
    /// Only presses; the caller has to release on a later frame to complete the tap.
    /// </summary>
    private static void Press(TestGame game, Node node)
    {
        game.Run.Input.MoveTo(node.WorldBounds.Center);
        game.Run.Input.Press();
    }
}
