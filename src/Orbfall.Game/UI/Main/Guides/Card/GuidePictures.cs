/*
 * Holds one template per lesson; UIGuideIntroduceView picks it by "Guide" and a number, so the
 * attribute decides which picture a card shows. Each method passes GuideBoard.Build the shot, a
 * sketch and the sprites of its own pieces, digit 1 being the first string. A character's index is
 * its column, so both halves of a row must line up. A sketch needs exactly one "*", and the
 * character in its place on the right tells what becomes of the shot.
 */
namespace Orbfall.Game;

/// <summary>The pictures of the introduction cards, in the order of their <see cref="GuideType"/>.</summary>
internal static class GuidePictures
{
    /// <summary>
    /// The shot and the two R in the middle burst, and both clones turn into R. The clone beside
    /// the shot is 78.5 away and changes 78.5 / 600 = 0.13 s into the spread, the upper one, 136
    /// away, after 0.23 s.
    /// </summary>
    [Template("Guide1")]
    public static Node Clone() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B R R 1 G  |  B . . R G
        Y . * 1 . P | Y . . R . P
        """, ["item_bubble_clone"]);

    /// <summary>
    /// Start (4, 0) is the lava's own cell, so the drop falls straight down to column 4 of row 2,
    /// and no aim is drawn.
    /// </summary>
    [Template("Guide2")]
    public static Node Lava() => GuideBoard.Build('2', """
        B B 1 Y G G | B B 1 Y G G
         B . . Y G  |  B . . Y G
        P . * . R R | P . . . R R
         P C C K R  |  P . . K R
        """, ["item_lava", "item_lava_drop"], start: (4, 0));

    /// <summary>
    /// Piece 1 has four layers: an R bubble, the bug, one shell and the same shell mirrored. The R
    /// bubble is what lets it burst with the shot.
    /// </summary>
    [Template("Guide3")]
    public static Node LadyBug() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         2 2 1 R G  |  2 2 . . G
        B . . * . P | B . . . . P
        """, ["R item_lady_bug item_lady_bug_shell -item_lady_bug_shell", "Y item_grove"]);

    [Template("Guide4")]
    public static Node Lightning() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y . .
         B Y 1 R G  |  B Y . . .
        P P . * . . | P P . . . .
        """, ["R item_lighting_ring item_lighting"]);

    [Template("Guide5")]
    public static Node Stone() => GuideBoard.Build('R', """
        B Y Y G G P | B Y Y G G P
         B R R . P  |  B . . . P
        . 1 1 * . . | . v v . . .
        """, ["item_stone"]);

    [Template("Guide6")]
    public static Node Slate() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         R R R . G  |  . . . . G
        . 1 . * . P | . v . . . P
        """, ["item_slate"]);

    /// <summary>
    /// The bomb in column 5 of row 1 takes its six neighbours with it, the shot included.
    /// </summary>
    [Template("Guide7")]
    public static Node Bomb() => GuideBoard.Build('B', """
        B R Y G P B | B R . . P B
         R P 1 R G  |  R . . . G
        Y Y * K C G | Y Y . . C G
        """, ["item_bubble_bomb"]);

    /// <summary>
    /// Piece 3 is only in the right half: 1 becomes 2 and 2 becomes 3, so each ring moves on by one
    /// colour.
    /// </summary>
    [Template("Guide8")]
    public static Node ColourCycle() => GuideBoard.Build('Y', """
        B B P P G G | B B P P G G
         K 1 Y 2 C  |  K 2 Y 3 C
        K . * . . C | K . Y . . C
        """, ["R item_bubble_cycle_ring", "B item_bubble_cycle_ring", "G item_bubble_cycle_ring"]);

    [Template("Guide9")]
    public static Node BigWeb() => GuideBoard.Build('R', """
        B . . . . G | B . . . . G
         . Y B Y .  |  . v v v .
        . P 1 R . . | . v . . . .
         . . * . .  |  . . . . .
        """, ["R item_big_web"]);

    [Template("Guide10")]
    public static Node Monkey() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B R 1 Y G  |  B . . Y G
        P . * . . P | P . . . . P
        """, ["R item_monkey_swing item_monkey"]);

    [Template("Guide11")]
    public static Node Chameleon() => GuideBoard.Build('G', """
        B B Y Y R R | B B Y Y R R
         B 1 1 P R  |  B . . P R
        K . * . . P | K . . . . P
        """, ["G item_chameleon_face"]);

    [Template("Guide12")]
    public static Node WoodenTribulus() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B P 1 K G  |  B P 2 K G
        2 . * . . 2 | 1 . . . . 1
        """, ["item_wooden_tribulus_open", "item_wooden_tribulus_close"]);

    [Template("Guide13")]
    public static Node Paint() => GuideBoard.Build('P', """
        B R Y G R B | B P P P P B
         R C 1 Y G  |  P P . P P
        Y G * K C G | Y P P P P G
        """, ["item_paint_bottle"]);

    [Template("Guide14")]
    public static Node Moves() => GuideBoard.Build('B', """
        B B Y Y G G | B B Y Y G G
         2 R 1 R 2  |  1 R . R 1
        P . * . . P | P . B . . P
        """, ["item_move_add", "item_move_sub"]);

    /// <summary>
    /// The shot is marked v: it flies in, loses its hold and falls. B, R and G vanish, while Y and
    /// P stay.
    /// </summary>
    [Template("Guide15")]
    public static Node StormCloud() => GuideBoard.Build('K', """
        B B Y Y G G | . . Y Y . .
         B R 1 P G  |  . . . P .
        . R * . P . | . . v . P .
        """, ["item_lighting_plus"]);

    /// <summary>
    /// The 1 bursts with its rope and a plain R grows in its place, so the bubble outlasts this
    /// match.
    /// </summary>
    [Template("Guide16")]
    public static Node Net() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B R 1 Y G  |  B . R Y G
        P . * . . P | P . . . . P
        """, ["R item_rope"]);

    /// <summary>
    /// Ice goes in two steps, 1 to 2 to nothing. The piece in column 7 doesn't touch the shot and
    /// stays as it is.
    /// </summary>
    [Template("Guide17")]
    public static Node Ice() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B 1 2 1 G  |  B 2 . 1 G
        P . * . . P | P . . . . P
        """, ["item_ice_bubble_02", "item_ice_bubble_01"]);

    [Template("Guide18")]
    public static Node Lamp() => GuideBoard.Build('R', """
        B Y Y G G P | B Y Y G G P
         B K 1 C P  |  B K . C P
        B B * K C P | B B R K C P
        """, ["item_magic_lamp_cloud item_magic_lamp"]);

    [Template("Guide19")]
    public static Node BlackHole() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B P 1 K G  |  B P 1 K G
        P . * . . K | P . . . . K
        """, ["item_black_hole item_black_hole_swirl"]);

    /// <summary>
    /// The shot lands in row 1, above the lower row; the two pieces it flew between vanish, the
    /// ones beside it stay.
    /// </summary>
    [Template("Guide20")]
    public static Node SoapBubble() => GuideBoard.Build('R', """
        B B R R G G | B B . . G G
         B 1 * 1 G  |  B 1 . 1 G
        P 1 1 1 1 P | P 1 . . 1 P
        """, ["item_pure_bubble"]);

    [Template("Guide21")]
    public static Node Pocket() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B P 1 K G  |  B P 2 K G
        P . * . . K | P . R . . K
        """, ["item_pocket", "item_bubble_bomb"]);

    [Template("Guide22")]
    public static Node Bush() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B 1 1 1 G  |  B Y P 1 G
        P . * . . K | P . R . . K
        """, ["Y item_grove"]);

    [Template("Guide23")]
    public static Node Arrow() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         P C K 1 G  |  . . . . G
        . . . . * K | . . . . R K
        """, ["item_bubble_dir item_bubble_dir_arrow"]);

    [Template("Guide24")]
    public static Node Launcher() => GuideBoard.Build('R', """
        B B Y Y G G | . B Y . G G
         B P 1 K G  |  B P . K G
        P P * . K K | P P R . K .
        """, ["item_rocket_plus"]);

    /// <summary>
    /// The shot and all six G vanish with the bottle, wherever they are.
    /// </summary>
    [Template("Guide25")]
    public static Node Potion() => GuideBoard.Build('G', """
        G B Y G R G | . B Y . R .
         B G 1 R P  |  B . . R P
        G Y * . G P | . Y . . . P
        """, ["item_magic_bottle"]);

    [Template("Guide26")]
    public static Node Piranha() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         2 R 1 Y 2  |  2 . . Y 2
        P . * . . K | P . . . . K
        """, ["R item_piranha_open", "B item_piranha_close"]);

    /// <summary>
    /// The match uses up the red half; the green one stays as a whole G.
    /// </summary>
    [Template("Guide27")]
    public static Node HalfBubble() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         B R 1 G P  |  B . G G P
        K . * . . P | K . . . . P
        """, ["item_half_red_left item_half_green_right"]);

    /// <summary>
    /// Here the booster is the shot itself, digit 1. It clears row 1, and what hung below falls.
    /// </summary>
    [Template("Guide28")]
    public static Node BeamBooster() => GuideBoard.Build('1', """
        B B Y Y G G | B B Y Y G G
         P R C K R  |  . . . . .
        Y . * . . B | v . . . . v
        """, ["item_prop_horizon"]);

    /// <summary>
    /// The same sprite now sits in the grid: an R shot sets it off and falls with the rest of row
    /// 2.
    /// </summary>
    [Template("Guide29")]
    public static Node BeamOrb() => GuideBoard.Build('R', """
        B B Y Y G G | B B Y Y G G
         P C 1 K P  |  . . . . .
        Y . * . . B | v . v . . v
        """, ["item_prop_horizon"]);
}
