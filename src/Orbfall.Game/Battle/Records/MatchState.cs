namespace Orbfall.Game;

/// <summary>Where a match stands within its round. Only <see cref="Play"/> accepts shots.</summary>
internal enum MatchState
{
    Start,
    Play,
    Run,
    Addition,
    AdditionOver,
    End,
}
