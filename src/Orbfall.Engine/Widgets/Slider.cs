namespace Orbfall.Engine;

/// <summary>
/// A number picked along its node's width.
/// A child named "fill" is an image filled up to the value; one named "handle" rides on it.
/// </summary>
public sealed class Slider(float min = 0, float max = 1) : PointerListener
{
    private float? _value;

    /// <summary>Raised when the pointer changes the value, not when code does.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => _value ?? min;
        set
        {
            _value = Math.Clamp(value, min, max);
            ShowValue();
        }
    }

    public override bool TakesDrags => true;

    public override void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public override void OnDrag(PointerEvent pointer)
    {
        var before = Value;
        Value = float.Lerp(min, max, (Node.ToLocal(pointer.Position).X - Node.Rect.Min.X) / Node.Size.X);
        if (Value != before)
            Changed?.Invoke(Value);
    }

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        var share = (Value - min) / (max - min);
        Node?.Find("fill")?.Get<Image>().Fill = share;
        Node?.Find("handle")?.Anchored(new Vector2(share, 0.5f));
    }
}
