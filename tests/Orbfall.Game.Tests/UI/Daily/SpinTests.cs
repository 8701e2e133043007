/*
 * Drives the spin dialog by taps, frames and clock moves, and compares what the player gains with
 * the sector that the stopped wheel shows. The usual path is Spin, which taps a button, waits out
 * the turn, reads the sector from the wheel's angle and claims the prize; Prize then looks that
 * sector up in the spin table. Holdings are noted before a spin, because GainedSince reports the
 * difference to them. The dialog must be open before Wheel or Buttons is used, as both read the
 * live view. The two theories check the braking angle and the draw without starting a game.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class SpinTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the calls recorded here
    /// never mix between tests.
    /// </summary>
    private readonly ScriptedHost _host = AwardRig.HostWithVideos();
    private readonly RecordingAnalytics _analytics = new();

    /// <summary>
    /// Looked up again at each use, so it follows the view that is open now; before the dialog is
    /// opened there is none to return.
    /// </summary>
    private static UISpinView Wheel => UIMgr.Instance.GetView<UISpinView>(UIID.Spin)!;

    [Fact]
    public void The_first_spin_is_free_and_wins_the_sector_under_the_pointer()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Open(UIID.Spin);
        Assert.Equal((true, false, false), Buttons());

        var before = game.Holdings();
        var sector = Spin(game, "free_btn");

        Assert.Equal(Prize(sector), game.GainedSince(before));
        Assert.False(game.Player.FirstTimeSpin);
        Assert.Equal((false, true, true), Buttons());
        Assert.Contains(_analytics.Named("lucky_wheel"), sent => sent.Properties.GetValueOrDefault("is_free") is true);
    }

    [Fact]
    public void Coin_spins_cost_fifty_and_each_wins_the_sector_under_the_pointer()
    {
        using var game = TestGame.Start(new() { Prepare = player => player.FirstTimeSpin = false });
        game.Open(UIID.Spin);
        Assert.Equal((false, true, false), Buttons());
        // With no video on offer the coin button takes over the video button's height, instead of
        // leaving a gap.
        Assert.Equal(Find(game, "ad_btn").AnchoredPosition.Y, Find(game, "play_btn").AnchoredPosition.Y);

        var sectors = new HashSet<int>();
        for (var i = 0; i < 6; i++)
        {
            // The balance is set to exactly the price, the smallest amount that still buys a spin,
            // and before the holdings are noted, so that this top-up does not count as a gain.
            SetCoins(game, UISpinView.SpinPrice);
            var before = game.Holdings();
            var sector = Spin(game, "play_btn");
            sectors.Add(sector);

            var gained = Prize(sector);
            // Price and prize meet in one entry when the sector pays coins: a prize of 10 would
            // leave 10 - 50 = -40. A prize equal to the price would leave 0, which the next line
            // drops, since an unchanged count is not reported as a gain.
            gained[ItemPropType.Coin] = gained.GetValueOrDefault(ItemPropType.Coin) - UISpinView.SpinPrice;
            Assert.Equal(gained.Where(gain => gain.Value != 0).ToDictionary(), game.GainedSince(before));
            Assert.Equal(game.Player.GetPropCount(ItemPropType.Coin), game.Main.coin_btn.Count);
        }

        Assert.True(sectors.Count > 1, "Every spin stopped on the same sector.");
    }

    [Fact]
    public void Too_few_coins_lead_to_the_store_and_cost_nothing()
    {
        using var game = TestGame.Start(new() { Prepare = player => player.FirstTimeSpin = false });
        var store = DailyRig.InstallStore();
        // One coin short of the price, the closest case that must be turned down.
        SetCoins(game, 49);
        game.Open(UIID.Spin);

        game.Tap(UIID.Spin, "main_rect/play_btn");
        // Half a second gives a wrongly started spin the time to show before the checks.
        game.Advance(0.5f);

        Assert.Equal(["L4", "Spin"], store.Arguments);
        Assert.Equal((49, false, 0), (game.Player.GetPropCount(ItemPropType.Coin), Wheel.IsSpinning, game.Player.OwedAwards.Count));
    }

    [Fact]
    public void A_spin_video_turns_the_wheel_then_the_button_cools_down_and_three_a_day_use_it_up()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Player.FirstTimeSpin = false;
        game.Open(UIID.Spin);
        var before = game.Holdings();
        // Noted while the video button is still offered, to compare with the coin button once the
        // videos are used up.
        var videoY = Find(game, "ad_btn").AnchoredPosition.Y;

        // The wheel turns only after the video ends, so the video is finished between the tap and
        // the wait for the turn.
        var sector = Spin(game, "ad_btn", _host.FinishVideo);
        Assert.Equal(Prize(sector), game.GainedSince(before));

        var watched = game.Player.GetLastSpinAdTime();
        // Half of the fifteen minutes of cooling down have passed, which leaves 07:30 on the
        // button.
        SetClock(game, watched.AddMinutes(7.5));
        Wheel._refreshBtns();
        Assert.Equal((false, true, "07:30"), (Wheel.ad_btn.Interactable, Wheel.ad_time_txt.Node.Active, Wheel.ad_time_txt.Content));
        // Counted before the tap, because the video already watched is among the calls; a tap on
        // the cooling button must add none.
        var requests = _host.CallsTo("PlayVideo").Count();
        game.Tap(UIID.Spin, "main_rect/ad_btn");
        Assert.Equal(requests, _host.CallsTo("PlayVideo").Count());

        SetClock(game, watched.AddMinutes(15));
        Wheel._refreshBtns();
        Assert.Equal((true, false), (Wheel.ad_btn.Interactable, Wheel.ad_time_txt.Node.Active));

        // The first video was watched above, so two more reach the three of a day. The clock moves
        // past the cooldown each time, so that afterwards only the daily limit can hide the
        // button.
        for (var video = 2; video <= 3; video++)
        {
            Spin(game, "ad_btn", _host.FinishVideo);
            SetClock(game, game.Player.GetLastSpinAdTime().AddMinutes(15));
            Wheel._refreshBtns();
        }

        Assert.Equal((false, true, false), Buttons());
        Assert.Equal(videoY, Find(game, "play_btn").AnchoredPosition.Y);

        // Nine o'clock on the next local day, when the count of videos starts afresh and the video
        // button returns.
        SetClock(game, Time.Now.LocalDay().AddDays(1).AddHours(9).AtLocal());
        game.Advance(2);
        Wheel._refreshBtns();
        Assert.Equal((false, true, true), Buttons());
    }

    [Fact]
    public void A_turning_wheel_takes_no_second_spin_and_a_video_that_ends_meanwhile_pays_apart()
    {
        using var game = AwardRig.StartPhone(_host, _analytics);
        game.Open(UIID.Spin);
        var before = game.Holdings();
        game.Tap(UIID.Spin, "main_rect/free_btn");
        game.Advance(0.5f);
        Assert.True(Wheel.pointer_img.Rotation > 5, "The pegs don't flick the pointer.");

        // Called directly, as a tap might be stopped by the button before it reached the check for
        // a turning wheel.
        Assert.False(Wheel._playSpin(false));
        SdkInterface.PlayVideoAd(VideoAdType.Spin);
        _host.FinishVideo();
        game.Step(2);
        // Both prizes are owed while the wheel still turns: the one of the free spin, booked
        // before the stop, and the one of the video.
        Assert.Equal(2, game.Player.OwedAwards.Count);

        game.RunUntil(() => !Wheel.IsSpinning);
        var sector = UnderPointer();
        game.ClaimEverything();

        var apart = game.GainedSince(before);
        // Takes the wheel's prize out of the total, so that what is left must be exactly one
        // sector's prize. If both draws hit the same sector, the doubled count falls back to a
        // single one.
        foreach (var (type, count) in Prize(sector))
            apart[type] -= count;
        Assert.Contains(apart.Where(gain => gain.Value != 0).ToDictionary(), Enumerable.Range(0, 8).Select(Prize));
        Assert.Equal((1, 0), (game.Player.GetSpinAdTimes(), game.Player.OwedAwards.Count));
        Assert.Equal(0, Wheel.pointer_img.Rotation);
    }

    [Fact]
    public void Quitting_at_any_frame_of_a_coin_spin_loses_nothing_and_pays_nothing_twice()
    {
        using var game = TestGame.Start(new() { Prepare = player => player.FirstTimeSpin = false, Seed = 3 });
        game.Open(UIID.Spin);
        var before = game.Holdings();
        var (pressed, sector) = (false, -1);
        // The callback runs once a frame and presses and releases in turn: frame 0 presses the
        // coin button, frame 1 releases it, and later frames do the same to close the award
        // window. The sector is read once, when the wheel has stopped, and the run ends when no
        // grant is busy any more.
        var saves = game.SavesUntil(() => sector >= 0 && !Grants.IsBusy, frame =>
        {
            if (pressed)
                game.Run.Input.Release();
            else if (frame == 0)
                Press(game, Find(game, "play_btn"));
            else if (game.IsOpen(UIID.GetAward) && !UIViewRoot.Instance.UIBlock.Active)
                Press(game, game.Find(UIID.GetAward, "close_btn"));
            pressed = !pressed && (frame == 0 || game.IsOpen(UIID.GetAward));
            // Frames 0 and 1 are left out because the wheel is not turning yet while the button is
            // being pressed and released.
            if (frame > 1 && sector < 0 && !Wheel.IsSpinning)
                sector = UnderPointer();
        });

        var gained = game.GainedSince(before);
        var prize = Prize(sector);
        prize[ItemPropType.Coin] = prize.GetValueOrDefault(ItemPropType.Coin) - UISpinView.SpinPrice;
        Assert.Equal(prize.Where(gain => gain.Value != 0).ToDictionary(), gained);
        Assert.True(saves.Count >= 3, $"Only {saves.Count} different saves.");
        foreach (var (i, save) in saves.Index())
        {
            using var again = TestGame.Start(new() { Files = save });
            again.ClaimEverything();
            // The first save was written before the spin, so a restart from it has neither paid
            // nor won. Each later save must lead to the full result, price and prize together,
            // wherever the game was cut off.
            Assert.Equal(i == 0 ? [] : gained, again.GainedSince(before));
        }
    }

    /// <summary>
    /// The wheel turns towards smaller angles, so the way left is the angle less the target: from
    /// 350 to -315 it is 665, with no full turn taken off. A distance of 0 becomes a whole turn of
    /// 360.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 55)]
    [InlineData(350, 7, 665)]
    [InlineData(0, 0, 360)]
    [InlineData(200, 4, 380)]
    public void The_brakes_leave_the_angle_that_brings_the_sector_round(float angle, int sector, float left) =>
        Assert.Equal(left, UISpinView.AngleLeft(angle, sector * -45f));

    /// <summary>
    /// The last case draws more than 1, past the chances of all sectors, and must fall back to
    /// sector 0 rather than fail.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0)]
    [InlineData(0.18f, 1)]
    [InlineData(0.2f, 1)]
    [InlineData(0.95f, 7)]
    [InlineData(1.01f, 0)]
    public void A_draw_falls_in_the_sector_whose_chance_covers_it(float draw, int sector) =>
        Assert.Equal(sector, new SpinData().IndexAt(draw));

    [Fact]
    public void Coin_prizes_show_piles_by_their_size()
    {
        using var game = TestGame.Start();
        game.Open(UIID.Spin);

        string Icon(int sector) => Wheel.spin_rect[$"award{sector}"].GetComponentsInChildren<UIItemPropInfo>().Single().PropIconImg.Sprite!.Name;
        Assert.Equal([Wheel.CoinSmall, Wheel.CoinBig, Wheel.CoinMiddle], new[] { 0, 1, 3 }.Select(Icon));
        // The line above ties the icons to the view's own names; this one pins the names
        // themselves, so that changing a constant does not go unnoticed.
        Assert.Equal(["coin_pile_1", "coin_pile_6", "coin_pile_3"], new[] { 0, 1, 3 }.Select(Icon));
    }

    private static (bool Free, bool Play, bool Video) Buttons() =>
        (Wheel.free_btn.Node.Active, Wheel.play_btn.Node.Active, Wheel.ad_btn.Node.Active);

    private static Node Find(TestGame game, string button) => game.Find(UIID.Spin, $"main_rect/{button}");

    /// <summary>Taps a button, lets the wheel turn and stop, notes the sector under the pointer and claims the prize.</summary>
    private static int Spin(TestGame game, string button, Action? afterTap = null)
    {
        game.Tap(UIID.Spin, $"main_rect/{button}");
        afterTap?.Invoke();
        // Waits for the turn to begin first; right after the tap the wheel may still stand, and
        // the next wait would be over at once.
        game.RunUntil(() => Wheel.IsSpinning, 1);
        game.RunUntil(() => !Wheel.IsSpinning);
        // At a wheel angle of 315 this gives (360 - 315) / 45 = 1; at 0 it gives 8, which the
        // remainder brings back to sector 0.
        var sector = UnderPointer();
        game.ClaimEverything();
        Assert.True(Wheel.close_btn.Active);
        return sector;
    }

    /// <summary>The sector that the pointer shows: sector i stands there at a turn of -45 × i degrees.</summary>
    private static int UnderPointer() => (int)MathF.Round((360 - Wheel.WheelAngle) / 45) % 8;

    /// <summary>
    /// Builds a new dictionary at each call, so the tests may subtract the price from it without
    /// touching the spin table.
    /// </summary>
    private static Dictionary<ItemPropType, int> Prize(int sector) =>
        new() { [DataMgr.Instance.GetSpinData()[sector].Type] = DataMgr.Instance.GetSpinData()[sector].Num };

    /// <summary>
    /// Leaves the button held down; the caller has to release it in a later frame to complete the
    /// tap.
    /// </summary>
    private static void Press(TestGame game, Node node)
    {
        game.Run.Input.MoveTo(node.WorldBounds.Center);
        game.Run.Input.Press();
    }

    /// <summary>
    /// Adds the difference to the present balance, which is negative when the player has more: from
    /// 100 to 49 it adds -51.
    /// </summary>
    private static void SetCoins(TestGame game, int coins) => game.Player.AddProp(
        ItemPropType.Coin, coins - game.Player.GetPropCount(ItemPropType.Coin), PropChangeReason.None);

    private static void SetClock(TestGame game, DateTimeOffset at) => game.Clock.Advance(at - Time.Now);
}
