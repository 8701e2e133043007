/*
 * Draws one card of the sign-in page by comparing its day index with the player's sign index:
 * below it is claimed, equal is today's, above is still to come. UISignView creates the cards on
 * init and calls Refresh on each at every opening. Refresh remembers the day, so that SetText can
 * write the label again by itself, and Update turns the light of today's card.
 */
namespace Orbfall.Game;

/// <summary>
/// One day of the sign-in: still to come, today's, or claimed. Parts that its template lacks are skipped. The day's word
/// and number are one text, since languages put the number in different places ("Day 2", "2日目", "第2天").
/// </summary>
internal sealed class UISignNodeView : UIWidgetBase, IUpdatable
{
    /// <summary>
    /// The seventh day, as days count from 0 here; it goes with UISignView.Days, which is 7.
    /// </summary>
    private const int LastDay = 6;
    /// <summary>
    /// In degrees per second, so a full turn takes two seconds at any frame rate.
    /// </summary>
    private const float GlowSpeed = 180;

    private static readonly Color LastDayInk = Utils.GetColorByValue(0xE46A17);
    private static readonly Color TodayInk = Utils.GetColorByValue(0x32AD30);
    private static readonly Color OtherInk = Utils.GetColorByValue(0x3C74BF);

    private int _day;

    public Node ui_sign_bg_normal => field ??= Bind("ui_sign_bg_normal");
    public Node? ui_sign_bg_cur => field ??= Node.Find("ui_sign_bg_cur");
    public Node? ui_sign_bg_got => field ??= Node.Find("ui_sign_bg_got");
    public Text day_txt => field ??= Bind<Text>("day_txt");
    public Node? mystery => field ??= Node.Find("mystery");
    public Node? light_rect => field ??= Node.Find("light_rect");
    public Image? award_icon => field ??= Node.Find("award_icon")?.Get<Image>();
    public Text? award_txt => field ??= Node.Find("award_txt")?.Get<Text>();
    public Node? check => field ??= Node.Find("check");
    public Node? cover => field ??= Node.Find("cover");

    private static int SignIndex => PlayerDataMgr.Instance.GetSignIndex();

    /// <summary>Shows day index <paramref name="day"/> against the day that the next claim takes.</summary>
    public void Refresh(int day)
    {
        _day = day;
        // With a sign index of 2, cards 0 and 1 show the tick and cover, card 2 the light and its
        // reward, and cards 3 to 6 the wrapped gift.
        var today = SignIndex;
        // May be null; the icon then loses its sprite and the count reads 0.
        var reward = DataMgr.Instance.GetSignData(day);
        ui_sign_bg_normal.Active = true;
        ui_sign_bg_cur?.Active = day == today;
        ui_sign_bg_got?.Active = day < today;
        // The last day is tested first, so it keeps its own ink even when it is today's.
        day_txt.Style = day_txt.Style with { OutlineColor = day == LastDay ? LastDayInk : day == today ? TodayInk : OtherInk };
        _setDayText();
        mystery?.Active = day > today;
        light_rect?.Active = day == today;
        if (award_icon is { } icon)
        {
            icon.Node.Active = day <= today;
            icon.Sprite = reward is null ? null : ResRef.LoadSpriteByItemPropType(reward.Type);
        }

        if (award_txt is { } count)
        {
            count.Node.Active = day <= today;
            count.Content = $"{reward?.Num ?? 0}";
        }

        check?.Active = day < today;
        cover?.Active = day < today;
    }

    public void SetText()
    {
        day_txt.Font = LanguageMgr.Instance.GetFont();
        _setDayText();
    }

    public void Update()
    {
        if (light_rect is { IsActiveInHierarchy: true } glow)
            glow.Rotation += GlowSpeed * Time.Delta;
    }

    private void _setDayText()
    {
        if (_day == SignIndex)
            day_txt.Localize("Today");
        else
            day_txt.Localize("Day", _day + 1);
    }
}
