namespace Orbfall.Game;

/// <summary>The counter of coins or of a booster, which flights aim at and roll up.</summary>
internal sealed class UIAddPropComp : UIWidgetBase
{
    private Tween? _shakeAnim;

    public Node SelfRect => Node;
    public Image PropImg => field ??= Bind<Image>("icon_img");
    public Text CoinTxt => field ??= Bind<Text>("coin_txt");
    public ItemPropType PropType { get; private set; } = ItemPropType.Coin;

    /// <summary>The number on show, which trails the saved one during a flight.</summary>
    public int Count
    {
        get;
        private set => (field, CoinTxt.Content) = (value, Utils.Grouped(value));
    }

    public void SetData(ItemPropType type, int num)
    {
        (PropType, Count) = (type, num);
        PropImg.Sprite = ResRef.LoadSpriteByItemPropType(type);
    }

    /// <summary>Shows what the player holds.</summary>
    public void ShowSaved(ItemPropType type = ItemPropType.Coin) => SetData(type, PlayerDataMgr.Instance.GetPropCount(type));

    public void PlayAddProp(int coinAdd)
    {
        SoundMgr.Instance.PlaySound("sound_coin_start", 0);
        Count += coinAdd;
        StopShaking();
        _shakeAnim = SelfRect.ShakeScale(0.1f, 0.1f);
    }

    /// <summary>Returns the counter to its own scale at once.</summary>
    public void StopShaking() => _shakeAnim?.Kill(complete: true);
}
