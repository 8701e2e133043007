/*
 * Tests the video offer shown while a level opens after an earlier loss. Offer stops with the
 * window open; the tests then watch, cancel or decline, and check whether the match records a used
 * advert.
 */
namespace Orbfall.Game.Tests;

public class VideoOfferTests
{
    private readonly ScriptedHost _host = new();

    [Fact]
    public void Only_a_video_watched_to_its_end_loads_a_booster()
    {
        using var game = Offer();
        game.Advance(1);

        game.Tap(UIID.GameAd, "watch_btn");
        // A cancelled video must leave the offer open, or the second tap on the watch button would
        // have nothing to hit.
        _host.CancelVideo();
        game.Advance(1);
        game.Tap(UIID.GameAd, "watch_btn");
        _host.FinishVideo();
        game.RunUntil(() => game.Match.State == MatchState.Play);
        game.Settle();

        Assert.True(game.Match.HasUseGameAd);
        Assert.Contains(["bomb", "same", "horizon", "rocket"], booster => game.HasLoaded($"item_prop_{booster}"));
    }

    [Fact]
    public void Declining_is_possible_only_after_a_moment()
    {
        using var game = Offer();
        // The place is noted so that it can be tapped at 1.4 seconds, when the button must not
        // respond yet; by 1.7 seconds it must.
        var noThanks = game.Find(UIID.GameAd, "nowatch_btn").Position;

        game.Advance(1.4f);
        game.TapAt(noThanks);
        game.Advance(0.3f);
        Assert.True(game.IsOpen(UIID.GameAd));

        game.TapAt(noThanks);
        game.RunUntil(() => game.Match.State == MatchState.Play);
        Assert.Equal((false, ItemPropType.Coin), (game.Match.HasUseGameAd, game.Match.GameAdAward));
    }

    private TestGame Offer()
    {
        var game = BattleScreen.Play(skipOpening: false, prepare: player => player.FailLevel(12, hasAdRevive: false), host: _host);
        game.WaitForOpen(UIID.GameAd);
        return game;
    }
}
