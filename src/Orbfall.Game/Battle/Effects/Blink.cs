namespace Orbfall.Game;

/// <summary>Shows its sprite of closed eyelids for a moment every few seconds.</summary>
internal sealed class Blink : Component, IAnimated
{
    private const float Period = 3.4f;
    private const float ClosedSeconds = 0.12f;

    private float _headStart;

    /// <summary>Eyelids to lay over a figure.</summary>
    public static Node Eyelids(string sprite) => Make.Sprite("eyelids", sprite).Faded(0).With<Blink>();

    public void Animate() => Node.Get<Image>().Alpha = (Time.Elapsed + _headStart) % Period < ClosedSeconds ? 1 : 0;

    // Taken from its place, so that a row of creatures doesn't blink as one.
    protected override void OnStart() => _headStart = Math.Abs(Node.Position.X * 2.3f + Node.Position.Y * 1.7f);
}
