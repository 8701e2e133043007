/*
 * Checks chains, their locks and the keys that open gold locks. Levels combine a bubble with its
 * chain piece by a plus sign; the tests attack a lock or a key directly, or land a shot beside it,
 * and compare the board once it has settled, or at fixed moments while the chain breaks.
 */
using static Orbfall.Game.Tests.Field;

namespace Orbfall.Game.Tests;

public class ChainTests
{
    [Fact]
    public void A_lock_breaks_its_own_linked_chains_a_tenth_of_a_second_apart()
    {
        using var game = TestGame.InLevel("""
            n = B + ChainNormal
            d = B + ChainNormalLTRD
            G+Chain R+ChainLockNormal n n d d
            """);

        Cell(1, 0).OnSpecialAttack();

        // Starting at 0.05 puts each look midway between two breaks, so a frame more or less
        // doesn't matter. The first d breaks as the third link, the second d never does, and
        // neither does the chain on the other side.
        game.Advance(0.05f);
        foreach (var board in new[] { "n n d d", "B n d d", "B B d d", "B B B d", "B B B d" })
        {
            game.AssertBoard($"G+Chain . {board}");
            game.Advance(0.1f);
        }

        game.Settle();
        game.AssertAtRest();
    }

    [Fact]
    public void The_round_ends_although_a_broken_piece_is_in_use_again()
    {
        using var game = TestGame.InLevel("R+ChainLockNormal B+ChainNormal . G");
        var lockPiece = ItemAt(0, 0).SubItems[4];

        Cell(0, 0).OnSpecialAttack();
        // The broken lock piece is already back in the pool and is handed out again while its old
        // round still runs.
        Assert.Same(lockPiece, ItemMgr.CreateItem(ItemType.ChainLockNormal, Cell(3, 0)));
        game.Settle();

        game.AssertBoard(". B . G+ChainLockNormal");
    }

    /// <summary>
    /// The first key opens the lock in the lower row, (2, 1). The second finds two in the top row
    /// and takes the left one, which also frees the chained red beside it.
    /// </summary>
    [Theory]
    [InlineData(1, "L c . L . . ChainKey\n . . B . . .")]
    [InlineData(2, "B R . L . . .\n . . B . . .")]
    public void Each_key_opens_one_gold_lock_the_lowest_and_then_the_leftmost(int keys, string after)
    {
        using var game = TestGame.InLevel("""
            L = B + ChainLock
            c = R + Chain
            L c . L . ChainKey ChainKey
             . . L . . .
            """);

        foreach (var key in Grid.Cells[0].Skip(5).Take(keys))
            key.OnSpecialAttack();
        game.Settle();

        game.AssertBoard(after);
        game.AssertAtRest();
    }

    [Fact]
    public void A_key_hit_and_attacked_in_one_frame_opens_one_lock()
    {
        using var game = TestGame.InLevel("B+ChainLock . R+ChainLock . ChainKey\n . . . .");

        // This cell touches the key, so the landing hits it before the attack does. The yellow
        // falls once the key is gone, which leaves the second row empty.
        Land(ItemType.BubbleYellow, 3, 1);
        Cell(4, 0).OnSpecialAttack();
        game.Settle();

        game.AssertBoard("B . R+ChainLock . .");
        game.AssertAtRest();
    }
}
