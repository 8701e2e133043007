/*
 * Finds the parts of the sign-in dialog by path and keeps each after its first read. SignTemplate
 * makes node1_rect to node7_rect as empty slots, into which UISignView puts the day cards; the
 * names count from 1, so node1_rect holds day index 0.
 */
namespace Orbfall.Game;

internal abstract class UiSignViewBase : UIDialogViewBase
{
    public Node bg_img => field ??= Bind("bg_img");
    public Text tittle_txt => field ??= Bind<Text>("main_rect/tittle_txt");
    public Node node1_rect => field ??= Bind("main_rect/nodes/node1_rect");
    public Node node2_rect => field ??= Bind("main_rect/nodes/node2_rect");
    public Node node3_rect => field ??= Bind("main_rect/nodes/node3_rect");
    public Node node4_rect => field ??= Bind("main_rect/nodes/node4_rect");
    public Node node5_rect => field ??= Bind("main_rect/nodes/node5_rect");
    public Node node6_rect => field ??= Bind("main_rect/nodes/node6_rect");
    public Node node7_rect => field ??= Bind("main_rect/nodes/node7_rect");
    public Node claim_btn => field ??= Bind("main_rect/claim_btn");
    public Text claim_txt => field ??= Bind<Text>("main_rect/claim_btn/claim_txt");
    public Node close_btn => field ??= Bind("main_rect/close_btn");
}
