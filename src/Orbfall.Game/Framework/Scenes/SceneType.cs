namespace Orbfall.Game;

/// <summary>The scenes. Each is built from the template of its name, or is empty when there is none.</summary>
internal enum SceneType
{
    Start,
    Main,
    Game,
}
