namespace Orbfall.Game;

/// <summary>The place of one level on the map: an island, and the dotted way that leads to it.</summary>
internal sealed class UILevelPathElement : UIWidgetBase
{
    public int LevelId { get; set; }

    /// <summary>Measured from the middle of the map's bottom edge.</summary>
    public Vector2 Pos { get; set; }

    /// <summary>The node that stands here while the slot is near the screen.</summary>
    public UILevelNodeInfo? LevelNode { get; set; }

    public Node SelfTrans => Node;

    private Image[] Dots => field ??= Bind("way").GetComponentsInChildren<Image>();

    public void Refresh()
    {
        LevelNode?.SetInfo(LevelId);
        var dot = ResRef.LoadSprite(LevelId <= PlayerDataMgr.Instance.LastLevel ? MapTemplate.LitDot : MapTemplate.Dot);
        foreach (var image in Dots)
            image.Sprite = dot;
    }
}
