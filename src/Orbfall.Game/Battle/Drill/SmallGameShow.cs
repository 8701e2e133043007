namespace Orbfall.Game;

/// <summary>The little scene above a timed level that acts out how much time is left.</summary>
internal abstract class SmallGameShow : Component
{
    public abstract void Init();

    /// <param name="p">From 1 at the start to 0 when the time is up.</param>
    public abstract void SetPro(float p);

    /// <param name="onComplete">Called when the show of a win has finished, and never after a loss.</param>
    public abstract void OnGameOver(bool win, Action? onComplete);
}
