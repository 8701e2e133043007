namespace Orbfall.Game;

/// <summary>What the two tutorial overlays have in common.</summary>
internal static class GuidePieces
{
    /// <summary>The mascot beside a speech bubble.</summary>
    public static Node Speech() => Make.Group("show_rect",
        Kit.Plate("bubble", "speech", 490, 190).At(90, 0),
        Make.Sprite("tail", "speech_tail").At(-157, -8).Rotated(-90),
        Make.Sprite("mascot", "mascot").At(-258, -22).Scaled(0.85f).Bobbing(),
        Make.Text("guide_txt", TextStyles.Body with { Balances = true }).Sized(430, 150).At(90, 3));

    /// <summary>A pointing hand whose fingertip is the node's place.</summary>
    public static Node Hand() => Make.Group("hand_rect", Make.Sprite("hand", "hand").At(15, -63)).Rotated(25);
}
