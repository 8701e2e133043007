namespace Orbfall.Game;

/// <summary>Measures the frame rate, and can record it over a stretch of play.</summary>
internal sealed class ZProfiler : Manager<ZProfiler>
{
    private const float CAL_INTERVAL = 0.5f;

    private readonly List<int> _fpss = new(1024);

    // Game time advances by fixed steps however slow the machine is, so only the real clock can show a low frame rate.
    private long _lastCalTime = Time.Clock.GetTimestamp();
    private int _frames;
    private float _fps;
    private bool _recordFPS;

    public ZProfiler() => Start();

    public void Start() => StartManager();

    public void Stop() => StopManager();

    public float GetFps() => _fps;

    public int GetFpsInt() => (int)MathF.Round(_fps);

    public void StartRecordFPS()
    {
        _recordFPS = true;
        _fpss.Clear();
    }

    /// <summary>Ends the record. One too short to hold a measurement gives zeros.</summary>
    public (int Min, int Max, int Average) EndRecordFPS()
    {
        _recordFPS = false;
        return _fpss.Count == 0 ? default : (_fpss.Min(), _fpss.Max(), (int)Math.Round(_fpss.Average()));
    }

    protected override void UpdateManager()
    {
        _frames++;
        var seconds = (float)Time.Clock.GetElapsedTime(_lastCalTime).TotalSeconds;
        if (seconds <= CAL_INTERVAL)
            return;

        (_fps, _frames, _lastCalTime) = (_frames / seconds, 0, Time.Clock.GetTimestamp());
        if (_recordFPS)
            _fpss.Add(GetFpsInt());
    }
}
