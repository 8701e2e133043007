/*
 * Ties the video gift dialog's parts to their paths, which start from Gifts for everything inside
 * a gift. Each property searches at first read and keeps what it finds. The gifts don't have the
 * same parts: the first has no lock or complete node and the second no wait or lock node, which is
 * why the view sets those two by hand and shares _show between the third and fourth.
 */
namespace Orbfall.Game;

internal abstract class UiVideoAwardViewBase : UIDialogViewBase
{
    private const string Gifts = "main_rect/gifts";

    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Text desc_txt => field ??= Bind<Text>("main_rect/desc_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");

    /// <summary>
    /// The prize slots use Find and may be null, so callers have to check. A null is not kept: each
    /// later read searches again.
    /// </summary>
    public Node? award1_rect => field ??= Node.Find($"{Gifts}/gift1/award1_rect");
    public Node gift1_claim_btn => field ??= Bind($"{Gifts}/gift1/gift1_claim_btn");
    /// <summary>
    /// The spelling cliam is part of the node's name in the path, so correcting it here alone would
    /// break the lookup.
    /// </summary>
    public Text gift1_cliam_txt => field ??= Bind<Text>($"{Gifts}/gift1/gift1_claim_btn/gift1_cliam_txt");
    public Node gift1_wait_go => field ??= Bind($"{Gifts}/gift1/gift1_wait_go");
    public Text gift1_time_txt => field ??= Bind<Text>($"{Gifts}/gift1/gift1_wait_go/gift1_time_txt");

    public Node? award2_rect => field ??= Node.Find($"{Gifts}/gift2/award2_rect");
    public Node gift2_claim_btn => field ??= Bind($"{Gifts}/gift2/gift2_claim_btn");
    public Text gift2_cliam_txt => field ??= Bind<Text>($"{Gifts}/gift2/gift2_claim_btn/gift2_cliam_txt");
    public Node gift2_complete_go => field ??= Bind($"{Gifts}/gift2/gift2_complete_go");

    public Node? award3_rect => field ??= Node.Find($"{Gifts}/gift3/award3_rect");
    public Node gift3_claim_btn => field ??= Bind($"{Gifts}/gift3/gift3_claim_btn");
    public Text gift3_cliam_txt => field ??= Bind<Text>($"{Gifts}/gift3/gift3_claim_btn/gift3_cliam_txt");
    public Node gift3_wait_go => field ??= Bind($"{Gifts}/gift3/gift3_wait_go");
    public Text gift3_time_txt => field ??= Bind<Text>($"{Gifts}/gift3/gift3_wait_go/gift3_time_txt");
    /// <summary>
    /// Shown in the Closed state, in place of the claim button, with a label of its own.
    /// </summary>
    public Node gift3_claim_lock_go => field ??= Bind($"{Gifts}/gift3/gift3_claim_lock_go");
    public Text gift3_cliam_lock_txt => field ??= Bind<Text>($"{Gifts}/gift3/gift3_claim_lock_go/gift3_cliam_lock_txt");
    public Node gift3_complete_go => field ??= Bind($"{Gifts}/gift3/gift3_complete_go");

    /// <summary>
    /// The fourth gift shows two prizes, so it has two slots; this one is also where its coins
    /// start from.
    /// </summary>
    public Node? award4_1_rect => field ??= Node.Find($"{Gifts}/gift4/award4_1_rect");
    public Node? award4_2_rect => field ??= Node.Find($"{Gifts}/gift4/award4_2_rect");
    public Node gift4_claim_btn => field ??= Bind($"{Gifts}/gift4/gift4_claim_btn");
    public Text gift4_cliam_txt => field ??= Bind<Text>($"{Gifts}/gift4/gift4_claim_btn/gift4_cliam_txt");
    public Node gift4_wait_go => field ??= Bind($"{Gifts}/gift4/gift4_wait_go");
    public Text gift4_time_txt => field ??= Bind<Text>($"{Gifts}/gift4/gift4_wait_go/gift4_time_txt");
    public Node gift4_claim_lock_go => field ??= Bind($"{Gifts}/gift4/gift4_claim_lock_go");
    public Text gift4_cliam_lock_txt => field ??= Bind<Text>($"{Gifts}/gift4/gift4_claim_lock_go/gift4_cliam_lock_txt");
    public Node gift4_complete_go => field ??= Bind($"{Gifts}/gift4/gift4_complete_go");
}
