/*
 * Tests the star chest on the map and the flight that carries won stars to it. Each game comes
 * from _onMap, which sets the level reached and the stars held. The chest tests follow the dimmed
 * background while windows change, and the flight tests follow the shown star count through its
 * refresh events.
 */
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class StarBoxTests
{
    /// <summary>
    /// Both star counts start equal, so no stars are waiting to be shown when the map opens. The
    /// probe for the level dialog has to be installed before boot.
    /// </summary>
    private static TestGame _onMap(int reached, int stars, int levels = 200) => TestGame.OnMap(reached, new GameOptions
    {
        LevelCount = levels,
        BeforeBoot = () => ProbeWindow.Install(UIID.Level),
        Prepare = player => player.StarCollect = player.LastStarCollect = stars,
    });

    [Fact]
    public void The_chest_tells_the_stars_still_missing_and_play_hands_its_dim_to_the_level_dialog()
    {
        using var game = _onMap(reached: 12, stars: 13);
        game.Tap(game.Main.star_box_btn);
        game.WaitForOpen(UIID.StarBox);
        // With 13 stars held, 7 missing means that the chest opens at 20.
        Assert.Contains("7", game.TextOf(UIID.StarBox, "main_rect/giftbg/gift_desc_txt"));
        game.Advance(0.5f);
        var dim = UIViewRoot.Instance.ui_bg.Alpha;

        game.Tap(UIID.StarBox, "main_rect/play_btn");
        var dimmest = dim;
        // The condition also samples the background on every check. Keeping the lowest alpha
        // catches a brief brightening between the two windows, which comparing only the end values
        // would miss.
        game.RunUntil(() =>
        {
            dimmest = Math.Min(dimmest, UIViewRoot.Instance.ui_bg.Alpha);
            return game.IsOpen(UIID.Level) && !game.IsOpen(UIID.StarBox);
        });

        Assert.Equal([12, false], MainScene.ArgsOf(UIID.Level));
        Assert.Equal(dim, dimmest);
        Assert.False(UIMgr.Instance.HandleUIBgBySelf);
        game.Dismiss(UIID.Level);
        game.Advance(0.5f);
        Assert.Equal(0, UIViewRoot.Instance.ui_bg.Alpha);
    }

    [Fact]
    public void Beyond_the_last_level_play_only_closes_the_chest()
    {
        // Level 31 of 30 means that no level is left to play, so the dim must fade out and not be
        // handed on.
        using var game = _onMap(reached: 31, stars: 4, levels: 30);
        game.Open(UIID.StarBox);
        game.Tap(UIID.StarBox, "main_rect/play_btn");
        game.WaitForClose(UIID.StarBox);
        game.Advance(0.5f);

        Assert.False(game.IsOpen(UIID.Level));
        Assert.Equal(0, UIViewRoot.Instance.ui_bg.Alpha);
    }

    [Theory]
    [InlineData(1, "1.6")]
    [InlineData(3, "1.6 1.8 2")]
    [InlineData(5, "1.6 1.8 2")]
    public void Stars_rise_above_the_node_and_land_one_by_one_raising_the_shown_count(int stars, string landings)
    {
        using var game = _onMap(reached: 12, stars: 4);
        var (from, to) = (game.Main.portrait_rect.Position, game.Main.star_box_btn.Position);
        var times = new List<string>();
        var start = Time.Elapsed;
        // Each refresh notes the seconds since just before the window opened, rounded to a tenth,
        // so both the number and the timing of the landings are compared.
        new EventSubscriptions().Add(EventConst.OnRefreshStarCollect,
            _ => times.Add(FormattableString.Invariant($"{Math.Round(Time.Elapsed - start, 1):0.#}")));
        game.Open(UIID.GetStar, from, to, stars);

        var view = game.View<UIGetStarView>(UIID.GetStar);
        game.Advance(0.6f);
        // A single star rises straight up by 150, while in a group the first one also moves 160 to
        // the left.
        var middle = from + new Vector2(stars == 1 ? 0 : -160, 150);
        Assert.InRange(Vector2.Distance(middle, view.Stars[0].Position), 0, 3);

        game.WaitForClose(UIID.GetStar, timeout: 3);
        Assert.Equal(landings, string.Join(' ', times));
        // Five stars land in only three steps, yet the shown count still rises by all five, from 4
        // to 9. The flight leaves StarCollect alone.
        Assert.Equal(4 + stars, game.Player.LastStarCollect);
        Assert.Equal(4, game.Player.StarCollect);
    }

    [Fact]
    public void No_stars_close_the_flight_at_once()
    {
        using var game = _onMap(reached: 12, stars: 4);
        // The check follows with no frame in between, so an empty flight must be closed by the
        // time Open returns.
        UIMgr.Instance.Open(UIID.GetStar, Vector2.Zero, Vector2.Zero, 0);
        Assert.False(game.IsOpen(UIID.GetStar));
    }
}
