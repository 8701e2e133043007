/*
 * Tests daily windows whose content is fixed: how they close, which texts they show, and that
 * their rows and claim button give nothing. The tests that expect no effect compare the bytes of
 * the save before and after the taps, so any change to the player's data would show.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class FixedWindowTests
{
    [Theory]
    [InlineData(UIID.Everyday, "main_rect/close_btn")]
    [InlineData(UIID.VideoGift, "main_rect/close_btn")]
    [InlineData(UIID.VideoGift, "bg_img")]
    [InlineData(UIID.VideoAward, "bg_img")]
    internal void The_fixed_windows_close_from_their_close_controls(UIID window, string control)
    {
        using var game = TestGame.Start();
        game.Open(window);

        // The background is tapped at a point instead of by its name; that point must be one the
        // window's panel leaves uncovered.
        if (control == "bg_img")
            game.TapAt(new Vector2(360, 40));
        else
            game.Tap(window, control);
        game.WaitForClose(window);
    }

    [Fact]
    public void The_everyday_window_tells_in_the_players_language_what_comes_back_each_day()
    {
        using var game = TestGame.Start(new() { Language = LanguageType.German });
        game.Open(UIID.Everyday);

        // Keys and entries are paired by position, so both arrays must keep the same order.
        string[] keys = ["EverydaySign", "EverydaySpin", "EverydayGifts"], entries = ["sign", "spin", "gifts"];
        Assert.Equal(
            keys.Select(key => LanguageMgr.Instance.GetText(key)),
            entries.Select(entry => game.TextOf(UIID.Everyday, $"main_rect/{entry}/{entry}_txt")));
        // The rows are compared with the language table itself, which would match in any language;
        // this literal shows that German is in use.
        Assert.StartsWith("Komm", game.TextOf(UIID.Everyday, "main_rect/desc_txt"));
    }

    [Fact]
    public void The_everyday_rows_take_no_tap_and_are_not_dressed_as_buttons()
    {
        using var game = TestGame.Start();
        game.Open(UIID.Everyday);
        // Taps made while input is blocked would do nothing anyway, and the test would pass
        // without proving its point.
        game.RunUntil(() => !UIViewRoot.Instance.UIBlock.Active);
        var save = game.Files.Read(Preferences.FileName);
        string[] raised = ["button", "button_round", "card"];

        foreach (var entry in new[] { "sign", "spin", "gifts" })
        {
            var row = game.Find(UIID.Everyday, $"main_rect/{entry}");
            // Finds the nearest listener at or above the widget hit at the row's centre. One
            // outside the row is allowed, and so is none.
            var listener = Input.WidgetAt(row.WorldBounds.Center)?.GetComponentInParent<PointerListener>();
            Assert.False(listener?.Node.IsWithin(row) ?? false, $"The {entry} row takes taps.");
            var looks = row.GetComponentsInChildren<Image>().Select(image => image.Sprite?.Name ?? "").ToList();
            // The underscore keeps the match to whole name parts: "card_" at the start counts, a
            // longer word beginning with "card" does not.
            Assert.DoesNotContain(looks, look => raised.Any(sprite => look.StartsWith(sprite + "_", StringComparison.Ordinal)));
            game.TapAt(row.WorldBounds.Center);
            game.Advance(0.5f);
        }

        Assert.True(game.IsOpen(UIID.Everyday));
        Assert.Equal(save, game.Files.Read(Preferences.FileName));
    }

    [Fact]
    public void The_video_gifts_claim_only_clicks()
    {
        using var game = TestGame.Start();
        game.Open(UIID.VideoGift);
        var save = game.Files.Read(Preferences.FileName);

        game.Tap(UIID.VideoGift, "main_rect/claim_btn");
        game.Advance(0.5f);

        Assert.True(game.IsOpen(UIID.VideoGift));
        Assert.Equal(save, game.Files.Read(Preferences.FileName));
    }
}
