namespace Orbfall.Game;

/// <summary>The item that climbs through the grid in ghost mode, as the match directs it.</summary>
internal interface IAlien
{
    BubbleCell? CurCell { get; }

    void InitPos(BubbleCell cell);

    /// <summary>Walks as high as the empty cells allow, keeping the grid unstable meanwhile.</summary>
    void MoveToTop();

    /// <summary>Flies to the end mark after a win, keeping the grid unstable meanwhile.</summary>
    void MoveToGhostEnd();
}

/// <summary>The hub of a rotating grid, which every landing shot sets spinning.</summary>
internal interface IAntenna
{
    void OnShootHit(Vector2 hitPos, Vector2 hitDir);
}
