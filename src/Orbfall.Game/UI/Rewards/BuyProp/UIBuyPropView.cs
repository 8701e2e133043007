/*
 * Runs the purchase window for the booster kept in `_buyPropType`. `SetData` chooses it and must
 * come before `SetText` and `OnOpen`, which read it for the texts and the price check. `_buy` then
 * either charges and delivers or opens the store, and `_pause` spans the time from a successful
 * opening to the closing.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>Sells three of a booster for coins, and leads to the store when the coins don't suffice.</summary>
internal sealed class UIBuyPropView : UiBuyPropViewBase
{
    public const int Amount = 3;

    /// <summary>
    /// What the store is told of the booster that led to it: the tag in a level, that on the map, and the channel.
    /// </summary>
    private static readonly Dictionary<ItemPropType, (string InGame, string OnMap, string Channel)> ShopTags = new()
    {
        [PropPreBall3] = ("G5", "L1", "PreProp"),
        [PropPreRocket] = ("G6", "L2", "PreProp"),
        [PropPreMove3] = ("G7", "L3", "PreProp"),
        [MatchPropBomb] = ("G1", "G1", "MatchProp"),
        [MatchPropSame] = ("G2", "G2", "MatchProp"),
        [MatchPropHorizon] = ("G3", "G3", "MatchProp"),
        [MatchPropRocket] = ("G4", "G4", "MatchProp"),
    };

    private readonly ShooterPause _pause = new();
    /// <summary>
    /// Keeps its value between openings, so an opening without an argument shows the booster set
    /// last.
    /// </summary>
    private ItemPropType _buyPropType = None;

    private int Price => DataMgr.Instance.GetPropPrice(_buyPropType);

    public override void OnInit()
    {
        OnClick(bg_img, Close);
        OnClick(close_btn, Close);
        OnClick(buy_btn, _buy);
    }

    public void SetData(ItemPropType type)
    {
        _buyPropType = type;
        icon_img.Sprite = ResRef.LoadSpriteByItemPropType(type);
        price_txt.Content = $"{Price}";
    }

    public override void SetText()
    {
        tittle_txt.Localize("BuyProps");
        name_txt.ShowLocalized(LanguageMgr.Instance.GetTextByItemPropType(_buyPropType));
        desc_txt.ShowLocalized(LanguageMgr.Instance.GetDescByItemPropType(_buyPropType));
    }

    public override void OnOpen()
    {
        // A booster without a positive price is not offered: the window logs it and closes before
        // any pause begins.
        if (Price > 0)
        {
            _pause.Begin();
            return;
        }

        ZLog.e("UIBuyPropView.OnOpen failed, {0} has no price", _buyPropType);
        Close();
    }

    public override void OnClose() => _pause.End();

    private void _buy()
    {
        var player = PlayerDataMgr.Instance;
        // The charge comes first and decides the rest: when it is refused, nothing is granted and
        // this window stays open beneath the store.
        if (!player.AddProp(Coin, -Price, PropChangeReason.BuyPropCost))
        {
            // For `PropPreRocket` the store gets "G6" in a level and "L2" elsewhere; a type
            // missing from the table gets "L" in both.
            var (inGame, onMap, channel) = ShopTags.GetValueOrDefault(_buyPropType, ("L", "L", ""));
            UIMgr.Instance.Open(UIID.Shop, SceneMgr.CurScene == SceneType.Game ? inGame : onMap, channel);
            return;
        }

        player.AddProp(_buyPropType, Amount, PropChangeReason.BuyPropGet);
        ZEventSystem.Dispatch(EventConst.OnRefreshMatchProp, _buyPropType);
        ZEventSystem.Dispatch(EventConst.OnRefreshCoin);
        Close();
    }
}
