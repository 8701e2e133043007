namespace Orbfall.Game;

/// <summary>No arguments and no events. Nothing in the game opens this window; it opens by its id.</summary>
[Window(UIID.VideoGift)]
internal sealed class UIVideoGiftCtrl : UICtrlBase<UIVideoGiftView>;
