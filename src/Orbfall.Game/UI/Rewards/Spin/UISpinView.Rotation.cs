namespace Orbfall.Game;

// How the wheel turns: it speeds up, holds its top speed for a second, slows down, then brakes evenly onto the drawn sector.
internal sealed partial class UISpinView
{
    private const float Acceleration = 1200;
    private const float HoldTime = 1;
    private const float Deceleration = 200;
    private const float BrakingSpeed = 150;
    private const float LeastSpeed = 10;
    private const float LightPeriod = 0.5f;

    /// <summary>The pegs between the lights flick the pointer as they pass it.</summary>
    private const float PegAngle = 22.5f;

    private const float PointerKick = 26;
    private const float PointerReturn = 220;

    private float _turned;
    private float _pointerAngle;

    /// <summary>The wheel's angle as the braking reads it, from 0 up to 360.</summary>
    public float WheelAngle => (spin_rect.Rotation % 360 + 360) % 360;

    /// <summary>What is left to turn before <paramref name="destAngle"/> stands under the pointer, turning clockwise.</summary>
    public static float AngleLeft(float curAngle, float destAngle) =>
        curAngle > destAngle ? curAngle - destAngle : curAngle - destAngle + 360;

    private IEnumerator<Wait> _rotate(float destAngle)
    {
        var lights = Process.Launch(_flashLights());
        try
        {
            float curSpeed = 0, maxSpeed = Chance.Range(600f, 800f);
            do
            {
                curSpeed += Acceleration * Time.Delta;
                _turn(curSpeed * Time.Delta);
                yield return Wait.Frame;
            }
            while (curSpeed < maxSpeed);

            var curRotateTime = 0f;
            do
            {
                _turn(maxSpeed * Time.Delta);
                curRotateTime += Time.Delta;
                yield return Wait.Frame;
            }
            while (curRotateTime < HoldTime);

            do
            {
                curSpeed -= Deceleration * Time.Delta;
                _turn(curSpeed * Time.Delta);
                yield return Wait.Frame;
            }
            while (curSpeed > BrakingSpeed);

            var angleLeft = AngleLeft(WheelAngle, destAngle);
            var stopRate = curSpeed * curSpeed / (2 * angleLeft);
            while (angleLeft > 0)
            {
                curSpeed = MathF.Max(LeastSpeed, curSpeed - stopRate * Time.Delta);
                var step = curSpeed * Time.Delta;
                _turn(step);
                angleLeft -= step;
                yield return Wait.Frame;
            }
        }
        finally
        {
            lights.Stop();
        }
    }

    private IEnumerator<Wait> _flashLights()
    {
        var time = 0f;
        while (true)
        {
            yield return Wait.Frame;
            time += Time.Delta;
            if (time <= LightPeriod)
                continue;
            _lightOnParity = !_lightOnParity;
            _refreshLights();
            time -= LightPeriod;
        }
    }

    /// <summary>Turns clockwise, and ticks for every peg that passes the pointer.</summary>
    private void _turn(float angle)
    {
        spin_rect.Rotation -= angle;
        var pegs = MathF.Floor((_turned + angle) / PegAngle) - MathF.Floor(_turned / PegAngle);
        _turned = (_turned + angle) % (PegAngle * 16);
        if (pegs <= 0)
            return;
        _pointerAngle = PointerKick;
        SoundMgr.Instance.PlaySound("sound_wheel", 0.4f);
    }

    private void _relaxPointer()
    {
        if (_pointerAngle <= 0)
            return;
        _pointerAngle = MathF.Max(0, _pointerAngle - PointerReturn * Time.Delta);
        pointer_img.Rotation = _pointerAngle;
    }
}
