namespace Orbfall.Game;

/// <summary>What an <see cref="AnimShow"/> pulses.</summary>
internal enum AnimShowType
{
    Scale,
    Alpha,
}

/// <summary>
/// Pulses its node's scale or alpha while the node is active. Starting and stopping reset it to full size and white.
/// </summary>
internal sealed class AnimShow : Component
{
    private TweenSequence? _anim;

    public AnimShowType AnimType { get; init; }
    public float From { get; init; }
    public float To { get; init; }

    /// <summary>The seconds of each half of the pulse.</summary>
    public float Time { get; init; }

    public Ease EaseType { get; init; } = Ease.Linear;
    public bool Loop { get; init; } = true;

    private Visual? _graphic => Node.GetComponent<Visual>();

    protected override void OnEnable()
    {
        _reset();
        if (AnimType == AnimShowType.Scale)
            Node.SetScale(From);
        _anim = Tweens.Sequence().Append(_half(To)).Append(_half(From)).Looped(Loop ? Tween.Forever : 1);
    }

    protected override void OnDisable()
    {
        _anim?.Kill();
        _anim = null;
        _reset();
    }

    private Tween? _half(float to) => AnimType == AnimShowType.Scale
        ? Node.TweenScale(to, Time).Eased(EaseType)
        : _graphic?.TweenAlpha(to, Time).Eased(EaseType);

    private void _reset()
    {
        Node.SetScale(1);
        _graphic?.Color = Color.White;
    }
}
