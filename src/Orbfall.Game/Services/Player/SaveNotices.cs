namespace Orbfall.Game;

/// <summary>
/// Tells the player when progress stops reaching the disk (a full disk, a folder made read-only) and when it reaches it
/// again, and keeps a sign up for as long as saving fails. The store keeps what it holds and retries by itself; without
/// these the player would never know.
/// </summary>
internal sealed class SaveNotices : Component, IUpdatable
{
    public const string Failing = "SaveFailing", Working = "SaveWorking", Stopped = "SaveStopped";

    /// <summary>Why progress isn't saved: for now, or for good, another copy of the game having taken the folder.</summary>
    public static string NotSaving => Run.Current.Preferences.IsStopped ? Stopped : Failing;

    private bool? _toTell;
    private UIViewRoot _root = null!;

    // The store lives exactly as long as the run that this node belongs to.
    protected override void OnCreate()
    {
        _root = UIViewRoot.Instance;
        Run.Current.Preferences.FailingChanged += _heard;
    }

    // A save can fail while the run is being shut down, or between the frames of another run, so the words wait for
    // this run's own next frame. A failure that has mended itself by then has nothing left to tell.
    public void Update()
    {
        _root.PlaceSaveSign();
        if (_toTell is not { } isFailing)
            return;
        _toTell = null;
        UIViewRoot.Instance.AddSaveNotice(isFailing ? NotSaving : Working);
    }

    // The sign follows at once, so that it is gone in the very frame whose save reached the disk.
    private void _heard(bool isFailing)
    {
        _toTell = _toTell is null ? isFailing : null;
        _root.ShowSaveSign(isFailing);
    }
}
