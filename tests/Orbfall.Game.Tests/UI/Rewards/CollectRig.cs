using Orbfall.Tools;

namespace Orbfall.Game.Tests;

/// <summary>Plays the collect activity's arrival on the main screen as a player would: by tapping whatever asks for a tap.</summary>
internal sealed class CollectRig(TestGame game)
{
    private static readonly UIID[] Kept =
        [UIID.GameBackGround, UIID.Main, UIID.DebugInfo, UIID.CollectActivityClaim, UIID.GetAward, UIID.CoinAdd];

    private bool _isPressed;

    public static ItemPropType[] Stock { get; } =
    [
        ItemPropType.Coin, ItemPropType.PropPreMove3, ItemPropType.PropPreBall3, ItemPropType.PropPreRocket, ItemPropType.MatchPropBomb,
        ItemPropType.MatchPropSame, ItemPropType.MatchPropRocket,
    ];

    /// <summary>What the player holds of each prop, and the minutes left of each timed prop.</summary>
    public static Dictionary<ItemPropType, int> Holdings(TestGame game)
    {
        var holdings = Stock.ToDictionary(type => type, game.Player.GetPropCount);
        foreach (var timed in new[] { ItemPropType.LimitMatchPropBomb, ItemPropType.LimitDoubleBubble, ItemPropType.LimitRevive })
            holdings[timed] = (int)Math.Round(Math.Max(0, (game.Player.GetLimitPropEndTime(timed) - Time.Now).TotalMinutes));
        return holdings;
    }

    /// <summary>True while the entry chain or a window of the claim still runs.</summary>
    public bool IsBusy => game.Main.IsCheckingChain || game.IsOpen(UIID.CollectActivityClaim) || Grants.IsBusy;

    /// <summary>Plays one frame: half a tap on whatever waits for one, or else nothing.</summary>
    public void Step()
    {
        if (_isPressed)
        {
            _isPressed = false;
            game.Release();
            return;
        }

        if (_tapTarget() is { } target)
        {
            _isPressed = true;
            game.Press(target.WorldBounds.Center);
            return;
        }
        _dismissOtherPopups();
        game.Step();
    }

    public void PlayToEnd(float timeout = 60)
    {
        for (var frames = 0; IsBusy || _isPressed; frames++)
        {
            Assert.True(frames < timeout * 60, "The collect claim never ended.");
            Step();
        }
    }

    /// <summary>The popups that the entry chain brings after the claims are turned down; none of them grants anything so.</summary>
    private static void _dismissOtherPopups()
    {
        foreach (var ctrl in Enum.GetValues<UIID>().Except(Kept).Select(UIMgr.Instance.GetCtrl))
        {
            if (ctrl is { IsOpen: true, IsBusy: false })
                UIMgr.Instance.Close(ctrl.GetView()!.ID);
        }
    }

    private Node? _tapTarget()
    {
        if (UIViewRoot.Instance.UIBlock.Active)
            return null;
        if (UIMgr.Instance.GetCtrl(UIID.GetAward) is { IsOpen: true, IsBusy: false })
            return game.Find(UIID.GetAward, "close_btn");
        if (!game.IsOpen(UIID.CollectActivityClaim))
            return null;
        return new[] { "main_rect/open_txt", "main_rect/claim_txt" }
            .Select(path => game.Find(UIID.CollectActivityClaim, path))
            .FirstOrDefault(text => text.IsActiveInHierarchy && text.Scale.X > 0.8f && text.Get<Text>().Alpha > 0.99f);
    }
}
