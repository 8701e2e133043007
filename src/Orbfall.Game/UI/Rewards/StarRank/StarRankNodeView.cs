namespace Orbfall.Game;

/// <summary>One row of the ranking: the top ranks wear medals, and the stars fall by one per rank from the top.</summary>
internal sealed class StarRankNodeView : IScrollRectViewNode
{
    public const int TopStars = 9999;

    public Text rank_txt => field ??= Bind<Text>("rank_txt");
    public Image rank_img => field ??= Bind<Image>("rank_img");
    public Text name_txt => field ??= Bind<Text>("name_txt");
    public Image award_img => field ??= Bind<Image>("award_img");
    public Text award_num => field ??= Bind<Text>("award_num");
    public Text star_txt => field ??= Bind<Text>("star_txt");

    /// <summary>The medal of rank i + 1 at index i.</summary>
    public IReadOnlyList<string> rand_sps { get; set; } = [];

    public override void SetInfo(int idx)
    {
        rank_txt.Content = $"{idx + 1}";
        rank_img.Node.Active = idx >= 0 && idx < rand_sps.Count;
        if (rank_img.Node.Active)
            rank_img.Sprite = ResRef.LoadSprite(rand_sps[idx]);
        name_txt.Content = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Player_{0}", idx + 1);
        award_num.Content = star_txt.Content = $"{TopStars - idx}";
    }
}
