using Orbfall.Game;

namespace Orbfall.Tools;

/// <summary>The main screen early in the game, far into it, and just after a win.</summary>
internal static class MainPoses
{
    [Pose(UIID.Main, "start")]
    public static TestGame Start(GameOptions options) => Rested(TestGame.OnMap(3, options with { LevelCount = 200 }));

    [Pose(UIID.Main, "far")]
    public static TestGame Far(GameOptions options) => Rested(TestGame.OnMap(54, options with
    {
        LevelCount = 200,
        Prepare = player =>
        {
            player.SetBankCoin(640);
            (player.ComebackBubble, player.GiftHideTime) = (3, Time.Now.AddDays(1));
        },
    }));

    [Pose(UIID.Main, "won")]
    public static TestGame Won(GameOptions options)
    {
        var game = TestGame.OnMap(63, options with { LevelCount = 200 });
        game.Player.WinLevel(63, 3);
        game.Player.SetSeasonItemTmp(SeasonName.Normal, CollectType.SeasonMedal);
        game.Player.SetSeasonCountTmp(SeasonName.Normal, 4);
        game.LoadScene(SceneType.Main);
        game.Advance(0.7f);
        return game;
    }

    /// <summary>A notice over the map, as when a locked entry is tapped.</summary>
    [Pose(UIID.Main, "notice")]
    public static TestGame Notice(GameOptions options)
    {
        var game = Rested(TestGame.OnMap(3, options with { LevelCount = 200 }));
        UIViewRoot.Instance.AddNotice("ComingSoon", translate: true);
        game.Advance(0.1f);
        return game;
    }

    /// <summary>The map just after a save has failed, and then just after one has reached the disk again.</summary>
    [Pose(UIID.Main, "save-failing")]
    public static TestGame SaveFailing(GameOptions options) => SavedOrNot(options, recovers: false);

    [Pose(UIID.Main, "save-working")]
    public static TestGame SaveWorking(GameOptions options) => SavedOrNot(options, recovers: true);

    private static TestGame SavedOrNot(GameOptions options, bool recovers)
    {
        var game = Rested(TestGame.OnMap(3, options with { LevelCount = 200 }));
        game.Files.IsReadOnly = true;
        game.Player.AddProp(ItemPropType.Coin, 10, PropChangeReason.None);
        if (recovers)
        {
            // The first notice has faded by then.
            game.Advance(2.5f);
            game.Files.IsReadOnly = false;
        }
        var words = LanguageMgr.Instance.GetText(recovers ? SaveNotices.Working : SaveNotices.Failing);
        game.RunUntil(() => UIViewRoot.Instance.NoticeRoot.Children.Any(
            toast => toast.Active && toast["notice_txt"].Get<Text>().Content == words));
        game.Advance(0.1f);
        return game;
    }

    private static TestGame Rested(TestGame game)
    {
        game.Advance(1);
        return game;
    }
}
