using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class SaveNoticeTests
{
    [Fact]
    public void A_disk_that_fails_and_recovers_is_told_once_each_way_and_the_coins_land_after_all()
    {
        using var game = TestGame.Start();
        var failing = LanguageMgr.Instance.GetText(SaveNotices.Failing);
        var working = LanguageMgr.Instance.GetText(SaveNotices.Working);
        var coins = game.Player.GetPropCount(ItemPropType.Coin);

        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 50, PropChangeReason.None);
        var shown = NoticesOver(game, seconds: 10);
        game.Files.IsReadOnly = false;
        shown.AddRange(NoticesOver(game, seconds: 5));

        Assert.Equal([failing, working], shown);
        game.Restart();
        Assert.Equal(coins + 50, game.Player.GetPropCount(ItemPropType.Coin));
    }

    [Fact]
    public void A_save_that_fails_and_succeeds_within_one_frame_tells_nothing()
    {
        using var game = TestGame.Start();

        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 50, PropChangeReason.None);
        game.Player.SaveData();
        game.Files.IsReadOnly = false;
        game.Player.SaveData();

        Assert.Empty(NoticesOver(game, seconds: 1));
    }

    /// <summary>Each notice that comes up while the game plays for a while, in order, even one with the words of another.</summary>
    private static List<string> NoticesOver(TestGame game, float seconds)
    {
        var shown = new List<string>();
        var before = Showing();
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            game.Step();
            var now = Showing();
            shown.AddRange(now.Except(before).Select(toast => toast["notice_txt"].Get<Text>().Content));
            before = now;
        }
        return shown;

        static List<Node> Showing() => [.. UIViewRoot.Instance.NoticeRoot.Children.Where(toast => toast.Active)];
    }
}
