/*
 * Places the items of _shootBuffer on the ring and animates them between slots, where the buffer
 * index is the slot. Callers reorder or fill the buffer first; _turnToSlots then moves each item
 * from the slot it is said to come from, while _putInSlots sets it there at once. The running
 * sequences are kept so that _killSlotAnims can end them before the next change.
 */
namespace Orbfall.Game;

// The waiting items sit on a ring around the shooter and turn along it, always counter-clockwise.
internal sealed partial class ShootManager
{
    private const float _shooterRadius = 0.8255f;
    private const float _refillAnimTime = 0.3f;

    /// <summary>Angles are in radians, clockwise from straight up.</summary>
    private static readonly (float Angle, float Scale)[] _slots = [(0, 1), (-4.18878f, 0.8f), (-2.0944057f, 0.64f)];

    private TweenSequence? _refillAnim;
    private TweenSequence? _switchAnim;
    private bool _hasSwitchShooter;

    /// <summary>Where, seen from the shooter, the item that is ready to fire sits.</summary>
    public static Vector2 GetShootFromPosOffset() => _getItemPos(0);

    public void SwitchRefill()
    {
        SoundMgr.Instance.PlaySound("sound_shooter_switch", -1);
        _hasSwitchShooter = true;
        Process.Launch(_coroutineSwitchRefill());
    }

    private static float _getRefillAngle(int index) => _slots[index].Angle;

    private static float _getRefillScale(int index) => _slots[index].Scale;

    private static Vector2 _getItemPos(int index) => _onRing(_getRefillAngle(index));

    /// <summary>
    /// Sine gives X and cosine gives Y because angles start at the top: slot 0 is at (0, 0.83),
    /// slot 1 at about (0.71, -0.41) and slot 2 at about (-0.71, -0.41).
    /// </summary>
    private static Vector2 _onRing(float angle) => new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * _shooterRadius;

    /// <summary>
    /// Sets the position only; the scale comes from _putInSlots or the tween.
    /// </summary>
    private static void _initRefillPosAndScale(Node itemTrans, int index) => itemTrans.LocalPosition = _getItemPos(index);

    private static Tween _getRefillAnim(Node itemTrans, int from, int to)
    {
        // An item with no earlier slot of its own grows from nothing in place.
        if (from == to)
        {
            itemTrans.SetScale(0);
            return itemTrans.TweenScale(_getRefillScale(to), _refillAnimTime).Eased(Ease.OutCubic);
        }

        var (fromAngle, toAngle) = (_getRefillAngle(from), _getRefillAngle(to));
        // Angles must fall for a counter-clockwise turn. From slot 1 to slot 0 the end becomes 0 -
        // 6.28, so the item turns 2.09 onwards instead of 4.19 back.
        if (fromAngle < toAngle)
            toAngle -= MathF.Tau;
        return Tweens.Value(0, 1, _refillAnimTime, share =>
        {
            itemTrans.LocalPosition = _onRing(float.Lerp(fromAngle, toAngle, share));
            itemTrans.SetScale(float.Lerp(_getRefillScale(from), _getRefillScale(to), share));
        }).Eased(Ease.OutCubic);
    }

    private IEnumerator<Wait> _coroutineSwitchRefill()
    {
        if (_shootType != MatchPropType.None || _isFirstFired)
            yield break;

        _shooterRunning = true;
        if (_shootBuffer.Count > 0)
        {
            // The list turns before the animation: A, B, C becomes B, C, A, and the items come
            // from slots 1, 2 and 0. A single item comes from its own slot and so grows in place.
            _shootBuffer.Add(_shootBuffer[0]);
            _shootBuffer.RemoveAt(0);
            yield return _switchAnim = _turnToSlots(from: slot => (slot + 1) % _shootBuffer.Count);
        }
        _shooterRunning = false;
        OnChangeShootItem();
    }

    private TweenSequence _turnToSlots(Func<int, int> from)
    {
        var turn = Tweens.Sequence();
        for (var slot = FirstWaiting; slot < _shootBuffer.Count; slot++)
            turn.Join(_getRefillAnim(_shootBuffer[slot].ItemTransform, from(slot), slot));
        return turn;
    }

    private void _putInSlots()
    {
        for (var slot = FirstWaiting; slot < _shootBuffer.Count; slot++)
        {
            _initRefillPosAndScale(_shootBuffer[slot].ItemTransform, slot);
            _shootBuffer[slot].ItemTransform.SetScale(_getRefillScale(slot));
        }
    }

    private void _killSlotAnims(bool complete)
    {
        _refillAnim?.Kill(complete);
        _switchAnim?.Kill(complete);
        (_refillAnim, _switchAnim) = (null, null);
    }
}
