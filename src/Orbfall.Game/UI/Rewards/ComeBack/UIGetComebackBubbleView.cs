/*
 * Runs the flight as a process started by OnOpen: the badge is set at the start point, flies to
 * the main screen, and then the window closes and the bubbles are granted. SetData has to come
 * before OnOpen, because _fly reads the stored point and count.
 */
namespace Orbfall.Game;

/// <summary>Flies the welcome's bubbles to the badge on the player's portrait, and hands them out as they land.</summary>
internal sealed class UIGetComebackBubbleView : UiGetCombackBubbleViewBase
{
    private const float FlightTime = 1;
    private const float LandingScale = 0.4f;
    /// <summary>
    /// Sideways offset of the curve as a share of its length: a path of 5 gets 1.
    /// </summary>
    private const float Bend = 0.2f;

    private Vector2 _srcScreenPos;
    private int _bubbles;

    public void SetData(Vector2 srcScreenPos, int bubbleCnt)
    {
        (_srcScreenPos, _bubbles) = (srcScreenPos, bubbleCnt);
        bubble_cnt_txt.Content = $"+{bubbleCnt}";
    }

    public override void OnOpen() => Process.Launch(_fly());

    private IEnumerator<Wait> _fly()
    {
        var camera = UIViewRoot.Instance.UICamera;
        // Undoes the shrinking to LandingScale left by an earlier flight.
        bubble_rect.Scale = Vector2.One;
        bubble_rect.Position = camera.ScreenToWorld(_srcScreenPos);
        // Without a main view there is no target, so the flight is skipped, but the grant below
        // still happens.
        if (UIMgr.Instance.GetView<UIMainView>(UIID.Main) is { } main)
        {
            var from = bubble_rect.Position;
            var to = main.bubble_award_go.Position;
            var move = Utils.BezierMoveAnim(new Utils.BezierMoveData(bubble_rect)
            {
                Src = from,
                Dest = to,
                ControlOffset = Bend * Vector2.Distance(from, to),
                MoveTime = FlightTime,
                AnimType = Ease.InSine,
            });
            // Both tweens start together and last FlightTime, so the badge reaches its smallest
            // size as it lands.
            yield return Tweens.Sequence()
                .Insert(0, move)
                .Insert(0, bubble_rect.TweenScale(LandingScale, FlightTime))
                .Eased(Ease.Linear);
        }

        Close();
        // Granted before the event goes out, so that whoever refreshes on it reads the new state.
        PlayerDataMgr.Instance.ClaimComebackBubble(_bubbles);
        ZEventSystem.Dispatch(EventConst.OnRefreshMain);
    }
}
