/*
 * Runs one booster slot from four pieces of state: its type, whether it is chosen, and two reasons
 * for it to be free, the tutorial and a running timed prop. Init resets that state and wires the
 * tap; Click and SetLimitFree change it and then call Refresh, which derives the visible parts
 * again. SetTime only rewrites the countdown, whose node Refresh shows while the timed prop runs.
 */
namespace Orbfall.Game;

/// <summary>The slot of one pre-level booster: a tap chooses it, or offers to buy it when there is none in stock.</summary>
internal sealed class UIPrePropSelector : UIWidgetBase
{
    /// <summary>
    /// The slot opens when LastLevel reaches 5, since the comparison is strict.
    /// </summary>
    private const int LastLockedLevel = 4;
    private const int Endless = -1;

    /// <summary>
    /// Looking up a type without an entry here throws, so a new booster needs its pair of props
    /// before a slot can show it.
    /// </summary>
    private static readonly Dictionary<PrePropType, (ItemPropType Stock, ItemPropType Timed)> Props = new()
    {
        [PrePropType.Ball3] = (ItemPropType.PropPreBall3, ItemPropType.LimitPropPreBall3),
        [PrePropType.Rocket] = (ItemPropType.PropPreRocket, ItemPropType.LimitPropPreRocket),
        [PrePropType.Move3] = (ItemPropType.PropPreMove3, ItemPropType.LimitPropPreMove3),
    };

    private bool isLimitFree;
    private bool _isGuiding;

    public bool Selected { get; private set; }
    public PrePropType Type { get; private set; }

    /// <summary>The stock on show; -1 while the booster is free.</summary>
    public int Num { get; private set; }

    public ItemPropType StockProp => Props[Type].Stock;

    /// <summary>The prop that makes this booster free for a time.</summary>
    public ItemPropType TimedProp => Props[Type].Timed;

    private static bool IsUnlocked => PlayerDataMgr.Instance.LastLevel > LastLockedLevel;

    private Image bg => field ??= Bind<Image>("bg");
    private Node lock_bg => field ??= Bind("lock_bg");
    private Image normal_bg => field ??= Bind<Image>("normal_bg");
    private Node select_bg => field ??= Bind("select_bg");
    private Image icon => field ??= Bind<Image>("icon");
    private Node select_flag => field ??= Bind("select_flag");
    private Node normal_flag => field ??= Bind("normal_flag");
    private Node add_btn => field ??= Bind("add_btn");
    private Text num_txt => field ??= Bind<Text>("normal_flag/num_txt");
    private Node num_infinite_go => field ??= Bind("normal_flag/num_infinite_go");
    private Node limit_time_go => field ??= Bind("limit_time_go");
    private Text limit_time_txt => field ??= Bind<Text>("limit_time_go/limit_time_txt");

    /// <param name="guide">The level's tutorial teaches this booster, which makes it free.</param>
    public void Init(GameDifficulty difficulty, PrePropType type, bool guide)
    {
        (Selected, isLimitFree, _isGuiding, Type) = (false, false, guide, type);
        var look = DialogLook.Of(difficulty);
        // Only the hue comes from the difficulty; the alpha set on the image is kept.
        bg.Color = look.Tone.Ink.WithAlpha(bg.Alpha);
        look.Paint(normal_bg, "button_round");
        icon.Sprite = ResRef.LoadSpriteByPreProp(type);
        OnSilentClick(Node, Click);
        Refresh();
    }

    public bool IsFree() => _isGuiding || isLimitFree;

    public void Refresh()
    {
        // The -1 drives the rest: it hides the number and the add button, shows the infinity mark,
        // and keeps Click from opening the shop.
        Num = IsFree() ? Endless : PlayerDataMgr.Instance.GetPropCount(StockProp);
        normal_bg.Node.Active = !Selected;
        select_bg.Active = Selected;
        lock_bg.Active = !IsUnlocked;
        icon.Node.Active = IsUnlocked;
        num_txt.Content = $"{Num}";
        // Three digits need the smaller scale: 99 is drawn at 0.9 and 100 at 0.7.
        num_txt.Node.SetScale(Num < 100 ? 0.9f : 0.7f);
        num_txt.Node.Active = Num >= 0;
        num_infinite_go.Active = Num < 0;
        normal_flag.Active = IsUnlocked && !Selected;
        select_flag.Active = IsUnlocked && Selected;
        add_btn.Active = IsUnlocked && Num == 0;
        limit_time_go.Active = isLimitFree;
    }

    public void Click()
    {
        if (!IsUnlocked)
            return;

        PlayButtonSound();
        if (Num == 0)
        {
            UIMgr.Instance.Open(UIID.BuyProp, StockProp);
        }
        else if (!isLimitFree)
        {
            // While the timed prop runs, a tap only makes the sound, so the booster stays chosen.
            // The tutorial's free booster can still be switched on and off.
            Selected = !Selected;
            Refresh();
        }
    }

    /// <summary>A booster is chosen when its free time starts, and dropped when that ends.</summary>
    public void SetLimitFree(bool free)
    {
        // Only a change of state touches the choice. Repeating the same value therefore leaves
        // alone what the player picked by hand.
        if (free != isLimitFree)
            Selected = isLimitFree = free;
        Refresh();
    }

    /// <summary>
    /// Hours appear only when needed: 90 minutes read "01:30:00" and 90 seconds "01:30".
    /// </summary>
    public void SetTime(TimeSpan ts) =>
        limit_time_txt.Content = ts <= TimeSpan.Zero ? "00:00" : ts.Hours > 0 ? $@"{ts:hh\:mm\:ss}" : $@"{ts:mm\:ss}";
}
