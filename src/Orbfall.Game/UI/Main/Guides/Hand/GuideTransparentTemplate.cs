namespace Orbfall.Game;

/// <summary>A clear sheet with a hand on it; a press anywhere ends the lesson.</summary>
internal static class GuideTransparentTemplate
{
    [Template("ui_guide_transparent")]
    public static Node Build() => Kit.Window<UIGuideTransparentView>(
        Kit.Backdrop("cancle_btn"),
        GuidePieces.Speech(),
        GuidePieces.Hand()
            .Add(Make.Particles("ripples", new Emitter("fx_ring") { Rate = 1.6f, Size = 30, Growth = 4, Life = 0.9f })));
}
