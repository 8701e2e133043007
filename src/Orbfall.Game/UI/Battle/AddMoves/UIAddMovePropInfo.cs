namespace Orbfall.Game;

/// <summary>A cell of the gift bundle, on a tile in the bundle's colour.</summary>
internal sealed class UIAddMovePropInfo : UIItemPropInfo
{
    private Image Bg => field ??= Bind<Image>("bg");

    public void SetBg(Tone tone) => Bg.Color = tone.Ink.WithAlpha(0.4f);
}
