namespace Orbfall.Game;

/// <summary>A cell that shows one prop: its icon and its count.</summary>
internal class UIItemPropInfo : UIWidgetBase
{
    public Image PropIconImg => field ??= Bind<Image>("icon_img");
    public Text PropNumTxt => field ??= Bind<Text>("num_txt");
    public ItemPropType PropType { get; private set; } = ItemPropType.None;
    public int PropNum { get; private set; }

    /// <summary>
    /// Shows props in the first of some cells and hides the others. Missing cells are made and kept for the next time.
    /// </summary>
    public static void Fill<TCell>(List<TCell> cells, IReadOnlyList<PropInfo> props, Node parent, Func<Node> template)
        where TCell : UIItemPropInfo
    {
        while (cells.Count < props.Count)
            cells.Add(parent.Attach(template().Hidden()).Get<TCell>());
        foreach (var (i, cell) in cells.Index())
        {
            if (i < props.Count)
                cell.SetData(props[i]);
            cell.Node.Active = i < props.Count;
        }
    }

    public void SetData(PropInfo info) => SetData(info.Type, info.Num);

    public virtual void SetData(ItemPropType type, int num)
    {
        (PropType, PropNum) = (type, num);
        PropIconImg.Sprite = ResRef.LoadSpriteByItemPropType(type);
        PropNumTxt.Content = getPropNumStr();
        PropIconImg.Node.Find("timed_img")?.Active = PlayerDataMgr.Instance.IsLimitProp(type);
    }

    protected virtual string getPropNumStr() => $"x{PropNum}";
}

/// <summary>The cell for lists that mix coins, boosters and boxes: coins show a bare number, and a box shows none.</summary>
internal sealed class UIItemPropInfoCommon : UIItemPropInfo
{
    private bool IsBox => PropType is > ItemPropType.BoxPropStart and < ItemPropType.BoxPropEnd;

    public override void SetData(ItemPropType type, int num)
    {
        base.SetData(type, num);
        PropIconImg.Node.Scaled(IsBox ? 1.1f : 1).At(0, IsBox ? 0 : 5);
        if (!IsBox)
            PropNumTxt.Node.At(type == ItemPropType.Coin ? 0 : 15, -20.9f);
    }

    protected override string getPropNumStr() => IsBox ? "" : PropType == ItemPropType.Coin ? $"{PropNum}" : base.getPropNumStr();
}
