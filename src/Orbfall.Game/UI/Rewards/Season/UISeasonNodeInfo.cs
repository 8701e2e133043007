/*
 * Draws one row of the season track from the player's progress, purchase and claim state. Init
 * attaches the two award widgets and must run before SetTask, which reads that state afresh and
 * sets the badge, connecting lines, lock, claim buttons and marks. Claim buttons are hidden by
 * scale and not by Active, which lets the view pop them in with a tween; ShowClaimable then reads
 * that scale to light the glows.
 */
namespace Orbfall.Game;

/// <summary>One task of the season track: its number on the line, and its free and premium awards with their claim buttons.</summary>
internal sealed class UISeasonNodeInfo : UIWidgetBase
{
    public const string PreTaskSp = "button_round_green";
    public const string CurTaskSp = "button_round_orange";
    public const string AfterTaskSp = "button_round_purple";

    /// <summary>
    /// Keyed by the sign of the badge state, so a lookup must use -1, 0 or 1; another key throws.
    /// </summary>
    private static readonly Dictionary<int, int> OutlineColors = new() { [-1] = 4424448, [0] = 13650480, [1] = 4599500 };

    public Node SelfRect => Node;
    public Image TopLine => field ??= Bind<Image>("top_line");
    public Image BottomLine => field ??= Bind<Image>("bottom_line");
    public Image Pro => field ??= Bind<Image>("pro_img");
    public Node FreeAwardBtn => field ??= Bind("free_award_btn");
    public Node FreeAwardPos => field ??= Bind("free_award_btn/free_award_pos");
    public Node FreeAwardNone => field ??= Bind("free_award_btn/free_award_none");
    public Node FreeAwardMark => field ??= Bind("free_award_btn/free_award_mark");
    public Node FreeClaimBtn => field ??= Bind("free_claim_btn");
    public Text FreeClaimTxt => field ??= Bind<Text>("free_claim_btn/free_claim_txt");
    public Node PremiumAwardBtn => field ??= Bind("premium_award_btn");
    public Node PremiumAwardPos => field ??= Bind("premium_award_btn/premium_award_pos");
    public Node Lock => field ??= Bind("premium_award_btn/lock");
    public Node PremiumAwardMark => field ??= Bind("premium_award_btn/premium_award_mark");
    public Node PremiumClaimBtn => field ??= Bind("premium_claim_btn");
    public Text PremiumClaimTxt => field ??= Bind<Text>("premium_claim_btn/premium_claim_txt");
    public Image TaskImg => field ??= Bind<Image>("task_img");
    public Text TaskTxt => field ??= Bind<Text>("task_img/task_txt");

    public SeasonName Season { get; private set; }
    /// <summary>
    /// Zero-based, and -1 until the first SetTask.
    /// </summary>
    public int TaskIndex { get; private set; } = -1;
    public SeasonTask? Task { get; private set; }
    public UIItemPropInfo? FreeProp { get; private set; }
    public UIItemPropInfo? PremiumProp { get; private set; }

    private Node Halo => field ??= Bind("halo");
    private Node FreeGlow => field ??= Bind("free_award_btn/glow");
    private Node PremiumGlow => field ??= Bind("premium_award_btn/glow");

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    public void Init()
    {
        // The ??= keeps a repeated call from attaching a second widget under the same node.
        FreeProp ??= FreeAwardPos.Attach(SeasonTemplate.FreeProp()).Get<UIItemPropInfo>();
        PremiumProp ??= PremiumAwardPos.Attach(SeasonTemplate.PremiumProp()).Get<UIItemPropInfo>();
    }

    public void SetText()
    {
        FreeClaimTxt.Localize("Claim");
        PremiumClaimTxt.Localize("Claim");
    }

    public void SetTask(SeasonName name, int taskIdx, int taskCnt, SeasonTask task)
    {
        (Season, TaskIndex, Task) = (name, taskIdx, task);
        // The index of the current task is also the number of tasks completed: with current 2,
        // rows 0 and 1 are reached, row 2 is in progress and row 3 is still ahead.
        var current = Player.GetSeasonTaskIndex(name);
        var reached = taskIdx < current;
        var bought = Player.GetSeasonPremium(name);
        var freeClaimed = Player.GetSeasonAwardState(name, taskIdx, free: true);
        var premiumClaimed = Player.GetSeasonAwardState(name, taskIdx, free: false);

        FreeProp!.SetData(task.AwardFree);
        PremiumProp!.SetData(task.Award);
        FreeProp.Node.Active = task.AwardFree.Type != ItemPropType.None;
        FreeAwardNone.Active = !FreeProp.Node.Active;
        TaskTxt.Content = $"{taskIdx + 1}";
        SetTaskBg(reached ? -1 : taskIdx == current ? 0 : 1);
        Pro.Fill = reached ? 1 : 0;
        TopLine.Node.Active = taskIdx > 0;
        BottomLine.Node.Active = taskIdx < taskCnt - 1;
        // Lit lines belong to the current row alone, while a reached row has its Pro image filled
        // instead. The view's completion animation tweens between these same end values, so change
        // both together.
        TopLine.Fill = BottomLine.Fill = taskIdx == current ? 1 : 0;
        Lock.Active = !bought;

        FreeClaimBtn.SetScale(reached && !freeClaimed ? 1 : 0);
        FreeAwardMark.Active = reached && freeClaimed;
        // Without the pass this stays at scale 0 even on a reached row; buying it shows the button
        // only once SetTask runs again.
        PremiumClaimBtn.SetScale(reached && bought && !premiumClaimed ? 1 : 0);
        PremiumAwardMark.Active = reached && premiumClaimed;
        // Has to follow the two SetScale calls, since it reads the scales they leave.
        ShowClaimable();
    }

    /// <summary>Badge by state: below 0 reached, 0 the current task, above 0 a task still ahead.</summary>
    public void SetTaskBg(int state)
    {
        // Folds any state into the three keys of OutlineColors: 5 becomes 1 and gets the purple
        // badge.
        var step = Math.Sign(state);
        TaskImg.Sprite = ResRef.LoadSprite(step < 0 ? PreTaskSp : step == 0 ? CurTaskSp : AfterTaskSp);
        TaskTxt.Style = TaskTxt.Style with { OutlineColor = Utils.GetColorByValue(OutlineColors[step]) };
        Halo.Active = step == 0;
    }

    /// <summary>An award that waits for its claim shines, for as long as its claim button stands.</summary>
    public void ShowClaimable()
    {
        FreeGlow.Active = FreeClaimBtn.Scale.X > 0;
        PremiumGlow.Active = PremiumClaimBtn.Scale.X > 0;
    }
}
