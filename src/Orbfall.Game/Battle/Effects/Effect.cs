namespace Orbfall.Game;

/// <summary>
/// An effect that a sequence steers until it disposes it. When the template is missing, an unseen node makes the same
/// journey in the same time, so that no rule depends on the effect.
/// </summary>
internal sealed class Effect : IDisposable
{
    private ParticleObject? _playing;

    private Effect(ParticleObject? playing, Vector2 pos) =>
        (_playing, Trans) = (playing, playing?.Trans ?? new Node("unseen").At(pos));

    public Node Trans { get; }

    public static Effect Play(string resName, Vector2 pos) => new(ParticleMgr.Instance.PlayAtPos(pos, resName, 0), pos);

    public static Effect Play(string resName, BubbleCell cell) => Play(resName, cell.GetPos());

    public void Dispose()
    {
        ParticleMgr.Instance.Recycle(_playing);
        _playing = null;
    }
}
