/*
 * Shows one time-limited prop, with Init choosing its icon and SetTime rewriting the countdown.
 */
namespace Orbfall.Game;

/// <summary>The badge of a running time-limited prop: its icon over a countdown.</summary>
internal sealed class UILimitPropInfo : UIWidgetBase
{
    public Node SelfRect => Node;
    public Image IconImg => field ??= Bind<Image>("icon_img");
    public Text TimeTxt => field ??= Bind<Text>("time_bg/time_txt");
    public ItemPropType Type { get; private set; }

    public void Init(ItemPropType type) => (Type, IconImg.Sprite) = (type, ResRef.LoadSpriteByItemPropType(type));

    /// <summary>
    /// From one hour up the text is whole hours and minutes, so 26 h 15 min gives "26h15"; below
    /// that 59 min 5 s gives "59:05".
    /// </summary>
    public void SetTime(TimeSpan ts) => TimeTxt.Content =
        ts <= TimeSpan.Zero ? "00:00" : ts.TotalHours >= 1 ? $"{(int)ts.TotalHours}h{ts.Minutes}" : $@"{ts:mm\:ss}";
}
