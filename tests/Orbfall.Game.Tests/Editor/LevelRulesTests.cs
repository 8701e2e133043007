using Orbfall.Tools;
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class LevelRulesTests
{
    public static TheoryData<string, string?> Boards => new()
    {
        // A normal chain joins its normal lock across the row.
        { "R+ChainNormal R+ChainLockNormal B B B", null },
        { "R+Chain R+ChainLock ChainKey B B", null },
        // The lone chain is refused even though keys and locks balance.
        { "R+Chain B R+ChainLock ChainKey B", LevelRules.ChainWithoutLock },
        // A gold chain doesn't join a normal lock.
        { "R+Chain R+ChainLockNormal B B B", LevelRules.ChainWithoutLock },
        { "Antenna B B B Antenna", LevelRules.TooManyAntennas },
        { "R Wheel ReboundHexagon B B", LevelRules.CrowdedWheel },
        { "R Wheel Antenna B B", LevelRules.CrowdedWheel },
        { "R Wheel ParrotTriangle B B\n R _ _ B", LevelRules.CrowdedWheel },
        { "R Wheel ParrotCell B B", null },
        { "R ReboundHexagon+Rope B B B", LevelRules.CoveredReboundWall },
        { "R+ChainLock B+ChainLock ChainKey B B", LevelRules.TooFewKeys },
        // Plain locks need no key.
        { "R+ChainLockNormal B+ChainLockNormal B B B", null },
        // The first rule broken is the one reported.
        { "Antenna R+ChainLock B B Antenna", LevelRules.TooManyAntennas },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void The_editor_refuses_a_grid_with_the_toast_of_the_first_rule_that_it_breaks(string board, string? toast)
    {
        using var game = TestGame.InLevel(board, skipOpening: false);

        Assert.Equal(toast, LevelRules.FirstBroken(Grid));
    }

    [Fact]
    public void Each_breach_names_its_cell()
    {
        using var game = TestGame.InLevel("""
            R+Chain B Y G G
             R Wheel ReboundHexagon+Rope B
            """, skipOpening: false);

        Assert.Equal(
            [(LevelRules.ChainWithoutLock, "0,0"), (LevelRules.CrowdedWheel, "1,1"), (LevelRules.CoveredReboundWall, "2,1")],
            LevelRules.Breaches(Grid).Select(breach => (breach.Toast, Places([breach.Cell!]))));
    }
}
