namespace Orbfall.Game;

/// <summary>The widgets of the video offer at the start of a level.</summary>
internal abstract class UiGameAdViewBase : UIViewBase
{
    protected Node gift_rect => field ??= Bind("gift_rect");
    protected Node prop_hor_rect => field ??= gift_rect["prop_hor_rect"];
    protected Node prop_rocket_rect => field ??= gift_rect["prop_rocket_rect"];
    protected Node prop_same_rect => field ??= gift_rect["prop_same_rect"];
    protected Node prop_bomb_rect => field ??= gift_rect["prop_bomb_rect"];
    protected Text desc_txt => field ??= gift_rect["desc_txt"].Get<Text>();
    protected Node watch_btn => field ??= Bind("watch_btn");
    protected Text watch_txt => field ??= watch_btn["watch_txt"].Get<Text>();
    protected Node nowatch_btn => field ??= Bind("nowatch_btn");
    protected Text nowatch_txt => field ??= nowatch_btn["nowatch_txt"].Get<Text>();
}
