namespace Orbfall.Engine;

/// <summary>What content does at its ends.</summary>
public enum ScrollMovement
{
    /// <summary>It gives, ever more stiffly, and springs back.</summary>
    Elastic,

    Clamped,
}

/// <summary>
/// Slides content within its parent, the viewport, by drags and the wheel. Another listener may pass its drags on to this one.
/// Content smaller than the viewport rests against the side at which its pivot lies.
/// </summary>
public sealed class ScrollView : PointerListener, IScrolling
{
    private const float SpeedLeftAfterASecond = 0.135f;
    private const float RestingSpeed = 4;
    private const float RestingGap = 0.1f;
    private const float SpringRate = 20;
    private const float Give = 0.55f;
    private const float WheelStep = 110;
    private const float WheelShareAFrame = 0.25f;
    private const float SpeedSmoothing = 0.3f;

    private (Vector2 Pointer, Vector2 Content)? _grip;
    private Vector2 _lastPosition;
    private Vector2 _wheelWay;

    /// <summary>Raised at most once a frame, however the content was moved.</summary>
    public event Action? Moved;

    public Node? Content { get; set; }
    public Node? Viewport => Content?.Parent;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>In the viewport's pixels a second.</summary>
    public Vector2 Velocity { get; set; }

    public ScrollMovement Movement
    {
        get;
        set
        {
            // Content placed while clamped must not be seen springing, however soon the clamp is lifted.
            if (field == ScrollMovement.Clamped && Viewport is not null)
                Position = Clamp(Position);
            field = value;
        }
    }

    /// <summary>From (0, 0), showing the content's bottom left, to (1, 1), showing its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range;
            var way = range.Max - Position;
            return new Vector2(range.Width > 0 ? way.X / range.Width : 0, range.Height > 0 ? way.Y / range.Height : 0);
        }
        set
        {
            StopMovement();
            Position += (Range.At(Vector2.One - value) - Position) * Axes;
        }
    }

    public override bool TakesDrags => true;
    public override bool TakesWheel => true;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 ViewSize => Vector2.Max(Viewport!.Size, Vector2.One);

    private Vector2 Position
    {
        get => Content!.AnchoredPosition;
        set => Content!.AnchoredPosition = value;
    }

    /// <summary>The anchored positions at which the content fills the viewport.</summary>
    private Rect Range
    {
        get
        {
            var size = Vector2.Max(Content!.Size * Content.Scale, Viewport!.Size);
            var highest = Viewport.Rect.Min + size * Content.Pivot - Content.AnchorPoint;
            return new Rect(highest - (size - Viewport.Size), highest);
        }
    }

    public void StopMovement() => Velocity = _wheelWay = default;

    public override void OnPointerDown(PointerEvent pointer) => StopMovement();

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsLive || Viewport is null)
            return;
        StopMovement();

        // Content caught beyond its end is held as if it had been pulled there, so that it doesn't jump.
        var stretch = Position - Clamp(Position);
        var pull = stretch / Give / Vector2.Max(Vector2.One - Vector2.Abs(stretch) / ViewSize, new Vector2(0.01f));
        _grip = (Viewport.ToLocal(pointer.Position - pointer.Delta), Clamp(Position) + pull);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (_grip is not { } grip)
            return;
        var wanted = grip.Content + (Viewport!.ToLocal(pointer.Position) - grip.Pointer) * Axes;
        var inside = Clamp(wanted);
        var excess = (wanted - inside) * Give;
        var stretch = excess / (Vector2.One + Vector2.Abs(excess) / ViewSize);
        Position = Movement == ScrollMovement.Elastic ? inside + stretch : inside;
    }

    public override void OnEndDrag(PointerEvent pointer) => _grip = null;

    public override void OnWheel(float notches)
    {
        if (Viewport is null || _grip is not null)
            return;
        Velocity = default;
        _wheelWay += (Vertical ? -Vector2.UnitY : Axes) * notches * WheelStep;
    }

    public void Scroll()
    {
        if (Viewport is null || Time.Delta == 0)
            return;

        // Whoever passed the drag on may have been hidden before it could pass on its end.
        if (!Input.IsHeld())
            _grip = null;
        if (_grip is null)
            Glide();
        else
            Velocity = Vector2.Lerp(Velocity, (Position - _lastPosition) * Axes / Time.Delta, SpeedSmoothing);

        if (Position == _lastPosition)
            return;
        _lastPosition = Position;
        Moved?.Invoke();
    }

    protected override void OnDisable()
    {
        _grip = null;
        StopMovement();
    }

    private Vector2 Clamp(Vector2 position)
    {
        var range = Range;
        var inside = Vector2.Clamp(position, range.Min, range.Max);
        return new Vector2(Horizontal ? inside.X : position.X, Vertical ? inside.Y : position.Y);
    }

    private void Glide()
    {
        if (_wheelWay != default)
        {
            var step = _wheelWay.Length() < 1 ? _wheelWay : _wheelWay * WheelShareAFrame;
            Position = Clamp(Position + step);
            _wheelWay -= step;
        }

        var inside = Clamp(Position);
        var (x, speedX) = Glide(Position.X, inside.X, Velocity.X * Axes.X);
        var (y, speedY) = Glide(Position.Y, inside.Y, Velocity.Y * Axes.Y);
        (Position, Velocity) = (new Vector2(x, y), new Vector2(speedX, speedY));
        if (Movement == ScrollMovement.Clamped && Clamp(Position) != Position)
            (Position, Velocity) = (Clamp(Position), default);
    }

    private (float Position, float Speed) Glide(float position, float inside, float speed)
    {
        var excess = position - inside;
        if (excess == 0)
        {
            speed = Inertia && Math.Abs(speed) > RestingSpeed ? speed * MathF.Pow(SpeedLeftAfterASecond, Time.Delta) : 0;
            return (position + speed * Time.Delta, speed);
        }
        if (Movement == ScrollMovement.Clamped)
            return (inside, 0);

        // One exact step of a critically damped spring, which ends when it reaches the edge.
        var decay = MathF.Exp(-SpringRate * Time.Delta);
        var push = (speed + SpringRate * excess) * Time.Delta;
        var next = (excess + push) * decay;
        return next * Math.Sign(excess) < RestingGap ? (inside, 0) : (inside + next, (speed - SpringRate * push) * decay);
    }
}
