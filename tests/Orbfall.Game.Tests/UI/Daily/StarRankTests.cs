/*
 * Checks the star ranking at two levels: single rows built from the template and filled by
 * SetInfo, and the whole list scrolled in its open window. The list test reads positions through
 * Shown, which turns the rank texts of the visible rows back into indexes counted from 0.
 */
using System.Globalization;
using Orbfall.Tools;

namespace Orbfall.Game.Tests;

public class StarRankTests
{
    private static UIStarRankView Ranking => UIMgr.Instance.GetView<UIStarRankView>(UIID.StarRank)!;

    /// <summary>
    /// Rank is the index plus 1 and stars are 9999 less the index, so 4999 gives 5000 for both.
    /// Indexes 2 and 3 lie on either side of the last medal.
    /// </summary>
    [Theory]
    [InlineData(0, "1", "Player_1", "9999", "rank_medal_1")]
    [InlineData(2, "3", "Player_3", "9997", "rank_medal_3")]
    [InlineData(3, "4", "Player_4", "9996", null)]
    [InlineData(4999, "5000", "Player_5000", "5000", null)]
    public void A_row_shows_its_rank_a_made_up_name_and_stars_falling_by_one(
        int index, string rank, string name, string stars, string? medal)
    {
        using var game = TestGame.Start();
        var row = StarRankTemplate.Row().Get<StarRankNodeView>();

        row.SetInfo(index);

        Assert.Equal((rank, name, stars, stars), (row.rank_txt.Content, row.name_txt.Content, row.award_num.Content, row.star_txt.Content));
        Assert.Equal(medal, row.rank_img.Node.Active ? row.rank_img.Sprite!.Name : null);
    }

    [Fact]
    public void A_row_without_medals_shows_none()
    {
        using var game = TestGame.Start();
        var row = StarRankTemplate.Row().Get<StarRankNodeView>();
        row.rand_sps = [];

        row.SetInfo(0);

        Assert.False(row.rank_img.Node.Active);
    }

    [Fact]
    public void The_list_scrolls_through_five_thousand_players_and_opens_again_at_the_top()
    {
        using var game = TestGame.Start();
        game.Open(UIID.StarRank);
        Assert.Equal(0, Shown().Min());

        var list = Ranking.rank_srv.Node;
        // Drags upwards by 500, which moves the list on to later ranks.
        game.Drag(list.WorldBounds.Center - new Vector2(0, 250), list.WorldBounds.Center + new Vector2(0, 250));
        game.Advance(2);
        Assert.True(Shown().Min() > 3);
        // A handful of row nodes serves all the players, because rows are reused while scrolling.
        Assert.InRange(list.GetComponentsInChildren<StarRankNodeView>().Count(), 6, 10);

        game.Tap(UIID.StarRank, "main_rect/continue_btn");
        game.WaitForClose(UIID.StarRank);
        game.Open(UIID.StarRank);
        Assert.Equal(0, Shown().Min());
        game.Tap(UIID.StarRank, "main_rect/close_btn");
        game.WaitForClose(UIID.StarRank);
    }

    /// <summary>
    /// Leaves out rows that are inactive or lie outside the list's frame, since reused rows may be
    /// kept there.
    /// </summary>
    private static IEnumerable<int> Shown() => Ranking.rank_srv.Node.GetComponentsInChildren<StarRankNodeView>()
        .Where(row => row.Node.IsActiveInHierarchy && row.Node.WorldBounds.Overlaps(Ranking.rank_srv.Node.WorldBounds))
        .Select(row => int.Parse(row.rank_txt.Content, CultureInfo.InvariantCulture) - 1);
}
