namespace Orbfall.Engine;

/// <summary>A curve that turns the share of time gone into the share of the way gone.</summary>
public sealed class Ease(Func<float, float> curve)
{
    public const float DefaultOvershoot = 1.70158f;

    public static readonly Ease Linear = new(t => t);

    /// <summary>Stays at the start and jumps at the end.</summary>
    public static readonly Ease Step = new(_ => 0);

    public static readonly Ease InSine = new(t => 1 - float.CosPi(t / 2)), OutSine = InSine.Out(), InOutSine = InSine.InOut();
    public static readonly Ease InQuad = new(t => t * t), OutQuad = InQuad.Out(), InOutQuad = InQuad.InOut();
    public static readonly Ease InCubic = new(t => t * t * t), OutCubic = InCubic.Out(), InOutCubic = InCubic.InOut();
    public static readonly Ease InBack = InBackBy(DefaultOvershoot), OutBack = InBack.Out();
    public static readonly Ease InOutBack = InBackBy(DefaultOvershoot * 1.525f).InOut();
    public static readonly Ease OutElastic = new(t => float.Exp2(-10 * t) * float.SinPi((10 * t - 0.75f) * 2 / 3) + 1);
    public static readonly Ease OutBounce = new(Bounce);

    public static Ease InBackBy(float overshoot) => new(t => t * t * ((overshoot + 1) * t - overshoot));

    public static Ease OutBackBy(float overshoot) => InBackBy(overshoot).Out();

    /// <summary>The curve's value, which is exactly 0 and 1 at the two ends.</summary>
    public float At(float t) => t <= 0 ? 0 : t >= 1 ? 1 : curve(t);

    private static float Bounce(float t)
    {
        var (middle, height) = (t * 2.75f) switch
        {
            < 1 => (0, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        var distance = t * 2.75f - middle;
        return 1 - height + distance * distance;
    }

    private Ease Out() => new(t => 1 - At(1 - t));

    private Ease InOut() => new(t => t < 0.5f ? At(2 * t) / 2 : 1 - At(2 - 2 * t) / 2);
}
