using System.Globalization;

namespace Orbfall.Desktop;

/// <summary>
/// A sheet or an advert of the host. It succeeds when it is confirmed or when its countdown, if it has one, runs out;
/// its other buttons and Escape dismiss it.
/// </summary>
internal sealed class Card(float seconds = 0) : Component, IUpdatable
{
    private const float OpenSeconds = 0.25f;
    private const float CloseSeconds = 0.15f;

    private static readonly (string Path, bool Succeeds)[] Buttons =
        [("frame/confirm_btn", true), ("frame/cancel_btn", false), ("frame/close_btn", false)];

    private double _openedAt;
    private int _shownSeconds;
    private bool _isClosing;

    public event Action? Clicked;

    /// <summary>Raised once, when it has faded away, with whether it succeeded.</summary>
    public event Action<bool>? Closed;

    /// <summary>
    /// While it springs open it ignores the player, or the second half of a double click would answer it unseen.
    /// </summary>
    private bool IsListening => !_isClosing && Age >= OpenSeconds;

    private float Age => (float)(Time.Elapsed - _openedAt);

    public void Update()
    {
        if (Input.WasStruck(Key.Escape))
            Answer(succeeds: false);
        if (seconds > 0 && !_isClosing)
            CountDown();
    }

    protected override void OnCreate()
    {
        _openedAt = Time.Elapsed;
        foreach (var (path, succeeds) in Buttons)
            Node.Find(path)?.Get<Button>().Clicked += () => Answer(succeeds);

        Node.AddComponent(new CanvasGroup { Alpha = 0 }).TweenAlpha(1, CloseSeconds);
        Node.Find("frame")!.Scaled(0.8f).TweenScale(1, OpenSeconds).Eased(Ease.OutBack);
    }

    private void Answer(bool succeeds)
    {
        if (!IsListening)
            return;
        Clicked?.Invoke();
        Close(succeeds);
    }

    private void CountDown()
    {
        Node.Find("frame/track/progress")!.Get<Image>().Fill = Age / seconds;
        var left = (int)MathF.Ceiling(seconds - Age);
        if (left <= 0)
        {
            Close(succeeds: true);
        }
        else if (left != _shownSeconds)
        {
            _shownSeconds = left;
            Node.Find("frame/timer/seconds")!.Get<Text>().Content = left.ToString(CultureInfo.InvariantCulture);
            Node.Find("frame/timer")!.Scaled(1.25f).TweenScale(1, OpenSeconds);
        }
    }

    private void Close(bool succeeds)
    {
        _isClosing = true;
        Node.Get<CanvasGroup>().TweenAlpha(0, CloseSeconds).OnComplete(() =>
        {
            Node.Destroy();
            Closed?.Invoke(succeeds);
        });
    }
}
