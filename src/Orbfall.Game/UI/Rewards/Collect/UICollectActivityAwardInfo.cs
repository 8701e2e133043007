/*
 * Drives the two collect widgets, an award and a batch of gathered items, over a base class that
 * handles their sorting and sparks. SetData fills a widget and SetLayerAndOrder lifts it above its
 * window; the two do not depend on each other's order. The ShowEffect methods switch the shimmer
 * and the trail. PlayOpenAnim needs an earlier SetData with a box, because SetData decides which
 * chest is active.
 */
using static Orbfall.Game.ItemPropType;

namespace Orbfall.Game;

/// <summary>The award of one collect task: a prop with its count, or a shut star box or level box.</summary>
internal sealed class UICollectActivityAwardInfo : UICollectActivityWidget
{
    /// <summary>
    /// Where a prop has both a plain and a Limit type, the two share one picture. The two boxes are
    /// absent because SetData shows a chest in place of the icon.
    /// </summary>
    private static readonly Dictionary<ItemPropType, string> Sprites = new()
    {
        [Coin] = "ui_activity_collect_coin",
        [PropPreBall3] = "ui_activity_collect_ball3",
        [LimitPropPreBall3] = "ui_activity_collect_ball3",
        [PropPreRocket] = "ui_activity_collect_pre_rocket",
        [LimitPropPreRocket] = "ui_activity_collect_pre_rocket",
        [PropPreMove3] = "ui_activity_collect_move3",
        [LimitPropPreMove3] = "ui_activity_collect_move3",
        [MatchPropBomb] = "ui_activity_collect_bomb",
        [LimitMatchPropBomb] = "ui_activity_collect_bomb",
        [MatchPropSame] = "ui_activity_collect_same",
        [LimitMatchPropSame] = "ui_activity_collect_same",
        [MatchPropHorizon] = "ui_activity_collect_horizon",
        [LimitMatchPropHorizon] = "ui_activity_collect_horizon",
        [MatchPropRocket] = "ui_activity_collect_match_rocket",
        [LimitMatchPropRocket] = "ui_activity_collect_match_rocket",
        [ReviveTicket] = "ui_activity_collect_revive_ticket",
        [LimitRevive] = "ui_activity_collect_revive_ticket",
        [LimitDoubleBubble] = "ui_activity_collect_double_bubble",
        [LimitDoubleStar] = "ui_activity_double_star",
    };

    public Image AwardIcon => field ??= Bind<Image>("look/icon_img");
    public Text AwardCountTxt => field ??= Bind<Text>("look/num_txt");
    public Node StarBox => field ??= Bind("look/star_box");
    public Node LevelBox => field ??= Bind("look/level_box");
    public Node EffectIdle => field ??= Bind("look/effect_idle");
    public Node EffectTrail => field ??= Bind("look/effect_trail");
    public Node EffectExplode => field ??= Bind("look/effect_explode");

    public ItemPropType Type { get; private set; } = None;
    public int Num { get; private set; }

    /// <summary>
    /// The enum's name is written out because this class has its own StarBox and LevelBox
    /// properties, which hide the names brought in by the static using.
    /// </summary>
    public static bool IsBox(ItemPropType type) => type is ItemPropType.StarBox or ItemPropType.LevelBox;

    /// <summary>
    /// Switches the widget between its two looks, so it can be filled again with another kind of
    /// award: a box hides the icon and shows one chest, and a prop hides both chests.
    /// </summary>
    public void SetData(PropInfo info)
    {
        (Type, Num) = (info.Type, info.Num);
        var isBox = IsBox(Type);
        AwardIcon.Node.Active = !isBox;
        if (!isBox)
            AwardIcon.Sprite = _getSprite(Type);

        (StarBox.Active, LevelBox.Active) = (Type == ItemPropType.StarBox, Type == ItemPropType.LevelBox);
        // Puts the shown chest back to its shut state, in case PlayOpenAnim has opened it before.
        foreach (var box in new[] { StarBox, LevelBox }.Where(box => box.Active))
            box.Get<ClipPlayer>().Reset();

        // A box has no count. A limited prop is counted in minutes, so a Num of 15 reads x15min,
        // while for other props it reads x15.
        AwardCountTxt.Content = isBox ? "" : PlayerDataMgr.Instance.IsLimitProp(Type) ? $"x{Num}min" : $"x{Num}";
    }

    /// <summary>Puts the widget above the window that holds it, and its sparks just under the widget.</summary>
    public void SetLayerAndOrder(Canvas window) => SetLayerAndOrder(window.Layer ?? SortingLayer.UI7, window.Order ?? 0);

    /// <inheritdoc cref="SetLayerAndOrder(Canvas)"/>
    public void SetLayerAndOrder(SortingLayer layer, int order)
    {
        // In a window at order 10 the widget goes to 12 and its sparks to 11, so both lie above
        // the window and the sparks under the widget. GetOrAdd lets repeated calls reuse the same
        // canvas.
        SetLayerAndOrder(Node.GetOrAdd<Canvas>(), layer, order + 2);
        foreach (var effect in new[] { EffectIdle, EffectTrail, EffectExplode })
            _setEffectLayerAndOrder(effect, layer, order + 1);
    }

    /// <summary>
    /// Call it when IsBox(Type) holds. The choice below takes the level chest whenever the star
    /// chest is not active, so for a prop it would queue the clip on a hidden chest.
    /// </summary>
    public void PlayOpenAnim()
    {
        var box = StarBox.Active ? StarBox : LevelBox;
        box.Get<ClipPlayer>().Queue(CollectWidgetsTemplate.OpenClip);
        _showEffect(EffectExplode, true);
    }

    public void ShowEffectIdle(bool show) => _showEffect(EffectIdle, show);

    public void ShowEffectTrail(bool show) => _showEffect(EffectTrail, show);

    /// <summary>
    /// A type without an entry gives null, so the icon is left without a sprite instead of the
    /// lookup throwing.
    /// </summary>
    private static Sprite? _getSprite(ItemPropType type) =>
        Sprites.TryGetValue(type, out var name) ? ResRef.LoadSprite(name) : null;
}

/// <summary>A batch of gathered activity items as it flies into the bar of the main screen.</summary>
internal sealed class UICollectActivityItemInfo : UICollectActivityWidget
{
    public Image IconImg => field ??= Bind<Image>("icon_img");
    public Text NumTxt => field ??= Bind<Text>("num_txt");
    public Node Double => field ??= Bind("double_img");
    public Node EffectIdle => field ??= Bind("effect_idle");
    public Node EffectTrail => field ??= Bind("effect_trail");

    public CollectType Type { get; private set; }
    public int Num { get; private set; }

    /// <summary>
    /// The flag just shows or hides the x2 badge. The number is written as passed in and is not
    /// multiplied here.
    /// </summary>
    public void SetData(CollectType type, int num, bool showDouble)
    {
        (Type, Num) = (type, num);
        IconImg.Sprite = ResRef.LoadCollectActivitySprite(type);
        NumTxt.Content = $"x{num}";
        Double.Active = showDouble;
    }

    /// <inheritdoc cref="UICollectActivityAwardInfo.SetLayerAndOrder(Canvas)"/>
    public void SetLayerAndOrder(Canvas window) => SetLayerAndOrder(window.Layer ?? SortingLayer.UI7, window.Order ?? 0);

    /// <inheritdoc cref="UICollectActivityAwardInfo.SetLayerAndOrder(Canvas)"/>
    public void SetLayerAndOrder(SortingLayer layer, int order)
    {
        // Same stacking as the award: the widget two above the window and its sparks one above.
        SetLayerAndOrder(Node.GetOrAdd<Canvas>(), layer, order + 2);
        _setEffectLayerAndOrder(EffectIdle, layer, order + 1);
        _setEffectLayerAndOrder(EffectTrail, layer, order + 1);
    }

    public void ShowEffectIdle(bool show) => _showEffect(EffectIdle, show);

    public void ShowEffectTrail(bool show) => _showEffect(EffectTrail, show);
}

/// <summary>What both collect widgets do with their sparks.</summary>
internal abstract class UICollectActivityWidget : UIWidgetBase
{
    /// <summary>Puts a widget, or a cell, on a sorting layer at an order.</summary>
    public static void SetLayerAndOrder(SortingGroup group, SortingLayer layer, int order) =>
        (group.Layer, group.Order) = (layer, order);

    /// <summary>
    /// Gives the effect its own sorting group, so that its order can differ from that of the widget
    /// it hangs under. A null effect is skipped.
    /// </summary>
    protected static void _setEffectLayerAndOrder(Node? effect, SortingLayer layer, int order)
    {
        if (effect is not null)
            SetLayerAndOrder(effect.GetOrAdd<SortingGroup>(), layer, order);
    }

    protected static void _showEffect(Node effect, bool show)
    {
        // Live sparks are cleared before the node is hidden; otherwise they could still be there
        // when it is shown again.
        if (!show && effect.Get<Particles>() is { } particles)
            particles.Clear();
        effect.Active = show;
    }
}
