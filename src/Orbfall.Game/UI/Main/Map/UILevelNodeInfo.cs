/*
 * Shows one level's state on the map and opens the level when tapped. UIMainView pools these
 * nodes, so SetInfo must set the marks anew for whichever level the node now serves. The looks
 * come from the player's progress and the level's base data.
 */
namespace Orbfall.Game;

/// <summary>The button of one level on the map, with its stars and the marks of what it holds.</summary>
internal sealed class UILevelNodeInfo : UIWidgetBase
{
    public const string NormalSp = "map_node_reached";
    public const string HardSp = "map_node_hard";
    public const string CurSp = "map_node_current";
    public const string LockSp = "map_node_locked";

    public int Level { get; private set; }

    public Node self_rect => Node;
    public Image node_img => field ??= Bind<Image>("node_img");
    public Text level_txt => field ??= Bind<Text>("level_txt");
    public Node stars => field ??= Bind("stars");
    public Node star1 => field ??= Bind("stars/star1");
    public Node star2 => field ??= Bind("stars/star2");
    public Node star3 => field ??= Bind("stars/star3");
    public Node node_go => field ??= Bind("node_go");
    public Node box_obj => field ??= Bind("box_obj");
    public Node gold_obj => field ??= Bind("gold_obj");
    public Node halo_go => field ??= Bind("halo_go");

    private static PlayerDataMgr Player => PlayerDataMgr.Instance;

    /// <summary>Whether a gold level beside a map level is still to be played.</summary>
    public static bool HasGoldLevel(int level) => DataMgr.Instance.GetGoldLevel(level) > 0 && !Player.GetGoldLevel(level);

    public void SetInfo(int levelId)
    {
        // An unknown level is logged, and the node keeps its former look and Level.
        if (DataMgr.Instance.LoadLevelBaseData(levelId) is not { } row)
        {
            ZLog.e("UILevelNodeInfo.SetInfo failed, no levelbasedata found of {0}", levelId);
            return;
        }

        // A gold level takes precedence over a box, and the plain shadow shows only when there is
        // neither.
        var isGold = HasGoldLevel(levelId);
        var isBox = levelId >= Player.GetCurLevel() && Utils.IsBoxLevel(levelId);
        (gold_obj.Active, box_obj.Active, node_go.Active) = (isGold, isBox && !isGold, !isBox && !isGold);

        var isLocked = levelId > Player.LastLevel;
        // With LastLevel and the current level both 12, level 11 shows its stars, 12 the halo, and
        // 13 neither.
        var isCurrent = levelId == Player.LastLevel && levelId == Player.GetCurLevel();
        var won = Player.GetLevelStar(levelId);
        (halo_go.Active, stars.Active) = (isCurrent, !isCurrent && !isLocked);
        (star1.Active, star2.Active, star3.Active) = (won > 0, won > 1, won > 2);
        (Level, level_txt.Content) = (levelId, $"{levelId}");
        // A level that is not Normal gets the hard picture even while locked.
        node_img.Sprite = ResRef.LoadSprite(
            row.Hard != GameDifficulty.Normal ? HardSp : isLocked ? LockSp : isCurrent ? CurSp : NormalSp);
    }

    /// <summary>
    /// Bound once per node; _onClick reads Level at the tap, so a reused node opens its new level.
    /// </summary>
    protected override void OnCreate() => OnClick(Node, _onClick);

    private void _onClick()
    {
        if (Level <= Player.LastLevel)
            UIMgr.Instance.Open(UIID.Level, Level, false);
    }
}
