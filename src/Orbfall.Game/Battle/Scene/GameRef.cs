namespace Orbfall.Game;

/// <summary>The anchors of the Game scene, found by name on first use and remembered until a match is cleared for good.</summary>
internal sealed class GameRef : Singleton<GameRef>
{
    private readonly Dictionary<string, Node?> _anchors = [];
    private Node? _gameOrigin;

    public Node? GameOrigin =>
        _gameOrigin ??= Run.Current.Stage.Scene.Subtree().FirstOrDefault(node => node.Name == "GameOrigin");
    public Node? GameCameraTrans => Child("GameCamera");
    public Camera? GameCamera => GameCameraTrans?.GetComponent<Camera>();
    public Node? GridRoot => Child("GridRoot");
    public Node? WallRoot => Child("WallRoot");
    public Node? GhostBottomLineRoot => Child("GhostBottomLineRoot");
    public Node? ItemRoot => Child("ItemRoot");
    public Node? AimLineRoot => Child("AimLineRoot");
    public Node? ParticleRoot => Child("ParticleRoot");
    public EditorTouchReceiverView? EditorTouchReceiver => Child("editor_touch_receiver")?.GetComponent<EditorTouchReceiverView>();

    /// <summary>Builds a template under an anchor; null when either is missing.</summary>
    public static Node? Create(string template, Node? anchor) =>
        anchor is not null && ResRef.LoadPrefab(template) is { } prefab ? anchor.Attach(prefab()) : null;

    public void Clear()
    {
        _gameOrigin = null;
        _anchors.Clear();
    }

    private Node? Child(string name) => _anchors.GetValueOrDefault(name) ?? (_anchors[name] = GameOrigin?.Find(name));
}
