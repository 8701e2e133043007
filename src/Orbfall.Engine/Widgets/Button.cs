namespace Orbfall.Engine;

/// <summary>
/// A tappable node that gives way under the pointer. The squash is only drawn, so it never fights a tween of the scale.
/// </summary>
public sealed class Button : PointerListener
{
    private const float PressSeconds = 0.06f;
    private const float ReleaseSeconds = 0.22f;

    private bool _isPressed;
    private double _changedAt = double.NegativeInfinity;

    public event Action? Clicked;

    /// <summary>When false it still stops taps, but no listener on its node hears a click.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The scale at which it is drawn while pressed; 1 for none.</summary>
    public float PressedScale { get; set; } = 0.93f;

    public override void OnPointerDown(PointerEvent pointer) => SetPressed(Interactable);

    public override void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public override void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke();

    internal override void Affect(ref DrawState state)
    {
        var since = (float)(Time.Elapsed - _changedAt);
        var depth = _isPressed ? Ease.OutQuad.At(since / PressSeconds) : 1 - Ease.OutBack.At(since / ReleaseSeconds);
        var scale = float.Lerp(1, PressedScale, depth);
        if (scale != 1)
            state.Distortion = Matrix3x2.CreateScale(scale, Node.WorldBounds.Center) * state.Distortion;
    }

    private void SetPressed(bool isPressed)
    {
        if (_isPressed != isPressed)
            (_isPressed, _changedAt) = (isPressed, Time.Elapsed);
    }
}
