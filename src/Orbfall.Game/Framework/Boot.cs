namespace Orbfall.Game;

/// <summary>The way into the game.</summary>
public static class Boot
{
    /// <summary>The names of the entries that the game keeps in its save, for <see cref="RunSetup.SavedNames"/>.</summary>
    public static IReadOnlySet<string> SavedNames => PlayerDataMgr.SavedNames;

    /// <summary>Sets the game going in the current run. From then on it only needs to be stepped and drawn.</summary>
    public static void Start()
    {
        var persistent = Run.Current.Stage.Persistent;
        persistent.Add(ViewRootTemplate.BackCanvas(), ViewRootTemplate.Build());
        persistent.Add(new Node(nameof(AdSDKListener)).With<AdSDKListener>());
        persistent.Add(new Node(nameof(ProcessCtrl)).With(ProcessCtrl.Instance));
        persistent.Add(new Node(nameof(SaveNotices)).With<SaveNotices>());
    }
}
